using Zelvo.Game.Theme;
using Zelvo.IconGen;
using Zelvo.Release.Tests.Support;
using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Release.Tests.Package;

/// <summary>The .deb as a player gets it: installed into this machine, started from the PATH under Xvfb, removed again.</summary>
[Collection(ReleaseCollection.Name)]
public sealed class DebPackageTests(ReleaseBuild build)
{
    private const string Package = "zelvo";
    private const string InstallFolder = "/opt/zelvo";
    private static readonly TimeSpan CommandTimeout = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan GameTimeout = TimeSpan.FromMinutes(3);

    [PackageFact]
    public void The_package_installs_starts_from_the_path_keeps_player_data_in_xdg_folders_and_removes_cleanly()
    {
        using var installLock = InstallLock.Take(TimeSpan.FromMinutes(30));
        var deb = build.Deb;
        var work = Directory.CreateDirectory(Path.Combine(build.Folder, "player")).FullName;
        try
        {
            Purge(); // a run killed halfway may have left it installed
            Install(deb);
            Assert.True(File.Exists("/usr/bin/zelvo"), "no zelvo launcher on the PATH");
            var shipped = ShippedFiles();

            // The menu entry is valid and its icon is there at every size.
            var check = Run("desktop-file-validate", ["/usr/share/applications/zelvo.desktop"]);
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
            Purge();
        }
        Assert.False(Directory.Exists(InstallFolder) && Directory.EnumerateFileSystemEntries(InstallFolder, "*", SearchOption.AllDirectories).Any(),
            "files are left under /opt/zelvo after removal");
        Assert.False(File.Exists("/usr/bin/zelvo"), "the launcher is left after removal");
    }

    [PackageFact]
    public void The_control_file_declares_what_the_game_needs()
    {
        var fields = Run("dpkg-deb", ["--field", build.Deb, "Package", "Version", "Architecture", "Depends", "Recommends"]);
        Assert.True(fields.Exit == 0, fields.Output);
        var text = fields.Output;
        Assert.Contains($"Version: {ReleaseBuild.Version}", text);
        Assert.Contains("Architecture: amd64", text);
        var depends = Line(text, "Depends:");
        foreach (var need in new[] { "libgl1", "libasound2", "fontconfig", "libx11-6" }) Assert.Contains(need, depends);
        Assert.Contains("fonts-wqy-microhei", Line(text, "Recommends:"));

        // The program and its content under /opt/zelvo, nothing of the build's debris.
        var contents = Run("dpkg-deb", ["--contents", build.Deb]);
        Assert.True(contents.Exit == 0, contents.Output);
        Assert.Contains("./opt/zelvo/Zelvo\n", contents.Output.Replace("\r", ""));
        Assert.Contains("./opt/zelvo/content/Localization/English.txt", contents.Output);
        Assert.DoesNotContain(".pdb", contents.Output);
        Assert.Contains("./usr/bin/zelvo", contents.Output);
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
            var verdict = game.Output.Contains("Main screen ready after", StringComparison.Ordinal) ? MainScreenVerdict(PngImage.Load(shot)) : "the Main screen was not ready by frame 120";
            if (verdict is null) return game.Output;
            attempts.Add(verdict + "\n" + game.Output);
        }
        Assert.Fail("no start showed the Main screen:\n" + string.Join("\n----\n", attempts));
        return "";
    }

    /// <summary>Null when the picture is the Main screen: the mascot's shell and the start button in the game's green over the paper background.</summary>
    private static string? MainScreenVerdict(PngImage png)
    {
        var green = 0;
        var background = 0;
        for (var y = 0; y < png.Height; y++)
        {
            for (var x = 0; x < png.Width; x++)
            {
                var p = png.Pixel(x, y);
                if (Near(p, Palette.Success, 10)) green++;
                if (Near(p, Palette.Background, 3)) background++;
            }
        }
        var total = png.Width * png.Height;
        if (background <= total / 4) return $"background covers {background} of {total} pixels only";
        if (green <= total / 40) return $"only {green} green pixels: no mascot or start button";
        return null;
    }

    private static bool Near((byte R, byte G, byte B) p, Zelvo.Engine.Rendering.Color c, int tolerance) =>
        Math.Abs(p.R - (int)MathF.Round(c.R * 255)) <= tolerance
        && Math.Abs(p.G - (int)MathF.Round(c.G * 255)) <= tolerance
        && Math.Abs(p.B - (int)MathF.Round(c.B * 255)) <= tolerance;

    private static Dictionary<string, string?> PlayerEnvironment(string display) => new()
    {
        ["DISPLAY"] = display,
        ["WAYLAND_DISPLAY"] = null,
        ["ZELVO_SERVER"] = null,
        ["XDG_CONFIG_HOME"] = null,
        ["XDG_DATA_HOME"] = null,
        ["PATH"] = "/usr/local/sbin:/usr/local/bin:/usr/sbin:/usr/bin:/sbin:/bin",
    };

    private static HashSet<string> ShippedFiles()
    {
        var list = Run("dpkg", ["-L", Package]);
        Assert.True(list.Exit == 0, list.Output);
        return [.. list.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(File.Exists)];
    }

    private static void Install(string deb)
    {
        var install = Dpkg(["-i", deb]);
        if (install.Exit == 0) return;
        // Missing dependencies: apt brings them and finishes the configuration, with fresh package lists if it must.
        var apt = new Dictionary<string, string?> { ["DEBIAN_FRONTEND"] = "noninteractive" };
        string[] fixArgs = ["-o", "DPkg::Lock::Timeout=300", "-f", "install", "-y", "-q"];
        var fix = Run("apt-get", fixArgs, apt);
        if (fix.Exit != 0)
        {
            Run("apt-get", ["-o", "DPkg::Lock::Timeout=300", "update", "-q"], apt);
            fix = Run("apt-get", fixArgs, apt);
        }
        Assert.True(fix.Exit == 0, $"dpkg -i:\n{install.Output}\napt-get -f install:\n{fix.Output}");
    }

    private static void Purge()
    {
        if (Run("dpkg-query", ["-W", "-f=${Status}", Package]).Output.Contains("installed", StringComparison.Ordinal)
            || Directory.Exists(InstallFolder))
        {
            var purge = Dpkg(["--purge", Package]);
            Assert.True(purge.Exit == 0, "dpkg --purge: " + purge.Output);
        }
    }

    // dpkg does not wait for its lock: another install on the machine (an apt run) makes it fail at once.
    private static (int? Exit, string Output) Dpkg(string[] args)
    {
        var until = DateTime.UtcNow + CommandTimeout;
        while (true)
        {
            var run = Run("dpkg", args, new() { ["DEBIAN_FRONTEND"] = "noninteractive" });
            if (run.Exit == 0 || !run.Output.Contains("lock", StringComparison.OrdinalIgnoreCase) || DateTime.UtcNow > until) return run;
            Thread.Sleep(1000);
        }
    }

    private static (int? Exit, string Output) Run(string program, string[] args, Dictionary<string, string?>? env = null)
    {
        using var run = new ProcessRun(program, args, env);
        var exit = run.WaitForExit(CommandTimeout);
        return (exit, run.Output);
    }

    private static string ScreenshotFolder()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "TestResults", "screenshots");
        Directory.CreateDirectory(dir);
        return dir;
    }
}
