using Zelvo.Protocol;

namespace Zelvo.Server.Requests;

/// <summary>Thrown by a handler to refuse a request; a write session it was running is rolled back.</summary>
public sealed class RefusalException : Exception
{
    public RefusalException(string message, int code = AnswerCode.Refused, object? data = null) : base(message)
    {
        Code = code;
        Data = data;
    }

    public RefusalException() : this("Refused.")
    {
    }

    public RefusalException(string message, Exception innerException) : base(message, innerException)
    {
        Code = AnswerCode.Refused;
    }

    public int Code { get; }

    /// <summary>Members to answer in "data" along with the refusal; an empty object when null.</summary>
    public new object? Data { get; }

    /// <summary>The request held text that is not valid Unicode or holds U+0000; the pipeline notes it in the log.</summary>
    public string? UnreadableMember { get; private init; }

    public static RefusalException BadRequest(string message) => new(message, AnswerCode.BadRequest);

    public static RefusalException UnreadableText(string member) =>
        new($"\"{member}\" holds text that cannot be read: it must be valid UTF-8 without lone surrogates or U+0000.", AnswerCode.BadRequest) { UnreadableMember = member };
}
