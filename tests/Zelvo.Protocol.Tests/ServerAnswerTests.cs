/*
 * Checks how ServerAnswer reads the JSON envelope of a server reply, and that the table of request
 * paths holds distinct, rooted paths.
 */
using Zelvo.Protocol;

namespace Zelvo.Protocol.Tests;

public class ServerAnswerTests
{
    [Fact]
    public void Reads_code_msg_and_data()
    {
        var answer = ServerAnswer.TryParse("{\"code\":1,\"msg\":\"ok\",\"data\":{\"userInfo\":{\"uid\":7}}}");

        Assert.NotNull(answer);
        Assert.True(answer.IsSuccess);
        Assert.Equal("ok", answer.Msg);
        Assert.Equal(7, answer.Data.GetProperty("userInfo").GetProperty("uid").GetInt32());
    }

    /// <summary>
    /// Not JSON, not an object, no code, and a code given as a string instead of a number: each
    /// yields null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("<html>error</html>")]
    [InlineData("[1,2]")]
    [InlineData("{\"msg\":\"no code\"}")]
    [InlineData("{\"code\":\"1\"}")]
    public void Unreadable_bodies_give_null(string body)
    {
        Assert.Null(ServerAnswer.TryParse(body));
    }

    [Fact]
    public void Path_table_has_24_distinct_paths()
    {
        // Two entries sharing a path would lower the distinct count.
        Assert.Equal(24, NetworkCommunicationURL.AllPaths.Distinct().Count());
        Assert.All(NetworkCommunicationURL.AllPaths, p => Assert.StartsWith("/", p));
    }
}
