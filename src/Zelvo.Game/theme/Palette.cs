using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>
/// The colours of the widgets (the "Paper" look, which every window uses whatever the board's colour mode) and the
/// shared accents. Window builders take their colours from here and from <see cref="ModePalette"/>, never from literals.
/// Every text colour reads at 4.5:1 on the plates it is drawn on (white captions on the coloured pills included).
/// </summary>
public static class Palette
{
    public static readonly Color Background = ModePalette.Paper.Background;
    public static readonly Color Panel = Color.FromHex("#FFFFFF");
    public static readonly Color Text = ModePalette.Paper.Text;
    public static readonly Color Muted = Color.FromHex("#5F6878");
    public static readonly Color Gold = Color.FromHex("#FFD93D");
    public static readonly Color Lightning = Color.FromHex("#FFB703");
    public static readonly Color Success = Color.FromHex("#3A8041");

    /// <summary>Green words on light plates (a switch's "On").</summary>
    public static readonly Color SuccessText = Color.FromHex("#276E32");
    public static readonly Color Danger = Color.FromHex("#D73541");

    /// <summary>The blue of plain actions (retry, loading bar, the language choice).</summary>
    public static readonly Color Accent = ModePalette.Paper.Medium;

    /// <summary>The warm red of attention (restart, the stand-in's skip).</summary>
    public static readonly Color Warm = ModePalette.Paper.Beginner;

    /// <summary>The selected label of a raised tab: a darker shade of the warm red, 4.5:1 on the white face.</summary>
    public static readonly Color TabText = new(0.816f, 0.243f, 0.29f, 1f);

    /// <summary>The other labels of a raised tab bar.</summary>
    public static readonly Color TabOtherText = new(0.039f, 0.388f, 0.549f, 1f);

    /// <summary>Captions and icons on the coloured pills.</summary>
    public static readonly Color OnColour = Color.White;

    /// <summary>The pulsing glow around the control the player is guided to.</summary>
    public static readonly Color GuideGlow = Gold.WithAlpha(0.6f);

    /// <summary>The soft burst behind a won reward and its brighter halo.</summary>
    public static readonly Color RewardBurst = Gold.WithAlpha(0.22f);
    public static readonly Color RewardHalo = Gold.WithAlpha(0.45f);

    /// <summary>The header's strip, the page just showing through.</summary>
    public static readonly Color HeaderStrip = Panel.WithAlpha(0.94f);

    public static readonly Color Facebook = Color.FromHex("#1770E5");
    public static readonly Color CoinRim = Color.FromHex("#E0A800");
    public static readonly Color BadgeFace = Color.FromHex("#FFF4C2");
    public static readonly Color ChestBody = Color.FromHex("#C8873A");

    /// <summary>The empty part of tracks and switches, and the board's free cell.</summary>
    public static readonly Color Track = ModePalette.Paper.Cell;

    /// <summary>A faint tint behind slots (the banner's place).</summary>
    public static readonly Color SlotTint = new(0, 0, 0, 0.05f);

    /// <summary>The dark plate of toasts and the spinner, opaque so that nothing below shows through its text.</summary>
    public static readonly Color Ink = new(0.17f, 0.18f, 0.26f, 1f);

    /// <summary>The one dimmed backdrop under every popup.</summary>
    public static readonly Color Backdrop = new(0, 0, 0, 0.5f);

    /// <summary>The faint veil over the screen while a request is under way.</summary>
    public static readonly Color LoadingVeil = Backdrop.WithAlpha(0.1f);

    /// <summary>The one soft shadow under panels and the header.</summary>
    public static readonly Color Shadow = new(0.17f, 0.18f, 0.26f, 0.10f);

    public static readonly Color[] Confetti =
    [
        ModePalette.Paper.Beginner, ModePalette.Paper.Medium, Gold, Success, ModePalette.Paper.Expert, ModePalette.Paper.Master,
    ];
}
