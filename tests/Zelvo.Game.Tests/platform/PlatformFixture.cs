/*
 * Wraps GameFixture for tests that need a running host but no game content, passes its parts
 * through and disposes it at the end.
 */
using Zelvo.Engine.Hosting;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;

namespace Zelvo.Game.Tests.Platform;

/// <summary>A headless game with an empty scene; the device bridge's seams are its host's own.</summary>
public sealed class PlatformFixture : IDisposable
{
    private readonly GameFixture _game = new();

    public PlatformFixture()
    {
        // The scene must be registered before it is loaded by name; its callback adds nothing, so
        // the scene stays empty.
        Host.Scenes.Register("test", _ => { });
        Host.Scenes.LoadScene("test");
        _game.Headless.Step();
        Host.MakeCurrent();
    }

    public HeadlessHost Headless => _game.Headless;

    public GameHost Host => _game.Host;

    public RecordingBackend Backend => _game.Headless.Backend;

    public string SettingsPath => _game.SettingsPath;

    public long Frame => Host.Clock.FrameCount;

    public UserData Data => UserData.Instance;

    public void Dispose()
    {
        _game.Dispose();
    }
}
