using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Rewards;

/// <summary>Numbers in the language files of the reward box and the treasure chest, with their English fallbacks.</summary>
internal static class RewardTexts
{
    public const int BoxTitle = 160;
    public const int BoxCaption = 161;
    public const int OpenNow = 162;
    public const int PutAway = 163;
    public const int ChestTitle = 164;
    public const int ChestEmpty = 165;
    public const int Claim = 166;
    public const int ChestCaption = 167;

    public static string English(int id) => id switch
    {
        BoxTitle => "Reward box",
        BoxCaption => "Gold bars in this box",
        OpenNow => "Open now",
        PutAway => "Put in chest",
        ChestTitle => "Treasure chest",
        ChestEmpty => "Your chest is empty. Put a reward box away after a box level and open it here later.",
        Claim => "Claim",
        ChestCaption => "Watch a video to open each box",
        _ => "",
    };

    public static string Get(int id) => LocalizationManager.GetText(id, English(id));
}
