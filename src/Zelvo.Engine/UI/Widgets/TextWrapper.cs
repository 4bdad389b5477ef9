using Zelvo.Engine.Backend;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>
/// Breaks text into lines no wider than a width: at spaces, between CJK characters (which need no spaces), and inside
/// a word only when the word alone is too wide. Closing punctuation never starts a line and opening punctuation
/// never ends one. Line breaks in the text always break.
/// </summary>
public static class TextWrapper
{
    private const string NoBreakBefore = "，。、！？；：）」』》〉】〕”’…～,.!?;:)]}%";
    private const string NoBreakAfter = "（「『《〈【〔“‘([{";

    public static void Wrap(string text, float fontSize, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        if (text.Length == 0) return;
        var start = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            var contentEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            WrapParagraph(text, start, contentEnd, fontSize, maxWidth, measurer, lines);
            if (newline < 0) return;
            start = newline + 1;
        }
    }

    public static bool IsCjk(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uAC00' and <= '\uD7AF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    /// <summary>Whether a line may end between text[i - 1] and text[i].</summary>
    public static bool CanBreakBefore(string text, int i)
    {
        var a = text[i - 1];
        var b = text[i];
        if (char.IsLowSurrogate(b)) return false;
        if (char.IsWhiteSpace(b) || char.IsWhiteSpace(a)) return true;
        if (NoBreakBefore.Contains(b, StringComparison.Ordinal) || NoBreakAfter.Contains(a, StringComparison.Ordinal)) return false;
        return IsCjk(a) || IsCjk(b) || (a == '-' && char.IsLetter(b));
    }

    private static void WrapParagraph(string text, int start, int end, float fontSize, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        if (start == end)
        {
            lines.Add(new TextLine("", start, 0));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            var whole = measurer.MeasureWidth(text.AsSpan(lineStart, end - lineStart), fontSize);
            if (whole <= maxWidth)
            {
                Add(text, lineStart, end, whole, lines);
                return;
            }
            var lineEnd = FindLineEnd(text, lineStart, end, fontSize, maxWidth, measurer);
            var contentEnd = lineEnd;
            while (contentEnd > lineStart && char.IsWhiteSpace(text[contentEnd - 1])) contentEnd--;
            Add(text, lineStart, contentEnd, measurer.MeasureWidth(text.AsSpan(lineStart, contentEnd - lineStart), fontSize), lines);
            lineStart = lineEnd;
            while (lineStart < end && char.IsWhiteSpace(text[lineStart])) lineStart++;
        }
    }

    // The end of the longest prefix that fits and ends at a break; else of the longest prefix that fits, at least one character.
    private static int FindLineEnd(string text, int lineStart, int end, float fontSize, float maxWidth, ITextMeasurer measurer)
    {
        var fitEnd = char.IsHighSurrogate(text[lineStart]) && lineStart + 1 < end ? lineStart + 2 : lineStart + 1;
        var breakEnd = -1;
        for (var i = lineStart + 1; i < end; i++)
        {
            if (char.IsLowSurrogate(text[i])) continue;
            if (measurer.MeasureWidth(text.AsSpan(lineStart, i - lineStart), fontSize) > maxWidth) break;
            if (i > fitEnd) fitEnd = i;
            if (CanBreakBefore(text, i)) breakEnd = i;
        }
        return breakEnd > lineStart ? breakEnd : fitEnd;
    }

    private static void Add(string text, int start, int end, float width, List<TextLine> lines)
    {
        var line = start == 0 && end == text.Length ? text : text.Substring(start, end - start);
        lines.Add(new TextLine(line, start, width));
    }
}
