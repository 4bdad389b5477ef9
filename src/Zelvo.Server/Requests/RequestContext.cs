using Zelvo.Server.Hosting;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Requests;

/// <summary>One request as a handler sees it: the deciphered parameters, the verified player and the request's facts.</summary>
public sealed class RequestContext
{
    public required string Path { get; init; }
    public required ParamReader Param { get; init; }
    public required GameServices Services { get; init; }

    /// <summary>Scheme and host that picture and page addresses start with, no trailing slash.</summary>
    public required string BaseUrl { get; init; }
    /// <summary>The client's address as the limits count it (<see cref="Limits.ClientAddress"/>).</summary>
    public string Address { get; init; } = string.Empty;
    public string Device { get; init; } = string.Empty;
    public string AppVersion { get; init; } = string.Empty;
    public string LanguageCode { get; init; } = string.Empty;

    /// <summary>The language the answer's texts are written in, from <see cref="LanguageCode"/>.</summary>
    public Language Language => LanguageCodes.Parse(LanguageCode);

    /// <summary>The token's owner; set by the pipeline for requests that name a uid.</summary>
    public PlayerRecord? Player { get; set; }

    /// <summary>SHA-256 of the presented "Token" header.</summary>
    public byte[] TokenHash { get; init; } = [];

    /// <summary>The claim's uuid, for <see cref="EndpointKind.Claim"/> paths.</summary>
    public string? Uuid { get; init; }

    /// <summary>The operator switches as they stood when the request arrived.</summary>
    public OperatorSettings Operator { get; init; } = new();

    public long Now { get; init; }
    public string Today { get; init; } = string.Empty;

    public string Url(string relativePath) => BaseUrl + relativePath;

    /// <summary>A text of the economy file in the request's language.</summary>
    public string Text(LocalText text) => text.For(Language);

    /// <summary>A message of the economy file's table in the request's language, its placeholders filled.</summary>
    public string Say(string message, params object[] args) => Services.Economy.Message(message, args).For(Language);
}
