using System.Text.RegularExpressions;
using Xunit.Abstractions;
using Zelvo.Release.Tests.Support;

namespace Zelvo.Release.Tests.Package;

/// <summary>Both .debs as a Debian repository would check them: lintian, the copyright file, the store listing.</summary>
[Collection(ReleaseCollection.Name)]
public sealed partial class PackageLintTests(ReleaseBuild build, ITestOutputHelper log)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    [Fact]
    public void Lintian_finds_no_error_or_warning_in_either_package()
    {
        if (!Machine.Has("lintian")) return;
        foreach (var deb in new[] { build.Deb, build.ServerDeb })
        {
            // With --fail-on, warnings also give a non-zero exit, not just errors. An exit of
            // null, when the run times out, fails the assertion below as well.
            var lint = DebianPackages.Run("lintian", ["--fail-on", "error,warning", deb]);
            log.WriteLine($"lintian {Path.GetFileName(deb)}: exit {lint.Exit}\n{lint.Output}");
            // The E: and W: lines are a second check beside the exit code, and they put the
            // findings at the top of the failure message.
            var findings = lint.Output.Split('\n').Where(l => l.StartsWith("E: ", StringComparison.Ordinal) || l.StartsWith("W: ", StringComparison.Ordinal)).ToList();
            Assert.True(lint.Exit == 0 && findings.Count == 0, string.Join('\n', findings) + "\n" + lint.Output);
        }
    }

    [Fact]
    public void Every_lintian_override_has_its_reason_written_above_it()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(RepoRoot.Find(), "tools", "package"), "*.lintian-overrides"))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                // Blank lines and comments need no reason. An override needs one directly above
                // it, so of two overrides in a row the second fails, as does one on the first line
                // of a file.
                if (lines[i].Length == 0 || lines[i][0] == '#') continue;
                Assert.True(i > 0 && lines[i - 1].StartsWith("# ", StringComparison.Ordinal), $"{Path.GetFileName(file)} line {i + 1} overrides without a reason: {lines[i]}");
            }
        }
    }

    /// <summary>Each bundled library and program is listed under its own component and licence, not left to the catch-all of the game's own files.</summary>
    [Theory]
    [InlineData("zelvo", "opt/zelvo/")]
    [InlineData("zelvo-server", "opt/zelvo-server/")]
    public void The_copyright_file_names_the_component_and_licence_of_every_bundled_binary(string package, string folder)
    {
        var deb = package == "zelvo" ? build.Deb : build.ServerDeb;
        var stanzas = CopyrightStanzas(ReadFromDeb(deb, $"usr/share/doc/{package}/copyright"));
        // The catch-all must exist as a stanza whose only pattern is *, because the loop below
        // recognises it by exactly that shape.
        Assert.Contains(stanzas, s => s.Patterns.SequenceEqual(["*"]));
        var unlisted = new List<string>();
        foreach (var file in Contents(deb).Where(f => f.StartsWith(folder, StringComparison.Ordinal)))
        {
            var name = Path.GetFileName(file);
            // createdump is named outright because it is a program without an extension to
            // recognise it by.
            var binary = name.EndsWith(".dll", StringComparison.Ordinal) || name.EndsWith(".so", StringComparison.Ordinal) || name == "createdump";
            if (!binary || name.StartsWith("Zelvo", StringComparison.Ordinal)) continue;
            var last = stanzas.LastOrDefault(s => s.Patterns.Any(p => Glob(p).IsMatch(file)));
            if (last is null || last.Patterns.SequenceEqual(["*"]) || last.License.Length == 0) unlisted.Add(file);
        }
        Assert.True(unlisted.Count == 0, "not listed in the copyright file: " + string.Join(", ", unlisted));
    }

    [Fact]
    public void Both_control_files_name_the_maintainer_given_in_ZELVO_MAINTAINER()
    {
        foreach (var deb in new[] { build.Deb, build.ServerDeb })
        {
            var field = DebianPackages.Run("dpkg-deb", ["--field", deb, "Maintainer"]);
            // Asked for a single field, dpkg-deb prints its value without the field name, so the
            // whole trimmed output can be compared.
            Assert.Equal(ReleaseBuild.Maintainer, field.Output.Trim());
        }
    }

    [Fact]
    public void Appstream_accepts_the_metainfo_which_names_the_menu_entry_screenshots_and_a_content_rating()
    {
        const string metainfo = "usr/share/metainfo/org.zelvo.Zelvo.metainfo.xml";
        var text = ReadFromDeb(build.Deb, metainfo);
        Assert.Contains("<launchable type=\"desktop-id\">zelvo.desktop</launchable>", text);
        Assert.Contains("<screenshot type=\"default\">", text);
        Assert.Contains("<content_rating type=\"oars-1.1\">", text);
        Assert.Contains($"<release version=\"{ReleaseBuild.Version}\"", text);
        Assert.Contains("StartupWMClass=Zelvo", ReadFromDeb(build.Deb, "usr/share/applications/zelvo.desktop"));
        // The text checks above need no extra tool and run everywhere; only the full validation
        // depends on appstreamcli.
        if (!Machine.Has("appstreamcli")) return;
        var file = Path.Combine(build.Folder, "org.zelvo.Zelvo.metainfo.xml");
        File.WriteAllText(file, text);
        // With --no-net the result does not depend on reaching the addresses in the metainfo.
        var validate = DebianPackages.Run("appstreamcli", ["validate", "--no-net", file]);
        log.WriteLine($"appstreamcli validate: exit {validate.Exit}\n{validate.Output}");
        Assert.True(validate.Exit == 0, validate.Output);
    }

    private string ReadFromDeb(string deb, string path)
    {
        // One tree per package file name, unpacked on first use and reused by later calls.
        var dir = Path.Combine(build.Folder, "unpacked-" + Path.GetFileNameWithoutExtension(deb));
        if (!Directory.Exists(dir))
        {
            var unpack = DebianPackages.Run("dpkg-deb", ["-x", deb, dir]);
            Assert.True(unpack.Exit == 0, unpack.Output);
        }
        // The path must have no leading slash: Path.Combine would then drop the unpacked folder
        // and read the machine's own file.
        return File.ReadAllText(Path.Combine(dir, path));
    }

    private static List<string> Contents(string deb)
    {
        var tar = DebianPackages.Run("sh", ["-c", $"dpkg-deb --fsys-tarfile '{deb}' | tar -t"]);
        Assert.True(tar.Exit == 0, tar.Output);
        return [.. tar.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Trim().TrimStart('.', '/')).Where(l => !l.EndsWith('/'))];
    }

    private sealed record Stanza(string[] Patterns, string License);

    // The Files: paragraphs of a machine-readable copyright file: their patterns (continuation lines included) and licence.
    private static List<Stanza> CopyrightStanzas(string text)
    {
        var stanzas = new List<Stanza>();
        // Stanzas keep the order of the file, which the last-match rule relies on. "Files: a b",
        // then " c", then "License: MIT" gives the patterns a, b, c and the licence MIT.
        foreach (var paragraph in text.Replace("\r", "").Split("\n\n"))
        {
            var lines = paragraph.Split('\n');
            var start = Array.FindIndex(lines, l => l.StartsWith("Files:", StringComparison.Ordinal));
            // Paragraphs without a Files: line, such as the header or a standalone licence text,
            // are passed over.
            if (start < 0) continue;
            var patterns = new List<string>(lines[start]["Files:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries));
            for (var i = start + 1; i < lines.Length && lines[i].StartsWith(' '); i++) patterns.AddRange(lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries));
            var license = lines.FirstOrDefault(l => l.StartsWith("License:", StringComparison.Ordinal))?["License:".Length..].Trim() ?? "";
            stanzas.Add(new Stanza([.. patterns], license));
        }
        return stanzas;
    }

    // The copyright format's wildcards: * any run of characters (slashes too), ? one character.
    private static Regex Glob(string pattern) =>
        new("^" + Regex.Escape(pattern).Replace(@"\*", ".*", StringComparison.Ordinal).Replace(@"\?", ".", StringComparison.Ordinal) + "$", RegexOptions.CultureInvariant);
}
