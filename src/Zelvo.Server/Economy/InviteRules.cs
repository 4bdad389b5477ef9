using Zelvo.Server.Texts;

namespace Zelvo.Server.Economy;

public sealed class InviteRules
{
    /// <summary>Gold bars for the player who redeems a code.</summary>
    public int RedeemerBullion { get; set; } = 50;

    /// <summary>Gold bars for the owner of the redeemed code.</summary>
    public int InviterBullion { get; set; } = 100;
    /// <summary>Redemptions of one inviter's code that pay gold bars per day; the next one that day is refused.</summary>
    public int PaidPerInviterPerDay { get; set; } = 10;

    public LocalText ShareTitle { get; set; } = LocalText.Empty;

    /// <summary>"{code}" stands for the player's invitation code.</summary>
    public LocalText ShareContent { get; set; } = LocalText.Empty;
}
