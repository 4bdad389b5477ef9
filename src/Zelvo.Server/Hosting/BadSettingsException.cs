namespace Zelvo.Server.Hosting;

/// <summary>Settings the server cannot start with: one line for each, naming the key and its value (never a secret's).</summary>
public sealed class BadSettingsException : InvalidOperationException
{
    public BadSettingsException()
    {
    }

    public BadSettingsException(string message)
        : this([message])
    {
    }

    public BadSettingsException(string message, Exception innerException)
        : base(message, innerException)
    {
        Problems = [message];
    }

    public BadSettingsException(IReadOnlyList<string> problems)
        : base(string.Join(Environment.NewLine, problems ?? []))
    {
        Problems = problems ?? [];
    }

    public IReadOnlyList<string> Problems { get; } = [];
}
