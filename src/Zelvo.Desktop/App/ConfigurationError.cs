namespace Zelvo.Desktop.App;

/// <summary>The configuration could not be read (a bad file, a bad value); the message says which.</summary>
internal sealed class ConfigurationError(string message, Exception inner) : Exception(message, inner);
