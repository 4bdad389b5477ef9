namespace Zelvo.Engine.UI.Widgets;

/// <summary>One laid-out line: its characters, where they start in the whole text, and its width in canvas units.</summary>
public readonly record struct TextLine(string Text, int Start, float Width);
