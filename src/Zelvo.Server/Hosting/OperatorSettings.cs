namespace Zelvo.Server.Hosting;

/// <summary>Section "Operator": switches read on every request, so a changed appsettings.json applies without a restart.</summary>
public sealed class OperatorSettings
{
    public bool Maintenance { get; set; }

    /// <summary>Empty: the economy file's "maintenance" message, in the player's language.</summary>
    public string MaintenanceMessage { get; set; } = string.Empty;

    /// <summary>Oldest "appVersion" that app start accepts (dotted numbers); empty accepts all.</summary>
    public string MinimumAppVersion { get; set; } = string.Empty;
    public string UpdateUrl { get; set; } = string.Empty;

    /// <summary>Empty: the economy file's "updateRequired" message, in the player's language.</summary>
    public string UpdateMessage { get; set; } = string.Empty;
}
