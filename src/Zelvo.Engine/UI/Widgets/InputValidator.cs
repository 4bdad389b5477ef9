/*
 * Judges one character at a time against the text already in the field and the insertion position.
 * It does not judge the finished value: a lone minus sign or an address without @ can result.
 */
using System.Text;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>Decides whether a character may be inserted into a text field's value at a position.</summary>
public static class InputValidator
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~";

    public static bool Accepts(ContentType type, StringBuilder value, int position, char c)
    {
        // Applies to Standard as well, so tabs and line breaks in pasted text are dropped.
        if (char.IsControl(c)) return false;
        // For integers the position matters: in 12 a minus is accepted at 0 and refused at 1.
        return type switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0 && (value.Length == 0 || value[0] != '-')),
            ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            ContentType.Email => AcceptsEmail(value, position, c),
            _ => true,
        };
    }

    private static bool AcceptsEmail(StringBuilder value, int position, char c)
    {
        if (char.IsAsciiLetterOrDigit(c) || EmailSymbols.Contains(c, StringComparison.Ordinal)) return true;
        if (c == '@') return !Contains(value, '@');
        if (c == '.')
        {
            // Checks both neighbours of the insertion point: in a.b a dot is refused at 1 and 2
            // but accepted at 3.
            var before = position > 0 && value[position - 1] == '.';
            var after = position < value.Length && value[position] == '.';
            return !before && !after;
        }
        return false;
    }

    private static bool Contains(StringBuilder value, char c)
    {
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == c) return true;
        }
        return false;
    }
}
