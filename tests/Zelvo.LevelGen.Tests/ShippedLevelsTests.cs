/*
 * Holds the level files in the content folder to the checker and the generator. The first test
 * requires 600 correctly named, valid files; the second regenerates the set and compares it file
 * by file, so a change to the generator or to a file alone fails here.
 */
using Zelvo.LevelGen;

namespace Zelvo.LevelGen.Tests;

public class ShippedLevelsTests
{
    private static readonly string Folder = Path.Combine(RepoRoot.Find(), "content", "Data", "Zelvo", "Beginner");

    [Fact]
    public void Exactly_600_level_files_all_pass_the_checker()
    {
        var files = Directory.GetFiles(Folder);
        // Faults are gathered from all files first, so one failure message can show several.
        var failures = files
            .SelectMany(f => LevelChecker.Check(File.ReadAllText(f)).Select(e => $"{Path.GetFileName(f)}: {e}"))
            .ToList();

        Assert.Equal(600, files.Length);
        Assert.Equal(
            Enumerable.Range(1, 600).Select(LevelFiles.NameOf).Order(StringComparer.Ordinal),
            files.Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(failures);
        using var output = new StringWriter();
        Assert.Equal(0, CheckCommand.Run(Folder, output));
    }

    [Fact]
    public void Shipped_files_are_what_the_default_seed_generates()
    {
        var levels = LevelGenerator.GenerateSet(LevelSchedule.ShippedCount);

        for (var n = 1; n <= levels.Count; n++)
        {
            var shipped = File.ReadAllText(Path.Combine(Folder, LevelFiles.NameOf(n)));
            // The comparison is exact, so a changed line ending fails too.
            Assert.True(shipped == levels[n - 1].Format(),
                $"{LevelFiles.NameOf(n)} differs from the generator's output; regenerate the set with the tool's generate command");
        }
    }
}
