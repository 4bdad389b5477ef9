namespace Zelvo.LevelGen;

/// <summary>Writes Level_1.txt to Level_&lt;count&gt;.txt, and drops older level files past the new count.</summary>
public static class GenerateCommand
{
    public static int Run(string outDir, ulong seed, int count, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(outDir);
        ArgumentNullException.ThrowIfNull(output);
        var levels = LevelGenerator.GenerateSet(count, seed);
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

            File.WriteAllText(Path.Combine(outDir, LevelFiles.NameOf(i + 1)), text);
        }

        var stale = Directory.EnumerateFiles(outDir, "Level_*.txt")
            .Where(f => LevelFiles.NumberOf(Path.GetFileName(f)) > count)
            .ToList();
        stale.ForEach(File.Delete);
        output.WriteLine($"wrote {levels.Count} level(s) to {outDir} (seed {seed})" +
            (stale.Count > 0 ? $", removed {stale.Count} level file(s) past {count}" : ""));
        return 0;
    }
}
