using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvo.Engine.Storage;
using Zelvo.Protocol;

namespace Zelvo.Game.Net;

/// <summary>
/// The last player record the server sent, kept in the settings so that a returning player's Main can be drawn
/// before the server answers. It is only ever shown, never spent from: the token is not kept (requests wait for the
/// sign-in), and a record of another server is not used.
/// </summary>
public static class KeptPlayerRecord
{
    public const string Key = "lastPlayerRecord";

    private static string Scope => App.GameEntry.Config?.ServerIdentity ?? NetworkCommunication.DOMAIN_NAME;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static void Keep(Settings settings, UserInfo info, int isViewExchange)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(info);
        var record = JsonSerializer.SerializeToNode(info, Options)!.AsObject();
        record.Remove(nameof(UserInfo.token));
        var kept = new JsonObject
        {
            ["server"] = Scope,
            ["isViewExchange"] = isViewExchange,
            ["userInfo"] = record,
        };
        settings.SetString(Key, kept.ToJsonString());
    }

    /// <summary>The kept record of this server's player, or null when there is none or it cannot be read.</summary>
    public static (UserInfo Info, int IsViewExchange)? Restore(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var text = settings.GetString(Key);
        if (text.Length == 0) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || ServerJson.OptionalString(root, "server") != Scope) return null;
            var info = ServerJson.ReadMember<UserInfo>(root, "userInfo");
            info.token = null;
            return info.uid > 0 ? (info, ServerJson.OptionalInt(root, "isViewExchange")) : null;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }
}
