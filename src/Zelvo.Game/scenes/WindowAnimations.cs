/*
 * Attaches a scale tween and a fade tween to a window object, both lasting Seconds so that size
 * and opacity finish together.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI;

namespace Zelvo.Game.Scenes;

/// <summary>The opening of every window: a scale from 0.9 with a fade over 0.2 s; closing rewinds it.</summary>
public static class WindowAnimations
{
    public const float Seconds = 0.2f;

    public static void Add(GameObject window)
    {
        window.RequireComponent<CanvasGroup>();
        var scale = window.AddComponent<TweenAnimation>();
        scale.Kind = TweenAnimationKind.Scale;
        scale.From = new Vector3(0.9f, 0.9f, 1f);
        scale.To = Vector3.One;
        scale.Duration = Seconds;
        // OutBack runs past its target before settling, so the window swells slightly beyond full
        // size and then returns to 1.
        scale.Ease = Ease.OutBack;
        var fade = window.AddComponent<TweenAnimation>();
        fade.Kind = TweenAnimationKind.Fade;
        fade.FromAlpha = 0f;
        fade.ToAlpha = 1f;
        fade.Duration = Seconds;
        fade.Ease = Ease.OutQuad;
    }
}
