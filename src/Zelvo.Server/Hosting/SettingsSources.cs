using Microsoft.Extensions.Configuration.Json;

namespace Zelvo.Server.Hosting;

/// <summary>
/// Where the server's settings come from, lowest first: the file shipped beside the server, the operator's file named by
/// <see cref="FileKey"/> (on a service install /etc/zelvo/server.json, which an upgrade keeps), ZELVO_* variables
/// (the env file), the command line, and in-process overrides. The server re-reads both files when they change.
/// </summary>
public static class SettingsSources
{
    public const string ShippedFile = "zelvo-server.appsettings.json";

    /// <summary>"ZELVO_SettingsFile" or "--SettingsFile": the operator's settings file; the unit and the launcher set it.</summary>
    public const string FileKey = "SettingsFile";

    /// <summary>
    /// The server runs as an operator's service when it reads an operator's settings file: then the shipped public
    /// cipher key is refused.
    /// </summary>
    public static bool IsServiceInstall(IConfiguration configuration) => !string.IsNullOrWhiteSpace(configuration?[FileKey]);

    public static void Add(IConfigurationBuilder configuration, string[] args, IDictionary<string, string?>? overrides, SettingsFileWatch? watch = null)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        configuration.Sources.Clear();
        var shipped = Path.Combine(AppContext.BaseDirectory, ShippedFile);
        if (File.Exists(shipped))
        {
            AddJson(configuration, ShippedFile, shipped, optional: true, reload: overrides is null, watch);
        }

        var operatorFile = OperatorFile(args, overrides);
        if (operatorFile is not null)
        {
            var path = Path.GetFullPath(operatorFile);
            if (!File.Exists(path))
            {
                throw new BadSettingsException($"{FileKey} \"{operatorFile}\" does not exist; create it (\"{{}}\" is enough) or leave {FileKey} unset.");
            }

            AddJson(configuration, $"{FileKey} \"{operatorFile}\"", path, optional: false, reload: watch is not null, watch);
        }

        configuration.AddEnvironmentVariables("ZELVO_");
        configuration.AddCommandLine(args);
        if (overrides is not null)
        {
            configuration.AddInMemoryCollection(overrides);
        }
    }

    /// <summary>
    /// Read once here, so that an unreadable file stops the start with its own line; a later re-read that fails
    /// (an edit half done) keeps the last good settings and is told once, rather than stopping the server.
    /// </summary>
    private static void AddJson(IConfigurationBuilder configuration, string name, string path, bool optional, bool reload, SettingsFileWatch? watch)
    {
        RequireReadable(name, path);
        configuration.Add<JsonConfigurationSource>(source =>
        {
            source.Path = Path.GetFileName(path);
            source.FileProvider = new Microsoft.Extensions.FileProviders.PhysicalFileProvider(Path.GetDirectoryName(path)!);
            source.Optional = optional;
            source.ReloadOnChange = reload;
            source.OnLoadException = failure =>
            {
                failure.Ignore = true;
                watch?.Failed(path, failure.Exception);
            };
        });
    }

    private static void RequireReadable(string name, string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var _ = System.Text.Json.JsonDocument.Parse(stream, new System.Text.Json.JsonDocumentOptions
            {
                CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            throw new BadSettingsException($"{name} cannot be read: {e.Message}");
        }
    }

    private static string? OperatorFile(string[] args, IDictionary<string, string?>? overrides)
    {
        var early = new ConfigurationBuilder().AddEnvironmentVariables("ZELVO_").AddCommandLine(args);
        if (overrides is not null) early.AddInMemoryCollection(overrides);
        var file = early.Build()[FileKey];
        return string.IsNullOrWhiteSpace(file) ? null : file;
    }
}
