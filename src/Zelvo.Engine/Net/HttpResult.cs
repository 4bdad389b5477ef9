namespace Zelvo.Engine.Net;

/// <summary>
/// The outcome of a request. <see cref="Status"/> is 0 when no answer arrived (network error), with
/// <see cref="Error"/> set; otherwise the HTTP status, and <see cref="Error"/> is set for 400 and above.
/// </summary>
public sealed record HttpResult(string Url, int Status, byte[] Body, string? Error)
{
    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    public bool IsNetworkError => Status == 0;

    public bool IsSuccess => Error is null;
}
