/*
 * Fills a folder with a numbered set of levels made from a seed. Run generates the whole set in
 * memory, then Write checks and saves each level and deletes level files with higher numbers, and
 * only then do the difficulty table and the summary line follow. Progress and I/O failures both go
 * to the caller's writer, and the exit code is 0 on success or 1 when reading or writing the
 * folder fails.
 */
using System.Globalization;

namespace Zelvo.LevelGen;

/// <summary>Writes Level_1.txt to Level_&lt;count&gt;.txt, and drops older level files past the new count.</summary>
public static class GenerateCommand
{
    public static int Run(string outDir, ulong seed, int count, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(outDir);
        ArgumentNullException.ThrowIfNull(output);
        // Stays outside the try, so a count below 1 or a level for which no board met the rules
        // throws to the caller before the folder is touched.
        var levels = LevelGenerator.GenerateSet(count, seed);
        try
        {
            Write(outDir, levels, output);
            PrintCurve(levels, output);
            output.WriteLine($"wrote {levels.Count} level(s) to {outDir} (seed {seed})");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"{outDir}: cannot write the levels: {e.Message}");
            return 1;
        }
    }

    /// <summary>One line per level, so that the difficulty curve can be read off (and diffed between seeds).</summary>
    public static void PrintCurve(IReadOnlyList<Level> levels, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(output);
        output.WriteLine("level  board  walls  open  forks  difficulty");
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var measure = LevelDifficulty.Of(level);
            // The invariant culture keeps a decimal point in the bits column on every machine, so
            // that tables from different machines compare line by line.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{i + 1,5}  {level.Columns + "x" + level.Rows,5}  {level.WallCount,5}  {level.Path.Count,4}  {measure.Forks,5}  {measure.Bits,10:0.0}"));
        }
    }

    private static void Write(string outDir, IReadOnlyList<Level> levels, TextWriter output)
    {
        Directory.CreateDirectory(outDir);
        for (var i = 0; i < levels.Count; i++)
        {
            var text = levels[i].Format();
            // Never ship a level the checker would refuse.
            var errors = LevelChecker.Check(text);
            if (errors.Count > 0)
            {
                throw new InvalidOperationException($"generated level {i + 1} is invalid: {errors[0]}");
            }

            // Files are replaced one at a time: a failure at level 5 leaves new levels 1 to 4
            // beside the old files from 5 up.
            File.WriteAllText(Path.Combine(outDir, LevelFiles.NameOf(i + 1)), text);
        }

        // With 50 levels, Level_51.txt is listed but Level_051.txt is kept, since NumberOf returns
        // null for it and null > 50 is false. ToList ends the folder listing before the first
        // delete changes the folder.
        var stale = Directory.EnumerateFiles(outDir, "Level_*.txt")
            .Where(f => LevelFiles.NumberOf(Path.GetFileName(f)) > levels.Count)
            .ToList();
        stale.ForEach(File.Delete);
        if (stale.Count > 0)
        {
            output.WriteLine($"removed {stale.Count} older level file(s) past Level_{levels.Count}.txt");
        }
    }
}
