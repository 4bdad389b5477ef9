using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>The settings window walked by keys (see <see cref="KeyReach"/>).</summary>
public sealed class KeyboardReachSettingsTests
{
    [Fact]
    public void The_settings_open_by_their_key_and_every_control_in_them_answers_to_tab_and_enter()
    {
        using var game = KeyReach.Start();
        KeyReach.Walk(game, KeyReach.Walker(game, "keys-settings"), ("e", "Setting"));
    }
}
