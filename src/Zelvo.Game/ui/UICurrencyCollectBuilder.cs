using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Ui;

/// <summary>Makes the pay-out effect under a canvas, with a coin and a gold-bar icon, flying to the header's two icons.</summary>
public static class UICurrencyCollectBuilder
{
    public const float IconSize = 72;
    public const float BurstRadius = 240;

    public static UICurrencyCollect Build(Transform canvas, GameObject coinTarget, GameObject goldBarTarget)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var go = GameObject.Ui("UICurrencyCollect", canvas);
        go.RectTransform.Stretch();
        var effect = go.AddComponent<UICurrencyCollect>();
        effect.trans = coinTarget;
        effect.trans2 = goldBarTarget;
        effect.range = BurstRadius;
        effect.iconScale = 1f;
        effect.iconTemplate = Icon("CoinIcon", () => Icons.Coin);
        effect.iconTemplate2 = Icon("GoldBarIcon", () => Icons.GoldBar);
        return effect;
    }

    // The header's own icons fly to it; a copy starts at the scene root and is then moved under the burst.
    private static Prefab Icon(string name, Func<Sprite> sprite) => new(name, parent =>
    {
        var holder = GameObject.Ui(name, parent);
        UiFactory.Icon(holder.Transform, "Icon", sprite(), IconSize, Vector2.Zero);
        return holder;
    });
}
