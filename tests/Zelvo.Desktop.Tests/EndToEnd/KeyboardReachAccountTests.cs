using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>The account window walked by keys (see <see cref="KeyReach"/>).</summary>
public sealed class KeyboardReachAccountTests
{
    [Fact]
    public void The_account_opens_by_its_key_and_every_control_in_it_answers_to_tab_and_enter()
    {
        using var game = KeyReach.Start();
        KeyReach.Walk(game, KeyReach.Walker(game, "keys-account"), ("a", "Account"));
    }
}
