/*
 * Keeps what a client sent and splits the form body into decoded pairs once, on construction. The
 * pairs stay in a list, so tests can check their order as well as their values.
 */
using Zelvo.Protocol;

namespace Zelvo.Game.Tests.Net;

/// <summary>A request as the responder received it.</summary>
public sealed record RecordedRequest(string Path, IReadOnlyList<KeyValuePair<string, string>> Headers, string Body)
{
    public IReadOnlyList<KeyValuePair<string, string>> Form { get; } = ParseForm(Body);

    /// <summary>
    /// The name is matched with its exact case; an absent header gives null, while Field throws for
    /// an absent field.
    /// </summary>
    public string Header(string name) => Headers.FirstOrDefault(h => h.Key == name).Value;

    public string Field(string name) => Form.First(f => f.Key == name).Value;

    public string DecipherParam(string key) => AESEncryption.Decrypt(key, Field(ProtocolNames.ParamField));

    private static List<KeyValuePair<string, string>> ParseForm(string body) =>
        body.Length == 0
            ? []
            : body.Split('&').Select(pair =>
            {
                var at = pair.IndexOf('=');
                return new KeyValuePair<string, string>(Decode(pair[..at]), Decode(pair[(at + 1)..]));
            }).ToList();

    /// <summary>
    /// Plus signs become spaces before the percent codes are decoded, so "a+b%2B" gives "a b+" and
    /// an encoded plus survives.
    /// </summary>
    private static string Decode(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));
}
