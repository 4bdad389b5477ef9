namespace Zelvo.Engine.Backend;

/// <summary>Text metrics of the backend's font, in pixels at a given font size.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance from one line's top to the next.</summary>
    float LineHeight(float fontSize);
}
