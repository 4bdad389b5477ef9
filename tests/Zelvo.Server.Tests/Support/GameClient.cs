using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvo.Protocol;

namespace Zelvo.Server.Tests.Support;

/// <summary>Speaks the game's protocol over real HTTP: enciphered "param" form, headers, JSON answers.</summary>
public sealed class GameClient(string baseUrl, string key) : IDisposable
{
    public HttpClient Http { get; } = new() { BaseAddress = new Uri(baseUrl), Timeout = TimeSpan.FromSeconds(30) };

    /// <summary>A client that a loopback balancer says comes from <paramref name="address"/> (X-Forwarded-For).</summary>
    public static GameClient From(string baseUrl, string key, string address)
    {
        var client = new GameClient(baseUrl, key);
        client.Http.DefaultRequestHeaders.Add("X-Forwarded-For", address);
        return client;
    }

    public string BaseUrl { get; } = baseUrl;

    public async Task<Player> NewPlayerAsync(string? deviceId = null)
    {
        deviceId ??= Guid.NewGuid().ToString("N");
        var answer = await AppStartAsync(deviceId);
        Assert.Equal(1, answer.Code());
        var user = answer.Data().GetProperty("userInfo");
        return new Player(user.GetProperty("uid").GetInt32(), user.GetProperty("token").GetString()!, deviceId, user.GetProperty("inviteCode").GetString()!);
    }

    /// <summary>A new player linked to a new Facebook account of the identity stand-in (withdrawals need the link), with the token the link answered.</summary>
    public async Task<Player> NewLinkedPlayerAsync()
    {
        var player = await NewPlayerAsync();
        var account = await this.NewFacebookAccountAsync("Test");
        var answer = await this.FacebookLoginAsync(player, account.Id, account.AccessToken, "Test");
        Assert.Equal(1, answer.Code());
        return player with { Token = answer.Data().GetProperty("loginUser").GetProperty("token").GetString()! };
    }

    public Task<JsonElement> AppStartAsync(string deviceId, string appVersion = "1.0.0")
    {
        var device = new JsonObject { ["androidId"] = deviceId, ["country"] = "HK", ["model"] = "test" }.ToJsonString();
        return SendAsync(NetworkCommunicationURL.INTERFACE_GAME_START, new JsonObject { ["languageCode"] = 0 }, token: string.Empty, device: device, appVersion: appVersion);
    }

    /// <summary>Posts "uid" first, then the members given, with the player's token.</summary>
    public Task<JsonElement> CallAsync(Player player, string path, object? members = null, string? languageCode = "1")
    {
        var param = new JsonObject { ["uid"] = player.Uid };
        if (members is not null)
        {
            foreach (var (name, value) in JsonSerializer.SerializeToNode(members)!.AsObject())
            {
                param[name] = value?.DeepClone();
            }
        }

        return SendAsync(path, param, player.Token, languageCode: languageCode);
    }

    public Task<JsonElement> SendAsync(string path, JsonNode param, string token, string? device = null, string appVersion = "1.0.0", string? languageCode = "1") =>
        PostFormAsync(path, AESEncryption.Encrypt(key, param.ToJsonString()), token, device, appVersion, languageCode);

    /// <summary>Posts the form; a null <paramref name="languageCode"/> leaves the header out.</summary>
    public async Task<JsonElement> PostFormAsync(string path, string? param, string token = "", string? device = null, string appVersion = "1.0.0", string? languageCode = "1")
    {
        using var request = FormRequest(path, param, token, device, appVersion, languageCode);
        return await ReadAnswerAsync(request);
    }

    /// <summary>App start as <see cref="AppStartAsync"/>, the whole HTTP answer given back (the caller disposes it), whatever its status.</summary>
    public async Task<HttpResponseMessage> AppStartResponseAsync(string deviceId)
    {
        var device = new JsonObject { ["androidId"] = deviceId, ["country"] = "HK", ["model"] = "test" }.ToJsonString();
        using var request = FormRequest(NetworkCommunicationURL.INTERFACE_GAME_START, AESEncryption.Encrypt(key, new JsonObject { ["languageCode"] = 0 }.ToJsonString()), string.Empty, device, "1.0.0", "1");
        return await Http.SendAsync(request);
    }

    /// <summary>A player's request as <see cref="CallAsync"/>, the whole HTTP answer given back (the caller disposes it), whatever its status.</summary>
    public async Task<HttpResponseMessage> CallResponseAsync(Player player, string path, object? members = null)
    {
        var param = JsonSerializer.SerializeToNode(members ?? new { })!.AsObject();
        param.Insert(0, "uid", player.Uid);
        using var request = FormRequest(path, AESEncryption.Encrypt(key, param.ToJsonString()), player.Token, null, "1.0.0", "1");
        return await Http.SendAsync(request);
    }

    private static HttpRequestMessage FormRequest(string path, string? param, string token, string? device, string appVersion, string? languageCode)
    {
        var fields = new List<KeyValuePair<string, string>>();
        if (device is not null)
        {
            fields.Add(new("device", device));
        }

        if (param is not null)
        {
            fields.Add(new("param", param));
        }

        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new FormUrlEncodedContent(fields) };
        request.Headers.Add("APP", "4");
        request.Headers.Add("Token", token);
        if (languageCode is not null)
        {
            request.Headers.Add("languageCode", languageCode);
        }

        request.Headers.Add("appVersion", appVersion);
        return request;
    }

    public async Task<JsonElement> ReadAnswerAsync(HttpRequestMessage request)
    {
        using var response = await Http.SendAsync(request);
        var body = await response.Content.ReadAsStringAsync();
        Assert.True(response.IsSuccessStatusCode, $"HTTP {(int)response.StatusCode}: {body}");
        using var doc = JsonDocument.Parse(body);
        return doc.RootElement.Clone();
    }

    public static string NewUuid() => Guid.NewGuid().ToString();

    public void Dispose() => Http.Dispose();
}
