/*
 * Reads the JSON answers that the game server gives in tests, objects with "code", "msg" and
 * "data". Ok and Refused check the code first and then hand back "data", so a test can go on from
 * a call straight to a member of its result. A missing member throws instead of giving a default.
 */
using System.Text.Json;

namespace Zelvo.Server.Tests.Support;

public static class AnswerExtensions
{
    public static int Code(this JsonElement answer) => answer.GetProperty("code").GetInt32();

    public static string Msg(this JsonElement answer) => answer.GetProperty("msg").GetString() ?? string.Empty;

    public static JsonElement Data(this JsonElement answer) => answer.GetProperty("data");

    public static int Int(this JsonElement element, string name) => element.GetProperty(name).GetInt32();

    /// <summary>
    /// Sorted by ordinal, so a test can compare names with a fixed list whatever order the server
    /// wrote them in.
    /// </summary>
    public static string[] Keys(this JsonElement element) => element.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal).ToArray();

    /// <summary>Asserts a successful answer and gives its "data".</summary>
    public static JsonElement Ok(this JsonElement answer)
    {
        Assert.True(answer.Code() == 1, $"expected code 1, got {answer.Code()}: {answer.Msg()}");
        return answer.Data();
    }

    /// <summary>Asserts a refusal with a message that says something.</summary>
    public static JsonElement Refused(this JsonElement answer, int code = 0)
    {
        Assert.Equal(code, answer.Code());
        Assert.False(string.IsNullOrWhiteSpace(answer.Msg()));
        return answer.Data();
    }
}
