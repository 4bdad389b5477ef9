using Zelvo.Server.Hosting;

namespace Zelvo.Server.Operator;

/// <summary>
/// What an operator's command starts from: its words, the server's own settings (the same sources and checks), and
/// the database, which a command never creates: a missing one means settings other than the service's.
/// </summary>
public sealed record OperatorSetup(string[] Words, IConfiguration Configuration, StorageSettings Storage)
{
    public bool IsSqlite => string.IsNullOrWhiteSpace(Storage.Provider) || Storage.Provider.Trim().Equals(StorageSettings.Sqlite, StringComparison.OrdinalIgnoreCase);

    public string DatabasePath => Path.GetFullPath(Storage.DatabaseFile);

    /// <summary>Words first ("list all"), then configuration options such as "--Storage:Database zelvo.db".</summary>
    public static OperatorSetup Read(string[] args, IDictionary<string, string?>? overrides)
    {
        ArgumentNullException.ThrowIfNull(args);
        var rest = args.Skip(1).ToArray();
        var firstOption = Array.FindIndex(rest, a => a.StartsWith("--", StringComparison.Ordinal));
        var words = firstOption < 0 ? rest : rest[..firstOption];
        var options = firstOption < 0 ? [] : rest[firstOption..];
        var builder = new ConfigurationBuilder();
        SettingsSources.Add(builder, options, overrides ?? new Dictionary<string, string?>());
        var configuration = builder.Build();
        var setup = new OperatorSetup(words, configuration, SettingsCheck.CheckStorage(configuration));
        if (setup.IsSqlite && !File.Exists(setup.DatabasePath))
        {
            throw new BadSettingsException(
                $"Storage:Database \"{setup.Storage.DatabaseFile}\": there is no database at {setup.DatabasePath}, and an operator's command does not create one. " +
                "On a service install run \"zelvo-server\", which reads the service's settings in /etc/zelvo; elsewhere pass --Storage:Database PATH.");
        }

        return setup;
    }
}
