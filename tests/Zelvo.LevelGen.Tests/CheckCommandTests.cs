/*
 * Runs the check and generate commands in process and asserts on their exit code and on the text
 * they write. Tests fill a temporary folder through Write and call Run, which captures the output.
 * xUnit creates a new instance for each test, so no test sees another's files, and Dispose removes
 * the folder afterwards.
 */
using Zelvo.LevelGen;

namespace Zelvo.LevelGen.Tests;

public sealed class CheckCommandTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zelvo-check-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_folder_of_good_levels_passes()
    {
        Write("Level_1.txt", "3,2,0,1,2,5,4,3\n");
        Write("Level_2.txt", "2,2,0,1");

        var (code, output) = Run(_dir);

        Assert.Equal(0, code);
        Assert.EndsWith("checked 2 level file(s): 2 passed, 0 failed", output.TrimEnd());
    }

    [Fact]
    public void A_bad_file_fails_with_its_name_field_and_reason()
    {
        Write("Level_1.txt", "3,2,0,1,2,5,4,3");
        // On a board 3 wide, cell 2 ends the first row and cell 3 starts the second, so that step
        // is refused. Fields count from zero, which makes the last 3 field 5.
        Write("Level_2.txt", "3,2,0,1,2,3");

        var (code, output) = Run(_dir);

        Assert.Equal(1, code);
        Assert.Contains($"{Path.Combine(_dir, "Level_2.txt")}: field 5: ", output);
        Assert.Contains("different rows", output);
        Assert.Contains("1 passed, 1 failed", output);
    }

    [Theory]
    [InlineData("Level_2.txt", "missing level file(s): Level_1.txt")]
    [InlineData("Level_01.txt", "not a level file name")]
    [InlineData("notes.txt", "not a level file name")]
    public void A_folder_must_number_its_levels_from_one(string name, string expected)
    {
        // The content is a valid one-cell level, so only the name can cause the failure. Level_2
        // alone leaves a gap at 1, and Level_01 carries a padded zero.
        Write(name, "1,1,0");

        var (code, output) = Run(_dir);

        Assert.Equal(1, code);
        Assert.Contains(expected, output);
    }

    [Fact]
    public void An_empty_folder_or_missing_path_fails()
    {
        Assert.Equal(1, Run(_dir).Code);
        Assert.Equal(1, Run(Path.Combine(_dir, "nope")).Code);
    }

    [Fact]
    public void A_single_file_is_checked_whatever_its_name()
    {
        // The naming rule applies to folders; a file given directly is judged by its content.
        Write("draft.txt", "1,3,0,1,2");

        Assert.Equal(0, Run(Path.Combine(_dir, "draft.txt")).Code);
    }

    [Fact]
    public void Generate_writes_a_set_that_checks_and_drops_stale_levels()
    {
        // Number 9 lies outside the 1 to 5 generated below, so it stays behind unless the command
        // deletes it.
        Write("Level_9.txt", "1,1,0");
        using var log = new StringWriter();

        Assert.Equal(0, GenerateCommand.Run(_dir, seed: 7, count: 5, log));

        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(
            Enumerable.Range(1, 5).Select(LevelFiles.NameOf).Order(),
            Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        Assert.Equal(0, Run(_dir).Code);
    }

    [Fact]
    public void Generate_into_a_path_that_is_a_file_fails_with_a_message()
    {
        Write("taken", "");
        using var log = new StringWriter();

        // A file already occupies the folder's path, so the command must turn the failed write
        // into exit code 1 and a message.
        Assert.Equal(1, GenerateCommand.Run(Path.Combine(_dir, "taken"), seed: 7, count: 2, log));
        Assert.Contains("cannot write the levels", log.ToString());
    }

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(_dir, name), text);

    private static (int Code, string Output) Run(string target)
    {
        using var output = new StringWriter();
        var code = CheckCommand.Run(target, output);
        return (code, output.ToString());
    }
}
