using Zelvo.Engine.Rendering;
using Zelvo.Game.Theme;
using static Zelvo.Game.Theme.IconPainter;

namespace Zelvo.Game.Cashout;

/// <summary>
/// The pictures of these windows: the EMS and gold plates of the channel list (a row's own picture, at the row's size)
/// and the three status pictures of the history, painted once per run.
/// </summary>
public static class CashoutPictures
{
    private static readonly Lazy<Sprite> s_review = new(() => Paint("spr1", Palette.Lightning, static p => p
        .Fill(Ring(0.5f, 0.5f, 0.26f, 0.05f), Color.White)
        .Fill(Capsule(0.5f, 0.5f, 0.5f, 0.32f, 0.04f), Color.White)
        .Fill(Capsule(0.5f, 0.5f, 0.63f, 0.58f, 0.04f), Color.White)));

    private static readonly Lazy<Sprite> s_success = new(() => Paint("spr2", Palette.Success, static p => p
        .Fill(Union(Capsule(0.30f, 0.52f, 0.44f, 0.66f, 0.055f), Capsule(0.44f, 0.66f, 0.72f, 0.36f, 0.055f)), Color.White)));

    private static readonly Lazy<Sprite> s_failed = new(() => Paint("spr3", Palette.Danger, static p => p
        .Fill(Union(Capsule(0.33f, 0.33f, 0.67f, 0.67f, 0.055f), Capsule(0.33f, 0.67f, 0.67f, 0.33f, 0.055f)), Color.White)));

    /// <summary>The EMS row's picture: a plate of the row's size.</summary>
    public static Sprite EMS { get; } = new(SpriteShape.RoundedRect, CashoutLayout.RowSize, Sizes.TileRadius / CashoutLayout.RowSize.Y) { Name = "EMS" };

    /// <summary>The coin exchange row's picture: a plate of the row's size.</summary>
    public static Sprite Gold { get; } = new(SpriteShape.RoundedRect, CashoutLayout.RowSize, Sizes.TileRadius / CashoutLayout.RowSize.Y) { Name = "Gold" };

    public static Sprite UnderReview => s_review.Value;

    public static Sprite Successful => s_success.Value;

    public static Sprite Failed => s_failed.Value;

    private static Sprite Paint(string name, Color disc, Func<IconPainter, IconPainter> marks)
    {
        var painter = new IconPainter(Icons.TextureSize).Fill(Circle(0.5f, 0.5f, 0.46f), disc);
        return new Sprite(marks(painter).ToTexture()) { Name = name };
    }
}
