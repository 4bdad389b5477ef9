/*
 * Checks level files and reports their faults, returning 0 only when at least one file was checked
 * and nothing was wrong, otherwise 1. Run collects the files, Read loads each text,
 * LevelChecker.Check finds faults in it, and CheckNumbering judges the names in a folder. File
 * faults are printed first, then folder problems, then the summary.
 */
namespace Zelvo.LevelGen;

/// <summary>
/// Checks one level file, or every .txt file of a folder; a folder must also number its levels from 1
/// without gaps, since the game stops at the first missing number.
/// </summary>
public static class CheckCommand
{
    public static int Run(string target, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(output);
        List<string> files;
        var problems = new List<string>();
        if (Directory.Exists(target))
        {
            // Ordinal order lists Level_10.txt before Level_2.txt; this affects only the report,
            // as CheckNumbering sorts the numbers itself.
            files = [.. Directory.EnumerateFiles(target, "*.txt").Order(StringComparer.Ordinal)];
            problems.AddRange(CheckNumbering(files));
        }
        else if (File.Exists(target))
        {
            files = [target];
        }
        else
        {
            output.WriteLine($"{target}: no such file or folder");
            return 1;
        }

        var failed = 0;
        foreach (var file in files)
        {
            // A read error takes the place of the checker's faults, so an unreadable file counts
            // as failed and the remaining files are still checked.
            var errors = Read(file, out var text) is { } readError ? [readError] : LevelChecker.Check(text).Select(e => e.ToString()).ToList();
            // Counts files, not faults, so that passed and failed add up to the number of files.
            failed += errors.Count > 0 ? 1 : 0;
            foreach (var error in errors)
            {
                output.WriteLine($"{file}: {error}");
            }
        }

        foreach (var problem in problems)
        {
            output.WriteLine(problem);
        }

        var passed = files.Count - failed;
        output.WriteLine($"checked {files.Count} level file(s): {passed} passed, {failed} failed" +
            (problems.Count > 0 ? $", {problems.Count} folder problem(s)" : ""));
        return failed == 0 && problems.Count == 0 && files.Count > 0 ? 0 : 1;
    }

    private static string? Read(string file, out string text)
    {
        try
        {
            text = File.ReadAllText(file);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            text = "";
            return $"cannot be read: {e.Message}";
        }
    }

    private static IEnumerable<string> CheckNumbering(List<string> files)
    {
        if (files.Count == 0)
        {
            yield return "no level files (Level_<n>.txt) found";
            yield break;
        }

        var numbers = new SortedSet<int>();
        foreach (var file in files)
        {
            var number = LevelFiles.NumberOf(Path.GetFileName(file));
            if (number is null)
            {
                // A misnamed file is a folder problem only; Run still checks its content.
                yield return $"{file}: not a level file name (expected Level_<n>.txt, n from 1)";
            }
            else
            {
                numbers.Add(number.Value);
            }
        }

        // Files 1, 2 and 5 give the range 1 to 5 and so 3 and 4 as missing. Without a single valid
        // number the range is empty.
        var missing = Enumerable.Range(1, numbers.Count == 0 ? 0 : numbers.Max).Where(n => !numbers.Contains(n)).ToList();
        if (missing.Count > 0)
        {
            // Names at most ten files: with 12 missing, the line ends in "and 2 more".
            yield return $"missing level file(s): {string.Join(", ", missing.Take(10).Select(LevelFiles.NameOf))}" +
                (missing.Count > 10 ? $" and {missing.Count - 10} more" : "");
        }
    }
}
