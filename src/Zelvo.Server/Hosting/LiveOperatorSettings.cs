using Microsoft.Extensions.Primitives;

namespace Zelvo.Server.Hosting;

/// <summary>
/// The operator switches as last read from the settings files. A re-read with a bad value (or an unreadable file)
/// keeps the last good switches and logs one error for it; requests never see the bad value.
/// </summary>
public sealed partial class LiveOperatorSettings : IDisposable
{
    private readonly IConfiguration configuration;
    private readonly SettingsFileWatch watch;
    private readonly ILogger<LiveOperatorSettings> logger;
    private readonly IDisposable subscription;
    private readonly Lock gate = new();
    private string? lastError;

    public LiveOperatorSettings(IConfiguration configuration, SettingsFileWatch watch, ILogger<LiveOperatorSettings> logger)
    {
        this.configuration = configuration;
        this.watch = watch;
        this.logger = logger;
        // Checked before the server started; a bad value there stopped the start.
        Current = Read(out var error) ?? throw new BadSettingsException(error!);
        subscription = ChangeToken.OnChange(configuration.GetReloadToken, Reload);
    }

    public OperatorSettings Current { get; private set; }

    private void Reload()
    {
        var error = watch.Take();
        var read = error is null ? Read(out error) : null;
        lock (gate)
        {
            if (read is not null)
            {
                Current = read;
                lastError = null;
                return;
            }

            // A save often raises two change events; the same fault is told once.
            if (error == lastError) return;
            lastError = error;
        }

        LogKept(logger, error!);
    }

    private OperatorSettings? Read(out string? error)
    {
        OperatorSettings settings;
        try
        {
            settings = configuration.GetSection("Operator").Get<OperatorSettings>() ?? new OperatorSettings();
        }
        catch (InvalidOperationException e)
        {
            error = e.Message;
            return null;
        }

        var result = new OperatorSettingsValidator().Validate(null, settings);
        error = result.Failed ? result.FailureMessage : null;
        return result.Failed ? null : settings;
    }

    public void Dispose() => subscription.Dispose();

    [LoggerMessage(EventId = 20, Level = LogLevel.Error, Message = "Operator settings not applied, the last good ones stay: {Error}")]
    private static partial void LogKept(ILogger logger, string error);
}
