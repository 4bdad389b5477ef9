/*
 * Runs tools/package.sh through bash with a version or maintainer it must refuse, and checks the
 * exit code, the message and that no output folder appeared. Neither test uses the shared release
 * build's packages, only its static clean environment.
 */
using Zelvo.Release.Tests.Support;

namespace Zelvo.Release.Tests.Package;

/// <summary>tools/package.sh refuses what it cannot stamp before it builds anything.</summary>
public sealed class PackageScriptTests
{
    [Theory]
    [InlineData("1.2")]
    [InlineData("1.2.3-beta")]
    [InlineData("1.2.3;touch pwned")]
    [InlineData("v1.2.3")]
    public void A_version_that_is_not_three_dotted_numbers_is_refused_with_exit_2(string version)
    {
        // The folder is named but not created here, so finding it afterwards means the script made
        // it.
        var output = Path.Combine(Path.GetTempPath(), "zelvo-package-args-" + Guid.NewGuid().ToString("N"));
        using var run = new ProcessRun("bash", [Path.Combine(RepoRoot.Find(), "tools", "package.sh"), "--version", version, "--output", output], ReleaseBuild.CleanEnvironment());

        // A script that hangs fails here too, since a timeout gives null and not 2.
        Assert.Equal(2, run.WaitForExit(TimeSpan.FromMinutes(2)));
        Assert.Contains("three dotted numbers", run.Output);
        Assert.False(Directory.Exists(output), "something was built for a refused version");
    }

    [Theory]
    [InlineData("Nobody")]
    [InlineData("Zelvo <zelvo@localhost>")]
    [InlineData("A|B <a@b.example.org>")]
    public void A_maintainer_that_is_not_a_name_and_an_address_is_refused_with_exit_2(string maintainer)
    {
        var output = Path.Combine(Path.GetTempPath(), "zelvo-package-args-" + Guid.NewGuid().ToString("N"));
        var env = ReleaseBuild.CleanEnvironment();
        env["ZELVO_MAINTAINER"] = maintainer;
        // The version is a well-formed one, so the maintainer is the only argument left to refuse.
        using var run = new ProcessRun("bash", [Path.Combine(RepoRoot.Find(), "tools", "package.sh"), "--version", "1.2.3", "--output", output], env);

        Assert.Equal(2, run.WaitForExit(TimeSpan.FromMinutes(2)));
        // Exit code 2 is also what a bad version gives; the variable's name in the output shows
        // which check refused.
        Assert.Contains("ZELVO_MAINTAINER", run.Output);
        Assert.False(Directory.Exists(output), "something was built for a refused maintainer");
    }
}
