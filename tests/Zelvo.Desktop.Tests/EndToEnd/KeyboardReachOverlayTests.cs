using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>The login prompt of the history and the level list walked by keys (see <see cref="KeyReach"/>).</summary>
public sealed class KeyboardReachOverlayTests
{
    [Fact]
    public void The_login_prompt_of_the_history_and_the_level_list_open_by_their_keys_and_every_control_in_them_answers_to_tab_and_enter()
    {
        using var game = KeyReach.Start();
        KeyReach.Walk(game, KeyReach.Walker(game, "keys-overlay"), ("h", "Login"), ("l", "LevelSelect"));
    }
}
