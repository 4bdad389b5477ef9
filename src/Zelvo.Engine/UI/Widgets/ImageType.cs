namespace Zelvo.Engine.UI.Widgets;

public enum ImageType
{
    Simple,

    /// <summary>Only the left part given by <see cref="Image.FillAmount"/> is painted (progress bars).</summary>
    Filled,
}
