namespace Zelvo.Server.Limits;

/// <summary>A request past one of the rate limits; answered with HTTP 429 and Retry-After, and nothing it did is kept.</summary>
public sealed class LimitedException(string limit, TimeSpan retryAfter) : Exception("Rate limit " + limit + " reached")
{
    public string Limit { get; } = limit;

    public TimeSpan RetryAfter { get; } = retryAfter;
}
