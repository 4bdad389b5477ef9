/*
 * Runs the same static names against two hosts and checks that each host keeps its own values.
 * Case turns a name into a setter and a reader, and MakeCurrent decides which host those two act
 * on. A second test does the same with a host running in another task, across an await. To cover
 * one more static name, add it to both Names and Case, since an unknown name throws.
 */
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Tests.App;

/// <summary>Two games in one process: what one host's code sets through the game's static names, the other never sees.</summary>
public sealed class PerHostTests : IDisposable
{
    private readonly GameFixture _a = new();
    private readonly GameFixture _b = new();

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
    }

    public static TheoryData<string> Names => ["level", "game state", "language", "board seam", "server", "token", "manager"];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_set_on_one_host_keeps_the_other_hosts_own_value(string name)
    {
        // The two delegates hold no host; each call acts on the host that is current at that
        // moment.
        var (set, read) = Case(name);
        _b.Host.MakeCurrent();
        var before = read();
        _a.Host.MakeCurrent();
        set();
        var onA = read();

        _b.Host.MakeCurrent();
        Assert.Equal(before, read());
        // Guards the check above: a setter that changed nothing would also leave the other host's
        // value as it was.
        Assert.NotEqual(onA, read());
        _a.Host.MakeCurrent();
        Assert.Equal(onA, read());
    }

    [Fact]
    public async Task The_game_state_of_a_host_stays_with_it_across_awaits_while_another_host_runs()
    {
        GameManager.currentLevel = 0;
        // The task creates its own host and writes 99 while this flow holds 7; each must read back
        // its own number.
        var other = Task.Run(() =>
        {
            using var c = new GameFixture();
            GameManager.currentLevel = 99;
            c.Headless.Step(3);
            return GameManager.currentLevel;
        });
        _a.Host.MakeCurrent();
        GameManager.currentLevel = 7;
        // The method may resume on another thread after this await, and the current host has to
        // come along with it.
        await Task.Delay(10);
        Assert.Equal(99, await other);
        Assert.Equal(7, GameManager.currentLevel);
    }

    /// <summary>
    /// Each reader must return something the setter visibly changes: the language is read through a
    /// translated text, the manager through its static reference.
    /// </summary>
    private static (Action Set, Func<object?> Read) Case(string name) => name switch
    {
        "level" => (() => GameManager.currentLevel = 12, () => GameManager.currentLevel),
        "game state" => (() => GameManager.gameState = GameState.PLAYING, () => GameManager.gameState),
        "language" => (() => LocalizationManager.LoadLanguage("Chinese"), () => LocalizationManager.GetText(72, "fallback")),
        "board seam" => (() => ZelvoGameplayControl.LevelSource = static () => 40, () => ZelvoGameplayControl.LevelSource()),
        "server" => (() => NetworkCommunication.Configure(new GameConfig { ServerUrl = "http://127.0.0.1:5/", ProtocolKey = "ZelvoTestKey0001" }), () => NetworkCommunication.DOMAIN_NAME),
        "token" => (() => UserData.token = "tok-a", () => UserData.token),
        "manager" => (() => new GameObject("Localization").AddComponent<LocalizationManager>(), () => LocalizationManager.THIS),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
