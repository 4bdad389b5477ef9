using System.Text.Json;
using Zelvo.Game.Net;
using Zelvo.Game.Scenes;
using Zelvo.Game.Theme;

namespace Zelvo.Game.App;

/// <summary>
/// Work made once per run on first use that the first screens wait for: the loading logos, the painted icons, the
/// mascot, the synthesised sounds, and the readers of the start-up answers. The desktop runs these jobs on worker
/// threads while the window opens and the loading scene talks to the server, so the frames find them ready. They
/// touch no host or scene object; a look-up that meets a job still running waits for that one result.
/// </summary>
public static class WarmUp
{
    public static IReadOnlyList<Action> Jobs { get; } =
    [
        static () => LoadingLogos.Prepare(chinese: false),
        static () => LoadingLogos.Prepare(chinese: true),
        static () => _ = GameSounds.ClipTable,
        static () => _ = MascotArt.Turtle,
        static () => _ = Icons.Lightning,
        static () => _ = Icons.Coin,
        static () => _ = Icons.GoldBar,
        static () => _ = Icons.Chest,
        static () => _ = Icons.Wheel,
        static () => _ = Icons.Gift,
        static () => _ = Icons.Gear,
        static () => _ = Icons.Person,
        static () => _ = Icons.Envelope,
        static () => _ = Icons.Bag,
        static () => _ = Icons.Tasks,
        static () => _ = Icons.History,
        static () => _ = Icons.Plus,
        static () => _ = Icons.Close,
        static () => _ = Icons.FacebookLogo,
        static () => _ = Icons.Chevron,
        ReadStartAnswers,
    ];

    // Reading a record type the first time builds its serializer metadata; an empty object builds it for the
    // answers of the loading chain.
    private static void ReadStartAnswers()
    {
        using var empty = JsonDocument.Parse("{}");
        using var emptyList = JsonDocument.Parse("[]");
        _ = ServerJson.Read<UserInfo>(empty.RootElement);
        _ = ServerJson.Read<SignInData>(empty.RootElement);
        _ = ServerJson.Read<List<LevelRewards>>(emptyList.RootElement);
        _ = ServerJson.Read<List<DailyTaskInfo>>(emptyList.RootElement);
    }
}
