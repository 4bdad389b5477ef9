using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>The wheel and the chest walked by keys (see <see cref="KeyReach"/>).</summary>
public sealed class KeyboardReachRewardTests
{
    [Fact]
    public void The_wheel_and_the_chest_open_by_their_keys_and_every_control_in_them_answers_to_tab_and_enter()
    {
        using var game = KeyReach.Start();
        KeyReach.Walk(game, KeyReach.Walker(game, "keys-reward"), ("w", "Content"), ("c", "TreasureChest"));
    }
}
