using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvo.Protocol;

namespace Zelvo.Server.Tests.Support;

/// <summary>A Facebook account of the server's identity stand-in, as a device signs in to it.</summary>
public sealed record FacebookAccount(string Id, string Secret, string AccessToken);

public static class FacebookStandIn
{
    public static async Task<FacebookAccount> NewFacebookAccountAsync(this GameClient client, string name)
    {
        var answer = await PostAsync(client, "/facebook/accounts", new() { ["name"] = name });
        return new FacebookAccount(answer.GetProperty("id").GetString()!, answer.GetProperty("secret").GetString()!, answer.GetProperty("access_token").GetString()!);
    }

    /// <summary>Signs in to an existing account again, as a second device would, and gives the new access token.</summary>
    public static async Task<string> FacebookSignInAsync(this GameClient client, FacebookAccount account, string name)
    {
        var answer = await PostAsync(client, "/facebook/oauth/access_token", new() { ["id"] = account.Id, ["secret"] = account.Secret, ["name"] = name });
        return answer.GetProperty("access_token").GetString()!;
    }

    /// <summary>The Facebook link request with the given members of "userInfo"; a null member is left out.</summary>
    public static Task<JsonElement> FacebookLoginAsync(this GameClient client, Player player, string? tpid, string? accessToken, string name = "Ann") =>
        client.SendAsync(NetworkCommunicationURL.INTERFACE_USER_FACEBOOKLOGIN, new JsonObject
        {
            ["userInfo"] = LoginMembers(player.Uid, tpid, accessToken, name, $"{client.BaseUrl}/pictures/avatar/1.png"),
            ["languageCode"] = 0,
        }, player.Token);

    private static JsonObject LoginMembers(int uid, string? tpid, string? accessToken, string name, string icon)
    {
        var info = new JsonObject { ["uid"] = uid };
        if (tpid is not null) info["tpid"] = tpid;
        info["tpname"] = name;
        info["tpicon"] = icon;
        info["tptype"] = "1";
        if (accessToken is not null) info["tptoken"] = accessToken;
        return info;
    }

    private static async Task<JsonElement> PostAsync(GameClient client, string path, Dictionary<string, string> fields)
    {
        using var response = await client.Http.PostAsync(path, new FormUrlEncodedContent(fields));
        var body = await response.Content.ReadAsStringAsync();
        Assert.True(response.IsSuccessStatusCode, $"HTTP {(int)response.StatusCode}: {body}");
        using var doc = JsonDocument.Parse(body);
        return doc.RootElement.Clone();
    }
}
