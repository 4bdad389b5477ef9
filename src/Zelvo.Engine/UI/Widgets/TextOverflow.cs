namespace Zelvo.Engine.UI.Widgets;

public enum TextOverflow
{
    /// <summary>Every line is drawn, even below the rectangle.</summary>
    Overflow,

    /// <summary>Lines that do not fit the rectangle's height are not drawn.</summary>
    Truncate,
}
