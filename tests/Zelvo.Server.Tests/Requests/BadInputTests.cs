using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Zelvo.Protocol;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Requests;

/// <summary>Whatever arrives, the answer is a JSON refusal with a message: never a 500, never a hang.</summary>
public class BadInputTests(UnlimitedTestServer server) : IClassFixture<UnlimitedTestServer>
{
    private GameClient Client => server.Client;

    public static TheoryData<string?> BadParams => new()
    {
        null,
        "",
        "abc",
        "zz" + new string('0', 30),
        new string('0', 31),
        AESEncryption.Encrypt("Some-Other-Key16", "{\"uid\":1}"),
        AESEncryption.Encrypt(TestServer.Key, "{\"uid\":1}")[..32] + "00",
        AESEncryption.Encrypt(TestServer.Key, "[1,2,3]"),
        AESEncryption.Encrypt(TestServer.Key, "not json"),
        AESEncryption.Encrypt(TestServer.Key, "\"text\""),
        AESEncryption.Encrypt(TestServer.Key, new string('[', 100) + new string(']', 100)),
        AESEncryption.Encrypt(TestServer.Key, "{\"uid\":\"1\"}"),
        AESEncryption.Encrypt(TestServer.Key, "{\"uid\":1.5}"),
        AESEncryption.Encrypt(TestServer.Key, "{\"uid\":99999999999}"),
        AESEncryption.Encrypt(TestServer.Key, "{}"),
        new string('a', 40000),
    };

    [Theory]
    [MemberData(nameof(BadParams))]
    public async Task Unreadable_param_is_refused_with_a_message(string? param)
    {
        var answer = await Client.PostFormAsync(INTERFACE_GAME_GETUSERINFO, param);
        Assert.Contains(answer.Code(), new[] { AnswerCode.BadRequest, AnswerCode.Unauthorized });
        Assert.False(string.IsNullOrWhiteSpace(answer.Msg()));
    }

    [Theory]
    [InlineData("{\"gamelevel\":\"1\",\"isDouble\":true,\"uuid\":\"u\"}", "gamelevel")]
    [InlineData("{\"gamelevel\":1,\"isDouble\":\"yes\",\"uuid\":\"u\"}", "isDouble")]
    [InlineData("{\"gamelevel\":1,\"isDouble\":true,\"uuid\":5}", "uuid")]
    [InlineData("{\"gamelevel\":1,\"isDouble\":true}", "uuid")]
    public async Task Wrong_member_types_name_the_member(string members, string name)
    {
        var player = await Client.NewPlayerAsync();
        var param = JsonNode.Parse(members)!.AsObject();
        param["uid"] = player.Uid;
        var answer = await Client.SendAsync(INTERFACE_GAME_GAMEOVER, param, player.Token);
        answer.Refused(AnswerCode.BadRequest);
        Assert.Contains(name, answer.Msg());
    }

    [Fact]
    public async Task A_huge_body_is_refused_without_reading_it_all()
    {
        using var content = new StringContent("param=" + new string('a', 2_000_000), Encoding.UTF8, "application/x-www-form-urlencoded");
        using var response = await Client.Http.PostAsync(INTERFACE_GAME_GETUSERINFO, content);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Contains("\"code\":4", await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_body_that_is_not_a_form_is_refused()
    {
        using var content = new StringContent("{\"uid\":1}", Encoding.UTF8, "application/json");
        using var response = await Client.Http.PostAsync(INTERFACE_GAME_GETUSERINFO, content);
        Assert.Contains("\"code\":4", await response.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"androidId\":\"unknown\"}")]
    [InlineData("{\"androidId\":7}")]
    public async Task App_start_needs_a_device_id(string device)
    {
        var answer = await Client.SendAsync(INTERFACE_GAME_START, new JsonObject { ["languageCode"] = 0 }, string.Empty, device);
        answer.Refused(AnswerCode.BadRequest);
    }

    [Fact]
    public async Task Thousands_of_random_and_mutated_bodies_get_json_refusals()
    {
        var player = await Client.NewPlayerAsync();
        var random = new Random(1234);
        var valid = AESEncryption.Encrypt(TestServer.Key, $"{{\"uid\":{player.Uid},\"gamelevel\":1,\"isDouble\":false,\"uuid\":\"x\"}}");
        var paths = NetworkCommunicationURL.AllPaths;
        var bodies = Enumerable.Range(0, 3000).Select(i => (Path: paths[i % paths.Count], Body: Mutate(valid, random, i))).ToList();

        var failures = 0;
        await Parallel.ForEachAsync(bodies, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (item, ct) =>
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, item.Path) { Content = new ByteArrayContent(item.Body) };
            request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded");
            request.Headers.TryAddWithoutValidation("Token", random.Next(2) == 0 ? player.Token : "junk");
            using var response = await Client.Http.SendAsync(request, ct);
            var text = await response.Content.ReadAsStringAsync(ct);
            var answer = ServerAnswer.TryParse(text);
            if (response.StatusCode != HttpStatusCode.OK || answer is null || (answer.Code != 1 && string.IsNullOrWhiteSpace(answer.Msg)))
            {
                Interlocked.Increment(ref failures);
            }
        });

        Assert.Equal(0, failures);
        (await Client.CallAsync(player, INTERFACE_GAME_GETUSERINFO)).Ok(); // still serving
    }

    private static byte[] Mutate(string validParam, Random random, int round)
    {
        var kind = round % 5;
        if (kind == 0)
        {
            var bytes = new byte[random.Next(0, 400)];
            random.NextBytes(bytes);
            return bytes;
        }

        var chars = ("param=" + validParam).ToCharArray();
        var edits = random.Next(1, 6);
        for (var e = 0; e < edits && chars.Length > 0; e++)
        {
            var at = random.Next(chars.Length);
            chars[at] = kind switch
            {
                1 => "0123456789abcdef"[random.Next(16)],
                2 => (char)random.Next(32, 127),
                3 => "%&=+ \u00e9"[random.Next(6)],
                _ => chars[at],
            };
        }

        var text = new string(chars);
        if (kind == 4)
        {
            text = text[..random.Next(text.Length)] + (random.Next(2) == 0 ? "&param=" + validParam : "&device=" + new string('x', random.Next(100)));
        }

        return Encoding.UTF8.GetBytes(text);
    }
}
