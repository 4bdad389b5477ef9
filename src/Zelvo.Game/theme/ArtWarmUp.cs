namespace Zelvo.Game.Theme;

/// <summary>
/// The painted icons, the mascot and the synthesised sounds are made once per run on first use. Each job below
/// makes one of them; the desktop runs them on worker threads while the loading scene talks to the server, so the
/// game scene finds them ready. They touch no host or scene object, and a look-up that meets a job still running
/// waits for that one result.
/// </summary>
public static class ArtWarmUp
{
    public static IReadOnlyList<Action> Jobs { get; } =
    [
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
    ];
}
