/*
 * Shows the drawn prize and, on closing, brings the wheel back. Turntable.WAIT opens the window,
 * hides the wheel's first child and calls Refresh; pressing collect runs close, which starts
 * ClosePanel.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Rewards.Wheel;

/// <summary>The prize panel over the wheel: the drawn prize's picture growing to its final size and its name.</summary>
public sealed class RewardPanel : MonoSingleton<RewardPanel>
{
    public const float GrowSeconds = 0.5f;

    public Image? Reward;
    public Text? Num;
    public Text? ButtonText;

    private Routine? _closing;

    protected override void OnEnable()
    {
        // Cleared at each opening, otherwise the finished routine of the last closing would block
        // the next one.
        _closing = null;
        AudioManager.instance?.PlaySound(AudioClipType.WinPanel);
    }

    public void Refresh(string str1, float Scale, Sprite? ima)
    {
        if (Reward is null) return;
        // Back to normal size first, so each prize grows from 1 to Scale. Without a picture the
        // name still changes, but the old sprite stays and nothing grows.
        Reward.Transform.LocalScale = Vector3.One;
        if (Num is not null) Num.Value = str1;
        if (ima is null) return;
        Reward.Sprite = ima;
        Reward.SetNativeSize();
        Reward.Transform.ScaleX(Scale, GrowSeconds);
        Reward.Transform.ScaleY(Scale, GrowSeconds);
    }

    public void close()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        // One refresh per panel: a second press while the player record loads changes nothing.
        _closing ??= StartRoutine(ClosePanel());
    }

    public IEnumerator<Wait> ClosePanel()
    {
        var center = CommunicationCenter.Instance;
        // The player record is reloaded before the window closes and the wheel's content
        // reappears.
        yield return PlayerRecord.Reload();
        WindowManager.instance?.CloseObj(WindowName.RewardPanel);
        var wheel = GameObject.Host.Scenes.Find("Canvas/Turntable");
        if (wheel is not null && wheel.Transform.ChildCount > 0) wheel.Transform.GetChild(0).GameObject.SetActive(true);
    }
}
