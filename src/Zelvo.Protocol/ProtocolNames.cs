namespace Zelvo.Protocol;

/// <summary>Form fields and headers of a request.</summary>
public static class ProtocolNames
{
    public const string ParamField = "param";
    public const string DeviceField = "device";

    public const string AppHeader = "APP";
    public const string TokenHeader = "Token";
    public const string LanguageCodeHeader = "languageCode";
    public const string AppVersionHeader = "appVersion";

    /// <summary>The game's application number, sent in "APP".</summary>
    public const string ApplicationNumber = "4";
}
