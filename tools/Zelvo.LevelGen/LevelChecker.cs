/*
 * Turns the comma-separated text of a level into a Level or a list of faults, each tied to a
 * field. Parse works in stages and stops after the first stage that finds a fault: ReadFields
 * converts the fields, the count and size checks follow, and CheckPath walks the cells, with Step
 * classifying each bad move. ReadFields, the size checks and CheckPath gather their faults instead
 * of stopping at the first. Check is Parse without the level.
 */
using System.Globalization;

namespace Zelvo.LevelGen;

/// <summary>
/// Validates a level text: integers only, a board of at least 1 x 1, and a path that visits each listed
/// cell once through orthogonal steps.
/// </summary>
public static class LevelChecker
{
    public static IReadOnlyList<LevelError> Check(string text) => Parse(text, out _);

    /// <summary>Checks the text and gives the level when it has no fault.</summary>
    public static IReadOnlyList<LevelError> Parse(string text, out Level? level)
    {
        ArgumentNullException.ThrowIfNull(text);
        level = null;
        var errors = new List<LevelError>();
        if (string.IsNullOrWhiteSpace(text))
        {
            errors.Add(new(0, LevelErrorKind.TooFewFields, "the file is empty"));
            return errors;
        }

        // Fields that fail to convert stay 0 in the array, so the values must not be used once
        // there are errors.
        var values = ReadFields(text, errors);
        if (errors.Count > 0)
        {
            return errors;
        }

        // The shortest valid level is "1,1,0": one column, one row and the start cell.
        if (values.Length < 3)
        {
            errors.Add(new(values.Length, LevelErrorKind.TooFewFields,
                $"need columns, rows and a start cell, found only {values.Length} field(s)"));
            return errors;
        }

        if (values[0] < 1)
        {
            errors.Add(new(0, LevelErrorKind.InvalidSize, $"columns must be at least 1, found {values[0]}"));
        }

        if (values[1] < 1)
        {
            errors.Add(new(1, LevelErrorKind.InvalidSize, $"rows must be at least 1, found {values[1]}"));
        }

        if (errors.Count > 0)
        {
            return errors;
        }

        CheckPath(values, errors);
        if (errors.Count == 0)
        {
            // The casts lose nothing, because ReadFields lets through only values that fit an int.
            level = new Level((int)values[0], (int)values[1], values[2..].Select(v => (int)v).ToArray());
        }

        return errors;
    }

    private static long[] ReadFields(string text, List<LevelError> errors)
    {
        var fields = text.Split(',');
        var values = new long[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            // Trimming accepts the line break that Level.Format puts after the last field.
            var field = fields[i].Trim();
            // IsDecimal refuses a form like "+5", which the number style alone would accept. A
            // field that passes it but fails TryParse, such as 3000000000, can only be out of
            // range, and the reason below relies on that.
            if (!IsDecimal(field) || !int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                var reason = field.Length == 0 ? "empty field"
                    : IsDecimal(field) ? $"'{Shorten(field)}' is out of the integer range"
                    : $"'{Shorten(field)}' is not a decimal integer";
                errors.Add(new(i, LevelErrorKind.NotInteger, reason));
                continue;
            }

            values[i] = value;
        }

        return values;
    }

    private static void CheckPath(long[] values, List<LevelError> errors)
    {
        var columns = values[0];
        // The values are long so that the product of two large int sizes does not overflow.
        var cellCount = columns * values[1];
        // Field of each visited index; a set rather than a C x R array, so a huge declared board costs nothing.
        var visitedAt = new Dictionary<long, int>();
        for (var i = 2; i < values.Length; i++)
        {
            var cell = values[i];
            if (cell < 0 || cell >= cellCount)
            {
                errors.Add(new(i, LevelErrorKind.OutOfBounds,
                    $"index {cell} is outside the board (0 to {cellCount - 1} on {columns} x {values[1]})"));
                continue;
            }

            // TryAdd keeps the first visit, so a third visit to a cell also names the field where
            // it first appeared.
            if (!visitedAt.TryAdd(cell, i))
            {
                errors.Add(new(i, LevelErrorKind.DuplicateIndex,
                    $"index {cell} is already on the path at field {visitedAt[cell]}"));
            }

            var previous = values[i - 1];
            // The start cell has no step to check, since the field before it is the row count. A
            // step from an out-of-bounds cell is skipped too: in "3,3,0,9,1" the 9 is reported
            // once and the move from 9 to 1 is not.
            if (i > 2 && previous >= 0 && previous < cellCount && !Grid.AreNeighbours(columns, previous, cell))
            {
                errors.Add(Step(i, columns, previous, cell));
            }
        }
    }

    private static LevelError Step(int position, long columns, long from, long to)
    {
        var (fromRow, fromColumn) = (from / columns, from % columns);
        var (toRow, toColumn) = (to / columns, to % columns);
        var where = $"index {to} (row {toRow}, column {toColumn}) does not neighbour index {from} (row {fromRow}, column {fromColumn})";
        // Only cells that are not neighbours get here, so a difference of 1 means the step crosses
        // a row end, like 2 to 3 on three columns. This test must precede the diagonal one: on two
        // columns, 1 to 2 matches both.
        if (Math.Abs(to - from) == 1)
        {
            return new(position, LevelErrorKind.WrapsAcrossRows, $"{where}: consecutive indices on different rows");
        }

        // On three columns, 0 to 4 moves one row and one column, so it is diagonal.
        if (Math.Abs(toRow - fromRow) == 1 && Math.Abs(toColumn - fromColumn) == 1)
        {
            return new(position, LevelErrorKind.DiagonalStep, $"{where}: diagonal step");
        }

        return new(position, LevelErrorKind.NotAdjacent, $"{where}: the step jumps over cells");
    }

    private static bool IsDecimal(string field)
    {
        // Takes one optional minus sign and then at least one ASCII digit, so a lone "-" is
        // refused.
        var digits = field.StartsWith('-') ? field.AsSpan(1) : field.AsSpan();
        return digits.Length > 0 && digits.ContainsAnyExceptInRange('0', '9') is false;
    }

    private static string Shorten(string field) => field.Length <= 20 ? field : field[..20] + "...";
}
