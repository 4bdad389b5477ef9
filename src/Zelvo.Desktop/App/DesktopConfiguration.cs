using System.Globalization;
using System.Reflection;
using Microsoft.Extensions.Configuration;
using Zelvo.Desktop.Platform;
using Zelvo.Game.App;

namespace Zelvo.Desktop.App;

/// <summary>
/// Configuration layers, later ones winning: the shipped appsettings.json, the player's own appsettings.json beside
/// their settings file, ZELVO_ variables, the command line.
/// </summary>
internal static class DesktopConfiguration
{
    /// <summary>The shipped file beside the program, and the player's overrides of the same name, which no upgrade replaces.</summary>
    public const string FileName = "appsettings.json";

    public const string EnvironmentPrefix = "ZELVO_";
    public const string ServerVariable = "ZELVO_SERVER";
    public const int DefaultFrameRate = GameConfig.DefaultFrameRate;

    public static IConfigurationRoot Build(string baseDirectory, CommandLineOptions options, Func<string, string?> environment)
    {
        var builder = new ConfigurationBuilder()
            .SetBasePath(baseDirectory)
            .AddJsonFile(FileName, optional: true, reloadOnChange: false)
            .AddJsonFile(UserFile(options, environment), optional: true, reloadOnChange: false)
            .AddEnvironmentVariables(EnvironmentPrefix);
        // The short ZELVO_SERVER stands beside ZELVO_Server__Url at the same level.
        var server = environment(ServerVariable);
        if (!string.IsNullOrWhiteSpace(server)) builder.AddInMemoryCollection([new("Server:Url", server)]);
        builder.AddCommandLine([.. options.ConfigurationArgs], new Dictionary<string, string>(CommandLineOptions.ConfigurationKeys));
        return builder.Build();
    }

    /// <summary>The player's overrides: ~/.config/zelvo/appsettings.json, or in the --data-dir folder when one is given.</summary>
    public static string UserFile(CommandLineOptions options, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(options);
        return Path.Combine(Path.GetDirectoryName(SettingsLocation.Resolve(options.DataDir, environment))!, FileName);
    }

    public static GameConfig BindGame(IConfiguration config)
    {
        var game = new GameConfig
        {
            ServerUrl = Blank(config["Server:Url"])?.TrimEnd('/'),
            ProtocolKey = config["Protocol:Key"] ?? "",
            AppNumber = Blank(config["App:Number"]) ?? "4",
            AppVersion = Blank(config["App:Version"]) ?? BuildVersion,
            NotchHeight = Int(config, "Device:NotchHeight") ?? 0,
            AnalyticsKey = config["Analytics:Key"] ?? "",
            AnalyticsChannel = Blank(config["Analytics:Channel"]) ?? "desktop",
            LevelEditor = Blank(config["Game:LevelEditor"]),
            Level = Int(config, "Game:Level"),
            FrameRate = FrameRate(config),
        };
        config.GetSection("Ads").Bind(game.Ads);
        return game;
    }

    /// <summary>The version stamped into the executable at build time (-p:Version), without a source revision suffix.</summary>
    public static string BuildVersion { get; } = VersionOf(typeof(DesktopConfiguration).Assembly);

    /// <summary>
    /// Cuts 1.4.0+abc123 to 1.4.0; without an informational version it falls back to three parts of
    /// the assembly version, then to 1.0.0.
    /// </summary>
    public static string VersionOf(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(text)) return assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        var plus = text.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? text[..plus] : text;
    }

    /// <summary>
    /// Zero and negative numbers are returned as they are; the frame loop turns a rate below 1 into
    /// a target of 0.
    /// </summary>
    public static int FrameRate(IConfiguration config) => Int(config, "Desktop:FrameRate") ?? DefaultFrameRate;

    /// <summary>True when the key is 16 printable ASCII characters, as the cipher needs.</summary>
    public static bool IsUsableKey(string key) => key.Length == 16 && key.All(c => c is >= '!' and <= '~');

    private static string? Blank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();

    /// <summary>
    /// Null means not set, but text that is no int throws: ' 5 ' gives 5, -3 is accepted, 5.5 and
    /// 3000000000 fail.
    /// </summary>
    private static int? Int(IConfiguration config, string key)
    {
        var text = Blank(config[key]);
        if (text is null) return null;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"Configuration value {key} must be a whole number, not '{text}'.");
    }
}
