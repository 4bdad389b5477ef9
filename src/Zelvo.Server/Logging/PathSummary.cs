namespace Zelvo.Server.Logging;

/// <summary>One path's requests over one summary's span.</summary>
internal sealed record PathSummary(string Path, long Count, IReadOnlyList<(string Code, long Count)> Codes, double MeanMs, double MaxMs)
{
    public string CodesText => string.Join(' ', Codes.Select(c => c.Code + ":" + c.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
