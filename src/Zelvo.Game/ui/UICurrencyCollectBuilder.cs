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
        effect.iconTemplate = Icon("CoinIcon", Sprite.Circle(), Palette.Gold);
        effect.iconTemplate2 = Icon("GoldBarIcon", Sprite.RoundedRect(0.2f), Palette.Lightning);
        return effect;
    }

    private static Prefab Icon(string name, Sprite sprite, Color color) => new(name, parent =>
    {
        var icon = GameObject.Ui(name, parent);
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(IconSize, IconSize * (sprite.Shape == SpriteShape.Ellipse ? 1f : 0.6f)), Vector2.Zero);
        var image = icon.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return icon;
    });
}
