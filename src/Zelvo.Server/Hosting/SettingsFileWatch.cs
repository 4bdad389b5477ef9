namespace Zelvo.Server.Hosting;

/// <summary>Hands a failed re-read of the operator's settings file to <see cref="LiveOperatorSettings"/>, which says so once.</summary>
public sealed class SettingsFileWatch
{
    private readonly Lock gate = new();
    private string? failure;

    public void Failed(string path, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var reason = exception.InnerException?.Message ?? exception.Message;
        lock (gate) failure = $"\"{path}\" cannot be read ({reason})";
    }

    /// <summary>The failure of the last re-read, if it failed; cleared by the call.</summary>
    public string? Take()
    {
        lock (gate)
        {
            var taken = failure;
            failure = null;
            return taken;
        }
    }
}
