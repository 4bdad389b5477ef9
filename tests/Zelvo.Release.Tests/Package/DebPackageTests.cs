using Zelvo.IconGen;
using Zelvo.Release.Tests.Support;

namespace Zelvo.Release.Tests.Package;

/// <summary>The .deb as a player gets it: installed into this machine, started from the PATH under Xvfb, removed again.</summary>
[Collection(ReleaseCollection.Name)]
public sealed class DebPackageTests(ReleaseBuild build)
{
    private const string Package = "zelvo";
    private const string InstallFolder = "/opt/zelvo";
    private static readonly TimeSpan GameTimeout = TimeSpan.FromMinutes(3);

    [PackageFact]
    public void The_package_installs_starts_from_the_path_keeps_player_data_in_xdg_folders_and_removes_cleanly()
    {
        using var installLock = InstallLock.Take(TimeSpan.FromMinutes(30));
        var deb = build.Deb;
        var work = Directory.CreateDirectory(Path.Combine(build.Folder, "player")).FullName;
        try
        {
            DebianPackages.Purge(Package); // a run killed halfway may have left it installed
            DebianPackages.Install(deb);
            Assert.True(File.Exists("/usr/bin/zelvo"), "no zelvo launcher on the PATH");
            var shipped = DebianPackages.ShippedFiles(Package);

            // The menu entry is valid and its icon is there at every size.
            var check = DebianPackages.Run("desktop-file-validate", ["/usr/share/applications/zelvo.desktop"]);
            Assert.True(check.Exit == 0 && check.Output.Trim().Length == 0, "desktop-file-validate: " + check.Output);
            foreach (var size in IconSet.Sizes)
            {
                var icon = PngImage.Load(Path.Combine("/usr/share/icons", IconSet.RelativePath(size)));
                Assert.Equal((size, size), (icon.Width, icon.Height));
            }

            using var x = XvfbServer.Start();
            var data = Path.Combine(work, "data");
            var shot = Path.Combine(ScreenshotFolder(), "installed-main-screen.png");
            var output = StartUntilTheMainScreen(x.Display, shot, data);
            Assert.Contains($"Zelvo {ReleaseBuild.Version} from {InstallFolder}/", output);
            Assert.True(File.Exists(Path.Combine(data, "settings.json")), "settings were not kept in --data-dir");
            AssertTheWindowNamesItsMenuEntryAndCarriesItsIcon(x.Display, data);

            // Without --data-dir the player's own XDG folders hold everything; nothing is written beside the program.
            var home = Path.Combine(work, "home");
            Directory.CreateDirectory(home);
            var env = PlayerEnvironment(x.Display);
            env["HOME"] = home;
            using (var plain = new ProcessRun("zelvo", ["--frames", "30"], env, workingDirectory: work))
            {
                Assert.True(plain.WaitForExit(GameTimeout) == 0, plain.Output);
            }
            Assert.True(File.Exists(Path.Combine(home, ".config", "zelvo", "settings.json")), "no settings in ~/.config/zelvo");
            Assert.True(File.Exists(Path.Combine(home, ".local", "share", "zelvo", "zelvo.db")), "no database in ~/.local/share/zelvo");
            var added = Directory.EnumerateFiles(InstallFolder, "*", SearchOption.AllDirectories).Except(shipped).ToList();
            Assert.True(added.Count == 0, "the game wrote under /opt/zelvo: " + string.Join(", ", added));
        }
        finally
        {
            DebianPackages.Purge(Package);
        }
        Assert.False(Directory.Exists(InstallFolder) && Directory.EnumerateFileSystemEntries(InstallFolder, "*", SearchOption.AllDirectories).Any(),
            "files are left under /opt/zelvo after removal");
        Assert.False(File.Exists("/usr/bin/zelvo"), "the launcher is left after removal");
    }

    [PackageFact]
    public void The_control_file_declares_what_the_game_needs()
    {
        var fields = DebianPackages.Run("dpkg-deb", ["--field", build.Deb, "Package", "Version", "Architecture", "Depends", "Recommends"]);
        Assert.True(fields.Exit == 0, fields.Output);
        var text = fields.Output;
        Assert.Contains($"Version: {ReleaseBuild.Version}", text);
        Assert.Contains("Architecture: amd64", text);
        var depends = Line(text, "Depends:");
        foreach (var need in new[] { "libgl1", "libasound2", "fontconfig", "libx11-6" }) Assert.Contains(need, depends);
        Assert.Contains("fonts-wqy-microhei", Line(text, "Recommends:"));

        // The program and its content under /opt/zelvo, nothing of the build's debris.
        var contents = DebianPackages.Run("dpkg-deb", ["--contents", build.Deb]);
        Assert.True(contents.Exit == 0, contents.Output);
        Assert.Contains("./opt/zelvo/Zelvo\n", contents.Output.Replace("\r", ""));
        Assert.Contains("./opt/zelvo/content/Localization/English.txt", contents.Output);
        Assert.DoesNotContain(".pdb", contents.Output);
        Assert.Contains("./usr/bin/zelvo", contents.Output);
    }

    /// <summary>
    /// The running window's WM_CLASS is the menu entry's StartupWMClass, so that a desktop matches the two, and the
    /// window carries its own icon at several sizes.
    /// </summary>
    private static void AssertTheWindowNamesItsMenuEntryAndCarriesItsIcon(string display, string data)
    {
        var entry = File.ReadAllLines("/usr/share/applications/zelvo.desktop").Single(l => l.StartsWith("StartupWMClass=", StringComparison.Ordinal));
        var wmClass = entry["StartupWMClass=".Length..];
        using var game = new ProcessRun("zelvo", ["--frames", "100000", "--data-dir", data], PlayerEnvironment(display), workingDirectory: Path.GetDirectoryName(data));
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display };
        var until = DateTime.UtcNow + GameTimeout;
        string? window = null;
        while (window is null)
        {
            Assert.True(DateTime.UtcNow < until && !game.HasExited, "no window of class " + wmClass + ":\n" + game.Output);
            var search = DebianPackages.Run("xdotool", ["search", "--class", $"^{wmClass}$"], env);
            window = search.Exit == 0 ? search.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Trim() : null;
            if (window is null) Thread.Sleep(200);
        }
        // The icon is set just after the window is made: the first look may come before it.
        var props = DebianPackages.Run("xprop", ["-id", window, "WM_CLASS", "_NET_WM_ICON"], env);
        while (!props.Output.Contains("Icon (", StringComparison.Ordinal) && DateTime.UtcNow < until && !game.HasExited)
        {
            Thread.Sleep(200);
            props = DebianPackages.Run("xprop", ["-id", window, "WM_CLASS", "_NET_WM_ICON"], env);
        }
        Assert.Contains($"WM_CLASS(STRING) = \"{wmClass}\", \"{wmClass}\"", props.Output);
        foreach (var size in new[] { 16, 32, 128 }) Assert.Contains($"Icon ({size} x {size})", props.Output);
    }

    private static string Line(string text, string field) =>
        text.Split('\n').FirstOrDefault(l => l.StartsWith(field, StringComparison.Ordinal)) ?? "";

    /// <summary>
    /// Starts the game as a player's shortcut would, and returns its output once the PNG shows the Main screen.
    /// 120 frames are two seconds of real time: on a loaded machine the first start (a new player, a new database)
    /// may not reach the Main screen in them, or only as it opens, so it starts again, now as a returning player,
    /// a bounded number of times.
    /// </summary>
    private static string StartUntilTheMainScreen(string display, string shot, string data)
    {
        var attempts = new List<string>();
        for (var attempt = 0; attempt < 4; attempt++)
        {
            File.Delete(shot);
            using var game = new ProcessRun("zelvo", ["--frames", "120", "--screenshot", shot, "--data-dir", data], PlayerEnvironment(display), workingDirectory: Path.GetDirectoryName(data));
            var exit = game.WaitForExit(GameTimeout);
            Assert.True(exit == 0, $"zelvo exited {exit?.ToString() ?? "on the timeout"}:\n{game.Output}");
            var verdict = game.Output.Contains("Main screen ready after", StringComparison.Ordinal) ? MainScreenPicture.Verdict(PngImage.Load(shot)) : "the Main screen was not ready by frame 120";
            if (verdict is null) return game.Output;
            attempts.Add(verdict + "\n" + game.Output);
        }
        Assert.Fail("no start showed the Main screen:\n" + string.Join("\n----\n", attempts));
        return "";
    }

    private static Dictionary<string, string?> PlayerEnvironment(string display) => new()
    {
        ["DISPLAY"] = display,
        ["WAYLAND_DISPLAY"] = null,
        ["ZELVO_SERVER"] = null,
        ["XDG_CONFIG_HOME"] = null,
        ["XDG_DATA_HOME"] = null,
        ["PATH"] = "/usr/local/sbin:/usr/local/bin:/usr/sbin:/usr/bin:/sbin:/bin",
    };

    private static string ScreenshotFolder()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "TestResults", "screenshots");
        Directory.CreateDirectory(dir);
        return dir;
    }
}
