using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.Backend;

/// <summary>Paints a frame's draw list into the window.</summary>
public interface IRenderBackend
{
    int Width { get; }

    int Height { get; }

    ITextMeasurer Text { get; }

    void Render(DrawList list);
}
