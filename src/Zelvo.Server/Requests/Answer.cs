/*
 * Builds the envelope a handler returns, through Ok for success or Refused for a refusal code.
 */
using Zelvo.Protocol;

namespace Zelvo.Server.Requests;

/// <summary>The answer envelope as the server writes it: "code", "msg", "data".</summary>
public sealed class Answer
{
    /// <summary>
    /// Stands in for missing data, so that a refusal without any carries an empty object instead of
    /// null.
    /// </summary>
    private static readonly object EmptyData = new { };

    public int code { get; init; }
    public string msg { get; init; } = string.Empty;
    public object data { get; init; } = EmptyData;

    public static Answer Ok(object data, string msg = "success") => new() { code = AnswerCode.Success, msg = msg, data = data };

    public static Answer Refused(string msg, int code = AnswerCode.Refused, object? data = null) =>
        new() { code = code, msg = msg, data = data ?? EmptyData };
}
