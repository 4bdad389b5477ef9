/*
 * Turns the command line into typed options plus a list of arguments for the configuration
 * builder. Parse first sorts the arguments into configuration overrides and the executable's own
 * options, and only when there are own options does it build a Symbols set and run the parser on
 * them. Symbols holds the options with their validators, and the usage text comes from running its
 * help into a string. Options given on the command line are also appended to the pass-on list,
 * where ConfigurationKeys maps their names to configuration keys.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo.Desktop.App;

/// <summary>The executable's own options; anything of the form --Section:Key=value passes on to configuration.</summary>
internal sealed partial record CommandLineOptions
{
    /// <summary>
    /// Applies only when --screenshot is given without --frames. The help text of --screenshot
    /// repeats the number, so change both together.
    /// </summary>
    public const int DefaultScreenshotFrames = 60;

    // Wide enough that every option's help stays on one line whatever the terminal.
    private const int HelpWidth = 160;

    /// <summary>
    /// Used twice: to tell an own option written with a colon from a configuration key, and as the
    /// switch mappings of the configuration's command-line source.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> ConfigurationKeys = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["--screenshot"] = "Desktop:Screenshot",
        ["--frames"] = "Desktop:Frames",
        ["--settled-frames"] = "Desktop:SettledFrames",
        ["--data-dir"] = "Desktop:DataDir",
        ["--level"] = "Game:Level",
        ["--level-editor"] = "Game:LevelEditor",
        ["--server"] = "Server:Url",
    };

    /// <summary>
    /// Built on first read, so a normal start does not pay for the parser and its help.
    /// </summary>
    private static readonly Lazy<string> s_usage = new(BuildUsage);

    /// <summary>The help text: usage, then one line per option.</summary>
    public static string Usage => s_usage.Value;

    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Frames of the settled screen (Main, or the level asked for) to count before exiting; null counts until the end.</summary>
    public int? SettledFrames { get; init; }

    public string? DataDir { get; init; }

    /// <summary>
    /// Null or at least 1; Positive refuses anything else.
    /// </summary>
    public int? Level { get; init; }

    /// <summary>
    /// Lower-cased by Parse, so 5X7 arrives here as 5x7, while ConfigurationArgs keeps the text as
    /// typed.
    /// </summary>
    public string? LevelEditor { get; init; }

    public string? ServerUrl { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Arguments for the configuration's command-line source (the executable's own options included).</summary>
    public IReadOnlyList<string> ConfigurationArgs { get; init; } = [];

    /// <summary>
    /// When error is not null the returned options are bare defaults, so callers must look at error
    /// first.
    /// </summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var passOn = new List<string>();
        var own = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!IsConfigurationOverride(arg))
            {
                own.Add(arg);
                continue;
            }
            // A configuration override: --Key=value or --Key value.
            passOn.Add(arg);
            // With an equals sign the value is already in the argument; otherwise the next
            // argument is taken as the value, whatever it looks like.
            if (arg.Contains('=', StringComparison.Ordinal)) continue;
            if (i + 1 >= args.Count)
            {
                error = $"Option '{arg}' needs a value.";
                return new CommandLineOptions();
            }
            // Advancing i here keeps the value from being sorted as an argument of its own.
            passOn.Add(args[++i]);
        }

        // A plain start (a player's): the defaults, without building the parser, which costs the start-up tens of ms.
        if (own.Count == 0)
        {
            error = null;
            return new CommandLineOptions { ConfigurationArgs = passOn };
        }

        var symbols = new Symbols();
        var result = symbols.Root.Parse(own);
        if (result.Errors.Count > 0)
        {
            // Identical messages are shown once, each on its own line.
            error = string.Join(Environment.NewLine, result.Errors.Select(e => e.Message).Distinct());
            return new CommandLineOptions();
        }
        error = null;
        if (result.Action is HelpAction) return new CommandLineOptions { ShowHelp = true };

        // Own options go after the overrides because the later value wins in the command-line
        // source: with --level 5 --Game:Level=3 the level is 5, in either order.
        foreach (var option in symbols.Valued)
        {
            // Skips options that were not given. The last token is the one taken, matching the
            // custom parsers.
            if (result.GetResult(option) is not { Implicit: false, Tokens: [.., var value] }) continue;
            passOn.Add(option.Name);
            passOn.Add(value.Value);
        }
        // Read first because the default for Frames depends on it. That default of 60 stays out of
        // ConfigurationArgs, which gets only what was typed.
        var screenshot = result.GetValue(symbols.Screenshot);
        return new CommandLineOptions
        {
            ScreenshotPath = screenshot,
            Frames = result.GetValue(symbols.Frames) ?? (screenshot is null ? null : DefaultScreenshotFrames),
            SettledFrames = result.GetValue(symbols.SettledFrames),
            DataDir = result.GetValue(symbols.DataDir),
            Level = result.GetValue(symbols.Level),
            LevelEditor = result.GetValue(symbols.LevelEditor)?.ToLowerInvariant(),
            ServerUrl = result.GetValue(symbols.Server)?.TrimEnd('/'),
            ConfigurationArgs = passOn,
        };
    }

    private static bool IsConfigurationOverride(string arg)
    {
        if (!arg.StartsWith("--", StringComparison.Ordinal)) return false;
        var name = arg.Split('=', 2)[0];
        var colon = name.IndexOf(':', StringComparison.Ordinal);
        // --frames:5 is the parser's own form of --frames 5, not a configuration key.
        return colon > 2 && !ConfigurationKeys.ContainsKey(name[..colon]);
    }

    private static string BuildUsage()
    {
        var symbols = new Symbols();
        using var output = new StringWriter(CultureInfo.InvariantCulture);
        // The help is written to the string instead of the console, so the caller chooses the
        // stream.
        symbols.Root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = output });
        return output.ToString().TrimEnd();
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so +5, -1 and 1,000 fail, as do 0 and numbers too
    /// large for an int.
    /// </summary>
    private static bool TryPositive(string value, out int number) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number >= 1;

    /// <summary>
    /// Each side is 1 to 99 without a leading zero: 5x7 and 12X30 match, 0x5 and 100x5 do not.
    /// </summary>
    [GeneratedRegex(@"^[1-9][0-9]?[xX][1-9][0-9]?$")]
    private static partial Regex BoardSize();

    /// <summary>The option set, made fresh for each parse: the parser's symbols keep per-parse state in their actions.</summary>
    private sealed class Symbols
    {
        /// <summary>
        /// The property initializers have run by now, so the options exist and can take their
        /// validators.
        /// </summary>
        public Symbols()
        {
            Screenshot.Validators.Add(r => Check(r, v => v.EndsWith(".png", StringComparison.OrdinalIgnoreCase), _ => "--screenshot needs a file name ending in .png."));
            DataDir.Validators.Add(r => Check(r, v => v.Trim().Length > 0, _ => "--data-dir needs a folder."));
            LevelEditor.Validators.Add(r => Check(r, BoardSize().IsMatch, v => $"--level-editor needs a board size such as 5x7, not '{v}'."));
            Server.Validators.Add(r => Check(r, IsWebAddress, v => $"--server needs an http or https address, not '{v}'."));
            Root = new RootCommand("Zelvo, the single-stroke puzzle game. Any --Section:Key=VALUE overrides that configuration key.");
            // The version is the build's business, not an option of the game.
            foreach (var version in Root.Options.OfType<VersionOption>().ToList()) Root.Options.Remove(version);
            foreach (var help in Root.Options.OfType<HelpOption>())
            {
                if (help.Action is HelpAction action) action.MaxWidth = HelpWidth;
            }
            foreach (var option in Valued) Root.Options.Add(option);
        }

        public RootCommand Root { get; }

        public Option<string> Screenshot { get; } = Text("--screenshot", "FILE", "write a PNG of the first settled frame from --frames on (default 60), then exit");

        public Option<int?> Frames { get; } = Positive("--frames", "N", "exit after N frames", "a whole number");

        public Option<int?> SettledFrames { get; } = Positive("--settled-frames", "N", "exit after N frames of the settled screen (Main, or --level's), logging their rate", "a whole number");

        public Option<string> DataDir { get; } = Text("--data-dir", "DIR", "keep settings and data under DIR instead of the user's folders");

        public Option<int?> Level { get; } = Positive("--level", "N", "play level N at once", "a level number");

        public Option<string> LevelEditor { get; } = Text("--level-editor", "WxH", "open the level editor with a W x H board");

        public Option<string> Server { get; } = Text("--server", "URL", "use the game server at URL");

        /// <summary>
        /// Drives both registration with the parser and passing on to configuration, so a new
        /// option belongs here and in ConfigurationKeys.
        /// </summary>
        public IEnumerable<Option> Valued => [Screenshot, Frames, SettledFrames, DataDir, Level, LevelEditor, Server];

        // Given twice, the last one wins, as scripts that append an override expect.
        private static Option<string> Text(string name, string value, string description) =>
            new(name)
            {
                HelpName = value,
                Description = description,
                Arity = ArgumentArity.OneOrMore,
                AllowMultipleArgumentsPerToken = false,
                CustomParser = r => r.Tokens[^1].Value,
            };

        /// <summary>
        /// The result is nullable so that an option left out reads as null, not 0.
        /// </summary>
        private static Option<int?> Positive(string name, string value, string description, string what) =>
            new(name)
            {
                HelpName = value,
                Description = description,
                Arity = ArgumentArity.OneOrMore,
                AllowMultipleArgumentsPerToken = false,
                CustomParser = r =>
                {
                    // Only the last value is judged: --frames 0 --frames 5 gives 5 without an
                    // error.
                    var token = r.Tokens[^1].Value;
                    if (TryPositive(token, out var number)) return number;
                    r.AddError($"{name} needs {what} of at least 1, not '{token}'.");
                    return null;
                },
            };

        private static void Check(OptionResult result, Func<string, bool> valid, Func<string, string> message)
        {
            // Without a token there is nothing to check.
            if (result.Tokens is not [.., var token] || valid(token.Value)) return;
            result.AddError(message(token.Value));
        }

        /// <summary>
        /// The scheme must be written out: localhost:5000 parses as an address with the scheme
        /// localhost and is refused.
        /// </summary>
        private static bool IsWebAddress(string value) =>
            Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
    }
}
