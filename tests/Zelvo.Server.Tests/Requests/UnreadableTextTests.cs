using System.Security.Cryptography;
using System.Text;
using Zelvo.Protocol;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Requests;

/// <summary>
/// Text that no store can keep (a lone surrogate; U+0000, which PostgreSQL refuses) is refused as unreadable (code 4)
/// at the request's edge with one warning line, never an exception from the database.
/// </summary>
public abstract class UnreadableTextTests(TestServer server)
{
    private const string Lone = "\"\\ud800\"";
    private const string Nul = "\"a\\u0000b\"";

    private GameClient Client => server.Client;

    /// <summary>Every string member of every request, with "{0}" standing for the uid and "{1}" for the bad text.</summary>
    public static TheoryData<string, string, string> StringMembers => new()
    {
        { INTERFACE_GAME_GAMEOVER, "uuid", "{{\"uid\":{0},\"gamelevel\":1,\"isDouble\":false,\"uuid\":{1}}}" },
        { INTERFACE_GAME_GAMETIPS, "uuid", "{{\"uid\":{0},\"type\":2,\"uuid\":{1}}}" },
        { INTERFACE_GAME_STARTTURNTABLE, "uuid", "{{\"uid\":{0},\"uuid\":{1}}}" },
        { INTERFACE_GAME_SIGNIN, "uuid", "{{\"uid\":{0},\"signDay\":1,\"isDouble\":false,\"uuid\":{1}}}" },
        { INTERFACE_SUER_EXCHANGE, "uuid", "{{\"uid\":{0},\"uuid\":{1},\"receiveAccounts\":\"a\",\"cardId\":1,\"itemId\":\"1\"}}" },
        { INTERFACE_SUER_EXCHANGE, "receiveAccounts", "{{\"uid\":{0},\"uuid\":\"u\",\"receiveAccounts\":{1},\"cardId\":1,\"itemId\":\"1\"}}" },
        { INTERFACE_SUER_EXCHANGE, "itemId", "{{\"uid\":{0},\"uuid\":\"u\",\"receiveAccounts\":\"a\",\"cardId\":1,\"itemId\":{1}}}" },
        { INTERFACE_USER_GETGOLDBAR, "inviteCode", "{{\"uid\":{0},\"inviteCode\":{1},\"uuid\":\"u\"}}" },
        { INTERFACE_USER_GETGOLDBAR, "uuid", "{{\"uid\":{0},\"inviteCode\":\"ABCDEFGH\",\"uuid\":{1}}}" },
        { INTERFACE_USER_BUYSTOREGOODS, "uuid", "{{\"uid\":{0},\"type\":1,\"goodsId\":1,\"uuid\":{1}}}" },
        { INTERFACE_USER_GETLEVELREWARD, "uuid", "{{\"uid\":{0},\"gamelevel\":6,\"uuid\":{1}}}" },
        { INTERFACE_USER_GETDAILYTASKREWARD, "uuid", "{{\"uid\":{0},\"taskId\":1,\"uuid\":{1}}}" },
        { INTERFACE_USER_FACEBOOKLOGIN, "tpid", "{{\"userInfo\":{{\"uid\":{0},\"tpid\":{1},\"tpname\":\"a\",\"tpicon\":\"\",\"tptype\":\"1\",\"tptoken\":\"t\"}},\"languageCode\":0}}" },
        { INTERFACE_USER_FACEBOOKLOGIN, "tpname", "{{\"userInfo\":{{\"uid\":{0},\"tpid\":\"1\",\"tpname\":{1},\"tpicon\":\"\",\"tptype\":\"1\",\"tptoken\":\"t\"}},\"languageCode\":0}}" },
        { INTERFACE_USER_FACEBOOKLOGIN, "tpicon", "{{\"userInfo\":{{\"uid\":{0},\"tpid\":\"1\",\"tpname\":\"a\",\"tpicon\":{1},\"tptype\":\"1\",\"tptoken\":\"t\"}},\"languageCode\":0}}" },
        { INTERFACE_USER_FACEBOOKLOGIN, "tptype", "{{\"userInfo\":{{\"uid\":{0},\"tpid\":\"1\",\"tpname\":\"a\",\"tpicon\":\"\",\"tptype\":{1},\"tptoken\":\"t\"}},\"languageCode\":0}}" },
        { INTERFACE_USER_FACEBOOKLOGIN, "tptoken", "{{\"userInfo\":{{\"uid\":{0},\"tpid\":\"1\",\"tpname\":\"a\",\"tpicon\":\"\",\"tptype\":\"1\",\"tptoken\":{1}}},\"languageCode\":0}}" },
        { INTERFACE_GAME_GETUSERINFO, "extra", "{{\"uid\":{0},\"languageCode\":0,\"extra\":{1}}}" },
        { INTERFACE_GAME_GETUSERINFO, "param", "{{\"uid\":{0},\"languageCode\":0,{1}:1}}" },
    };

    /// <summary>Every string member of every request with each kind of text that cannot be kept.</summary>
    public static TheoryData<string, string, string, string> MembersWithBadTexts()
    {
        var data = new TheoryData<string, string, string, string>();
        foreach (var row in StringMembers)
        {
            foreach (var bad in new[] { Lone, Nul })
            {
                data.Add((string)row[0], (string)row[1], (string)row[2], bad);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(MembersWithBadTexts))]
    public async Task Text_that_cannot_be_kept_in_a_string_member_answers_code_4(string path, string member, string template, string bad)
    {
        var player = await Client.NewPlayerAsync();
        var json = string.Format(System.Globalization.CultureInfo.InvariantCulture, template, player.Uid, bad);
        var answer = await Client.PostFormAsync(path, AESEncryption.Encrypt(TestServer.Key, json), player.Token);
        AssertUnreadable(answer, path, member);
    }

    [Theory]
    [InlineData("androidId", Lone)]
    [InlineData("country", Lone)]
    [InlineData("androidId", Nul)]
    [InlineData("country", Nul)]
    public async Task Text_that_cannot_be_kept_in_the_device_description_answers_code_4(string member, string bad)
    {
        var device = member == "androidId" ? $"{{\"androidId\":{bad},\"country\":\"HK\"}}" : $"{{\"androidId\":\"{Guid.NewGuid()}\",\"country\":{bad}}}";
        var answer = await Client.PostFormAsync(INTERFACE_GAME_START, AESEncryption.Encrypt(TestServer.Key, "{\"languageCode\":0}"), device: device);
        AssertUnreadable(answer, INTERFACE_GAME_START, member);

        // The same device with readable text still starts.
        var clean = member == "androidId" ? "{\"androidId\":\"" + Guid.NewGuid() + "\",\"country\":\"HK\"}" : device.Replace(bad, "\"HK\"", StringComparison.Ordinal);
        (await Client.PostFormAsync(INTERFACE_GAME_START, AESEncryption.Encrypt(TestServer.Key, "{\"languageCode\":0}"), device: clean)).Ok();
    }

    [Fact]
    public async Task A_payload_that_is_not_UTF_8_answers_code_4()
    {
        var player = await Client.NewPlayerAsync();
        var bytes = Encoding.UTF8.GetBytes($"{{\"uid\":{player.Uid},\"languageCode\":0,\"x\":\"").Concat(new byte[] { 0xC3, 0x28, 0xFF }).Concat(Encoding.UTF8.GetBytes("\"}")).ToArray();
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(TestServer.Key);
        var param = Convert.ToHexStringLower(aes.EncryptEcb(bytes, PaddingMode.PKCS7));
        AssertUnreadable(await Client.PostFormAsync(INTERFACE_GAME_GETUSERINFO, param, player.Token), INTERFACE_GAME_GETUSERINFO, "param");
    }

    private void AssertUnreadable(System.Text.Json.JsonElement answer, string path, string member)
    {
        answer.Refused(AnswerCode.BadRequest);
        Assert.Contains(member, answer.Msg(), StringComparison.Ordinal);
        var lines = server.Log.Lines.ToArray();
        Assert.DoesNotContain(lines, l => l.StartsWith("Error", StringComparison.Ordinal));
        var warning = Assert.Single(lines, l => l.Contains(path + ": unreadable text in \"" + member + "\"", StringComparison.Ordinal));
        Assert.DoesNotContain('\n', warning);
        server.Log.Lines.Clear();
    }
}
