namespace Zelvo.Server.Hosting;

/// <summary>Section "Operator": switches read on every request, so a changed appsettings.json applies without a restart.</summary>
public sealed class OperatorSettings
{
    public bool Maintenance { get; set; }
    public string MaintenanceMessage { get; set; } = "The server is under maintenance. Please come back later.";

    /// <summary>Oldest "appVersion" that app start accepts (dotted numbers); empty accepts all.</summary>
    public string MinimumAppVersion { get; set; } = string.Empty;
    public string UpdateUrl { get; set; } = string.Empty;
    public string UpdateMessage { get; set; } = "A new version is available. Please update to keep playing.";
}
