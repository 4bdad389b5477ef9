using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Limits;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.StartupAndPlay;

/// <summary>Signs a device in: a known device gets its account back, a new one gets a new player; either way a fresh token.</summary>
public sealed class AppStartHandler : IGameHandler, IOneStatementHandler
{
    /// <summary>
    /// Leaves out I, O, 0 and 1, which are easily misread; 32 characters remain.
    /// </summary>
    private const string InviteAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public string Path => NetworkCommunicationURL.INTERFACE_GAME_START;

    public EndpointKind Kind => EndpointKind.Write;

    /// <summary>
    /// Null because the request names no player; the device key finds the account.
    /// </summary>
    public long? ReadUid(ParamReader param) => null;

    public async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session)
    {
        RequireCurrentVersion(context);
        var (deviceKey, country) = ReadDevice(context.Device);

        // A new device's row is taken before its player is made: of two first starts at once, on any instances, the
        // second waits for the first and signs in to the player it made.
        var player = await session.FindPlayerByDeviceAsync(deviceKey)
            ?? (await session.ReserveDeviceAsync(deviceKey) is { } owner ? await session.FindPlayerAsync(owner) : null);
        var isNew = player is null;
        if (player is null)
        {
            // Only starts that make a player are counted: a known device signs in however often it starts.
            context.Services.Limits.CountNewPlayer(context.Address);
            var start = context.Services.Economy.Start;
            player = new PlayerRecord
            {
                InviteCode = await NewInviteCodeAsync(session),
                Country = country.Length > 0 ? country : start.Country,
                HeartNum = start.Lightning,
                HeartRefillAt = context.Now,
                Coin = start.Coin,
                Balance = start.Bullion,
                TotalBullion = start.Bullion,
                GameNode = 1,
                CreatedAt = context.Now,
            };
            await session.InsertPlayerAsync(player);
            await session.SetDeviceOwnerAsync(deviceKey, player.Uid);
        }

        var token = TokenHasher.NewToken();
        await session.IssueTokenAsync(TokenHasher.Hash(token), player.Uid, deviceKey, context.Now);
        return Started(context, player, token, isNew);
    }

    // One statement either way. The new-player permit is taken before the call, which makes a player only with it, and
    // handed back when the device was known: the limit holds however many starts from one address run at once.
    public async ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        RequireCurrentVersion(context);
        var (deviceKey, country) = ReadDevice(context.Device);
        var start = context.Services.Economy.Start;
        var newToken = TokenHasher.NewToken();
        var permit = context.Services.Limits.TryTakeNewPlayer(context.Address, out var retryAfter);
        var request = new AppStart(deviceKey, TokenHasher.Hash(newToken), context.Now, Create: permit is not null,
            permit is null ? [] : [.. Enumerable.Range(0, 4).Select(_ => NewInviteCode())], country.Length > 0 ? country : start.Country,
            start.Lightning, start.Coin, start.Bullion);
        var outcome = await store.StartAppAsync(request, cancellationToken);
        // A player made this second is kept counted even when the answer says otherwise: a call run again after a lost
        // reply finds the player its first run made. A failed call keeps its permit too, since it may have made one.
        if (!outcome.Made && outcome.Player?.CreatedAt != context.Now)
        {
            permit?.Return();
        }

        if (outcome.Status == OneStatementStatus.NewDevice)
        {
            throw new LimitedException(RateLimits.NewPlayers, retryAfter);
        }

        var player = outcome.Player ?? throw new InvalidOperationException("An app start answers its player; status " + outcome.Status);
        context.Player = player;
        return (null, Started(context, player, newToken, outcome.Made));
    }

    private static Answer Started(RequestContext context, PlayerRecord player, string token, bool isNew) =>
        Answer.Ok(new
        {
            userInfo = UserInfoView.From(player, context, token),
            isNewUser = isNew ? 1 : 0,
            isViewExchange = context.Services.Economy.ExchangeOpen ? 1 : 0,
        });

    /// <summary>
    /// A blank or unparsable minimum turns the check off. Once a minimum is set, an app version
    /// that can't be parsed is refused like an older one: with 1.4.0, both "1.3.9" and "abc" fail.
    /// So does "1.4", because Version ranks a missing part below 0.
    /// </summary>
    private static void RequireCurrentVersion(RequestContext context)
    {
        var minimum = context.Operator.MinimumAppVersion;
        // Checked as dotted numbers when the settings were read; blank accepts every version.
        if (string.IsNullOrWhiteSpace(minimum) || !Version.TryParse(minimum, out var required))
        {
            return;
        }

        if (!Version.TryParse(context.AppVersion, out var actual) || actual < required)
        {
            throw new RefusalException(context.Operator.UpdateMessage.Length > 0 ? context.Operator.UpdateMessage : context.Say(ServerMessages.UpdateRequired), AnswerCode.UpdateRequired, new { updateUrl = context.Operator.UpdateUrl });
        }
    }

    /// <summary>The device is known by its "androidId"; only a hash of it is stored, since it is what gets an account's token back.</summary>
    private static (string DeviceKey, string Country) ReadDevice(string device)
    {
        const string help = "\"device\" must be the device description with its \"androidId\".";
        // The length limit is applied before parsing, so an oversized text never reaches the JSON
        // parser.
        if (string.IsNullOrWhiteSpace(device) || device.Length > 8192)
        {
            throw RefusalException.BadRequest(help);
        }

        try
        {
            using var doc = JsonDocument.Parse(device, new JsonDocumentOptions { MaxDepth = 4 });
            var root = doc.RootElement;
            // Runs before the strings below are read, so unreadable text gets its own refusal
            // instead of the general help.
            if (JsonText.FirstUnreadable(root, "device") is { } unreadable)
            {
                throw RefusalException.UnreadableText(unreadable);
            }

            // "unknown" is refused as an id because all devices sending it would share one key,
            // and with it one account.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("androidId", out var id)
                || id.ValueKind != JsonValueKind.String
                || id.GetString() is not { Length: > 0 and <= 256 } androidId
                || androidId.Equals("unknown", StringComparison.OrdinalIgnoreCase))
            {
                throw RefusalException.BadRequest(help);
            }

            var country = root.TryGetProperty("country", out var c) && c.ValueKind == JsonValueKind.String ? c.GetString() ?? string.Empty : string.Empty;
            // The country is optional, so a bad one doesn't stop the sign-in: over 16 characters
            // or "unknown" becomes empty, and a new player then gets the configured country.
            if (country.Length > 16 || country.Equals("unknown", StringComparison.OrdinalIgnoreCase))
            {
                country = string.Empty;
            }

            // The prefix, the encoding and the hash together form the stored key; changing one of
            // them would leave known devices unmatched, and they would start over as new players.
            return (Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("android:" + androidId))), country);
        }
        catch (JsonException)
        {
            // Covers malformed JSON as well as nesting deeper than the 4 levels allowed above.
            throw RefusalException.BadRequest(help);
        }
    }

    private static async ValueTask<string> NewInviteCodeAsync(IStoreSession session)
    {
        while (true)
        {
            var code = NewInviteCode();
            if (await session.FindPlayerByInviteCodeAsync(code) is null)
            {
                return code;
            }
        }
    }

    private static string NewInviteCode() => RandomNumberGenerator.GetString(InviteAlphabet, 8);
}
