namespace Zelvo.Engine.UI.Layout;

/// <summary>A component that knows the size its content wants, in canvas units (texts, layout groups).</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
