/*
 * Checks that a player record kept in the settings file survives a reload without its token, and
 * that an unusable one is turned down. Each test works on its own temporary settings file, and the
 * server address set in the constructor decides which records count as belonging here.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Zelvo.Engine.Storage;
using Zelvo.Game.Net;
using Zelvo.Protocol;

namespace Zelvo.Game.Tests.Net;

public sealed class KeptPlayerRecordTests : IDisposable
{
    private readonly string _path = Path.Combine(Directory.CreateTempSubdirectory("zelvo-kept-").FullName, "settings.json");
    // The record is scoped to the server of the current host.
    private readonly Engine.Hosting.HeadlessHost _host = new();

    /// <summary>
    /// This static address has to equal the "server" value in the cases below, or they would all be
    /// turned down for the wrong server.
    /// </summary>
    public KeptPlayerRecordTests() => NetworkCommunication.DOMAIN_NAME = "http://127.0.0.1:1";

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(Path.GetDirectoryName(_path)!, recursive: true);
    }

    [Fact]
    public void The_record_comes_back_from_the_file_without_its_token()
    {
        var settings = new Settings(_path, NullLogger.Instance);
        KeptPlayerRecord.Keep(settings, new UserInfo { uid = 5, coin = 321, heartNum = 7, gameNode = 12, token = "secret-token" }, 1);
        settings.Flush();

        Assert.DoesNotContain("secret-token", File.ReadAllText(_path), StringComparison.Ordinal);
        // A second Settings object reads the file anew, so the values come from disk and not from
        // memory.
        var (info, isViewExchange) = KeptPlayerRecord.Restore(new Settings(_path, NullLogger.Instance))!.Value;
        Assert.Equal((5, 321, 7, 12, 1), (info.uid, info.coin, info.heartNum, info.gameNode, isViewExchange));
        Assert.Null(info.token);
    }

    /// <summary>
    /// Besides empty and unreadable text, the cases are a uid of 0, another server's address, and a
    /// record with no userInfo.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"server":"http://127.0.0.1:1","userInfo":{"uid":0}}""")]
    [InlineData("""{"server":"http://other:8080","userInfo":{"uid":5,"coin":1}}""")]
    [InlineData("""{"server":"http://127.0.0.1:1"}""")]
    public void A_missing_unreadable_or_other_servers_record_gives_none(string kept)
    {
        var settings = new Settings(_path, NullLogger.Instance);
        settings.SetString(KeptPlayerRecord.Key, kept);

        Assert.Null(KeptPlayerRecord.Restore(settings));
    }
}
