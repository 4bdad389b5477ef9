namespace Zelvo.Server.Storage;

/// <summary>One player's stored row. Balances change only through a write session.</summary>
public sealed class PlayerRecord
{
    public long Uid { get; set; }
    public string InviteCode { get; set; } = string.Empty;
    public string Country { get; set; } = string.Empty;
    public int LoginState { get; set; }
    public string? TpId { get; set; }
    public string TpName { get; set; } = string.Empty;
    public string TpIcon { get; set; } = string.Empty;
    public int HeartNum { get; set; }

    /// <summary>Unix seconds of the last lightning refill (or of the spend that started the refill clock).</summary>
    public long HeartRefillAt { get; set; }
    public int Coin { get; set; }

    /// <summary>Gold bars.</summary>
    public int Balance { get; set; }
    public int GameNode { get; set; } = 1;

    /// <summary>The level paid for by the last level start and not yet reported won; 0 when none.</summary>
    public int StartedLevel { get; set; }

    /// <summary>Video hints used on <see cref="StartedLevel"/>.</summary>
    public int VideoUnlock { get; set; }

    /// <summary>All gold bars ever earned (the wallet's total).</summary>
    public int TotalBullion { get; set; }

    /// <summary>Days signed in the current seven-day cycle, and the last day signed ("yyyy-MM-dd").</summary>
    public int SignDays { get; set; }
    public string LastSignDay { get; set; } = string.Empty;
    public long InvitedBy { get; set; }
    public int InviteReward { get; set; }

    /// <summary>Server-relative path of the uploaded WeChat payment code, or empty.</summary>
    public string WeChatQrCode { get; set; } = string.Empty;
    public long CreatedAt { get; set; }
}
