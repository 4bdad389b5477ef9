using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>
/// How a <see cref="TabBar"/> marks its selected tab: the face drawn under it and the colours of the selected and the
/// other labels. Both looks read at 4.5:1 on their plates.
/// </summary>
public readonly record struct TabLook(Color Face, Color Selected, Color Other)
{
    /// <summary>An accent pill with white text; the other tabs muted (the settings' choices).</summary>
    public static TabLook Accent => new(Palette.Accent, Palette.Panel, Palette.Muted);

    /// <summary>A white face raised on the track with red text; the other tabs blue (the pages of a window).</summary>
    public static TabLook Raised => new(Palette.Panel, Palette.TabText, Palette.TabOtherText);
}
