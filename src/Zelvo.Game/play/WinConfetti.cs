using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Play;

/// <summary>A shower of paper pieces over the win popup each time it opens; the pieces are made once and reused.</summary>
public sealed class WinConfetti : Behaviour
{
    // A fixed seed: the same shower every time, and no reliance on the clock.
    private readonly Random _random = new(12);

    private const float FadeSeconds = 0.4f;

    public float width = 1000;
    public float height = 1400;

    // The tweens belong to the shower itself: the pieces are not yet active while it is being enabled.
    protected override void OnEnable()
    {
        var t = Transform;
        if (Motion.IsReduced(GameObject.Host))
        {
            // No shower at all: a piece left standing would look like a stray mark on the popup.
            for (var i = 0; i < t.ChildCount; i++)
            {
                if (t.GetChild(i).GameObject.GetComponent<Image>() is { } still) still.Color = still.Color.WithAlpha(0);
            }
            return;
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            var piece = t.GetChild(i);
            var x = ((float)_random.NextDouble() - 0.5f) * width;
            var start = new Vector3(x, (height / 2) + ((float)_random.NextDouble() * 200), 0);
            var end = new Vector3(x + (((float)_random.NextDouble() - 0.5f) * 300), -height / 2, 0);
            var spin = (float)_random.NextDouble() * 360;
            piece.LocalPosition = start;
            piece.LocalEulerAngles = new Vector3(0, 0, spin);
            var seconds = PlayLayout.ConfettiSeconds * (0.7f + ((float)_random.NextDouble() * 0.6f));
            var delay = (float)_random.NextDouble() * 0.4f;
            Tween.To(GameObject, () => piece.LocalPosition, p => piece.LocalPosition = p, end, seconds).SetEase(Ease.InQuad).SetDelay(delay);
            Tween.To(GameObject, () => piece.LocalEulerAngles.Z, z => piece.LocalEulerAngles = new Vector3(0, 0, z), spin + 540, seconds).SetDelay(delay);
            if (piece.GameObject.GetComponent<Image>() is { } paper)
            {
                paper.Color = paper.Color.WithAlpha(1);
                Tween.To(GameObject, () => paper.Color.A, a => paper.Color = paper.Color.WithAlpha(a), 0, FadeSeconds).SetDelay(delay + seconds - FadeSeconds);
            }
        }
    }
}
