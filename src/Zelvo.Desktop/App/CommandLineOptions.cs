using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo.Desktop.App;

/// <summary>The executable's own options; anything of the form --Section:Key=value passes on to configuration.</summary>
internal sealed partial record CommandLineOptions
{
    public const int DefaultScreenshotFrames = 60;

    public static readonly IReadOnlyDictionary<string, string> ConfigurationKeys = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["--screenshot"] = "Desktop:Screenshot",
        ["--frames"] = "Desktop:Frames",
        ["--data-dir"] = "Desktop:DataDir",
        ["--level"] = "Game:Level",
        ["--level-editor"] = "Game:LevelEditor",
        ["--server"] = "Server:Url",
    };

    public const string Usage = """
        Usage: Zelvo [options]
          --screenshot FILE   write a PNG of the window after --frames frames (default 60), then exit
          --frames N          exit after N frames
          --data-dir DIR      keep settings and data under DIR instead of the user's folders
          --level N           play level N at once
          --level-editor WxH  open the level editor with a W x H board
          --server URL        use the game server at URL
          --Section:Key=VALUE override any configuration key
          --help              show this text
        """;

    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? DataDir { get; init; }

    public int? Level { get; init; }

    public string? LevelEditor { get; init; }

    public string? ServerUrl { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Arguments for the configuration's command-line source (the executable's own options included).</summary>
    public IReadOnlyList<string> ConfigurationArgs { get; init; } = [];

    public static CommandLineOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new CommandLineOptions();
        var passOn = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "--help" or "-h" or "-?")
            {
                options = options with { ShowHelp = true };
                continue;
            }
            var (name, inline) = Split(arg);
            if (!ConfigurationKeys.ContainsKey(name))
            {
                if (!name.StartsWith("--", StringComparison.Ordinal) || !name.Contains(':', StringComparison.Ordinal))
                {
                    error = $"Unknown option '{arg}'.";
                    return options;
                }
                // A configuration override: --Key=value or --Key value.
                passOn.Add(arg);
                if (inline is null && i + 1 < args.Count) passOn.Add(args[++i]);
                continue;
            }
            var value = inline ?? (i + 1 < args.Count ? args[++i] : null);
            if (value is null)
            {
                error = $"Option '{name}' needs a value.";
                return options;
            }
            options = Apply(options, name.ToLowerInvariant(), value, out error);
            if (error is not null) return options;
            passOn.Add(name);
            passOn.Add(value);
        }
        if (options.ScreenshotPath is not null && options.Frames is null) options = options with { Frames = DefaultScreenshotFrames };
        return options with { ConfigurationArgs = passOn };
    }

    private static CommandLineOptions Apply(CommandLineOptions o, string name, string value, out string? error)
    {
        error = null;
        switch (name)
        {
            case "--screenshot":
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) error = "--screenshot needs a file name ending in .png.";
                return o with { ScreenshotPath = value };
            case "--frames":
                if (!TryPositive(value, out var frames)) error = $"--frames needs a whole number of at least 1, not '{value}'.";
                return o with { Frames = frames };
            case "--data-dir":
                if (value.Trim().Length == 0) error = "--data-dir needs a folder.";
                return o with { DataDir = value };
            case "--level":
                if (!TryPositive(value, out var level)) error = $"--level needs a level number of at least 1, not '{value}'.";
                return o with { Level = level };
            case "--level-editor":
                if (!BoardSize().IsMatch(value)) error = $"--level-editor needs a board size such as 5x7, not '{value}'.";
                return o with { LevelEditor = value.ToLowerInvariant() };
            default:
                if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                {
                    error = $"--server needs an http or https address, not '{value}'.";
                }
                return o with { ServerUrl = value.TrimEnd('/') };
        }
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        return eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static bool TryPositive(string value, out int number) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number >= 1;

    [GeneratedRegex(@"^[1-9][0-9]?[xX][1-9][0-9]?$")]
    private static partial Regex BoardSize();
}
