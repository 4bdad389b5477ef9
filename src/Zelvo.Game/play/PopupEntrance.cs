using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Play;

/// <summary>Each time a popup opens: its backdrop fades in and its panels pop up from a smaller scale.</summary>
public sealed class PopupEntrance : Behaviour
{
    public List<Transform> panels = [];
    public Image? backdrop;

    // The tweens belong to the popup itself: its children are not yet active while it is being enabled.
    protected override void OnEnable()
    {
        if (Motion.IsReduced(GameObject.Host))
        {
            if (backdrop is { } still) still.Color = Palette.Backdrop;
            foreach (var panel in panels) panel.LocalScale = Vector3.One;
            return;
        }
        if (backdrop is { } shade)
        {
            shade.Color = Palette.Backdrop.WithAlpha(0);
            Tween.To(GameObject, () => shade.Color.A, a => shade.Color = shade.Color.WithAlpha(a), Palette.Backdrop.A, PlayLayout.BackdropFadeSeconds);
        }
        foreach (var panel in panels)
        {
            panel.LocalScale = new Vector3(PlayLayout.PopInFrom, PlayLayout.PopInFrom, 1);
            Tween.To(GameObject, () => panel.LocalScale, v => panel.LocalScale = v, Vector3.One, PlayLayout.PopInSeconds).SetEase(Ease.OutBack);
        }
        Invoke("entrance", Math.Max(PlayLayout.PopInSeconds, PlayLayout.BackdropFadeSeconds), () => GameObject.Host.Logger.LogGameDebug(GameObject.Name + " in place"));
    }
}
