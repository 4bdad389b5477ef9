namespace Zelvo.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A filled rectangle with rounded corners (radius 0 gives sharp corners).</summary>
    RoundedRect,

    /// <summary>A filled ellipse inscribed in the rectangle.</summary>
    Ellipse,

    /// <summary>A ring (ellipse outline) of <see cref="DrawCommand.Thickness"/> pixels.</summary>
    Ring,

    /// <summary>A line from (X, Y) to (X2, Y2) with a colour gradient and round caps.</summary>
    Line,

    /// <summary>A region of a texture drawn into the rectangle.</summary>
    Texture,

    /// <summary>One line of text whose top-left corner is (X, Y).</summary>
    Text,

    /// <summary>Starts clipping to the rectangle (intersected with the current clip).</summary>
    PushClip,

    /// <summary>Ends the last clip.</summary>
    PopClip,
}
