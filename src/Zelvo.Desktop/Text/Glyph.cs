namespace Zelvo.Desktop.Text;

/// <summary>Where a glyph sits in the font atlas and how it is placed, in pixels of the font's base size.</summary>
internal readonly record struct Glyph(float SourceX, float SourceY, float SourceWidth, float SourceHeight, float OffsetX, float OffsetY, float Advance);
