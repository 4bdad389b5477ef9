namespace Zelvo.Server.Hosting;

/// <summary>Section "Protocol": the cipher key shared with the game.</summary>
public sealed class ProtocolSettings
{
    public string Key { get; set; } = string.Empty;
}
