using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Puzzle;

/// <summary>Each time a popup opens: its backdrop fades in and its panels pop up from a smaller scale.</summary>
public sealed class PopupEntrance : Behaviour
{
    public List<Transform> panels = [];
    public Image? backdrop;

    protected override void OnEnable()
    {
        if (backdrop is not null)
        {
            Tweens.Kill(backdrop.GameObject);
            backdrop.Color = PlayLayout.Backdrop.WithAlpha(0);
            backdrop.FadeTo(PlayLayout.Backdrop.A, PlayLayout.BackdropFadeSeconds);
        }
        foreach (var panel in panels)
        {
            Tweens.Kill(panel.GameObject);
            panel.LocalScale = new Vector3(PlayLayout.PopInFrom, PlayLayout.PopInFrom, 1);
            panel.ScaleTo(Vector3.One, PlayLayout.PopInSeconds).SetEase(Ease.OutBack);
        }
    }
}
