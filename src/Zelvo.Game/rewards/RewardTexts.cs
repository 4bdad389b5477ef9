/*
 * Pairs each text number with an English wording, so that a label has something to show when the
 * language files lack the entry. English does the pairing, and both Get and Live pass its result
 * along with the number; the window builders do the same when they create labels. A new text needs
 * a constant and a matching arm in English.
 */
using Zelvo.Game.Theme;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Rewards;

/// <summary>Numbers in the language files of the reward box and the treasure chest, with their English fallbacks.</summary>
internal static class RewardTexts
{
    /// <summary>
    /// These values are keys into the language files, so changing one makes its label look up a
    /// different entry. They are not one continuous run: 79 to 81 and 124 stand apart from the 160s
    /// and 200s.
    /// </summary>
    public const int BoxTitle = 160;
    public const int BoxCaption = 161;
    public const int OpenNow = 162;
    public const int PutAway = 163;
    public const int ChestTitle = 164;
    public const int ChestEmpty = 165;
    public const int Claim = 166;
    public const int ChestCaption = 167;
    public const int DailyTasks = 79;
    public const int LuckyWheel = 80;
    public const int Store = 81;
    public const int Tasks = 124;
    public const int Spin = 200;
    public const int SpinCaption = 201;
    public const int YouWon = 202;
    public const int Collect = 203;
    public const int SignInNow = 204;
    public const int SignInDouble = 205;
    public const int SignedToday = 206;
    /// <summary>
    /// Its wording carries a {0} that the caller has to fill in: 7 gives "Day 7".
    /// </summary>
    public const int Day = 207;
    public const int Go = 208;
    public const int Received = 209;
    public const int NoTasks = 210;
    public const int SignInTab = 211;
    public const int StoreEmpty = 212;
    public const int Free = 213;
    public const int SignInCaption = 214;
    public const int Watch = 215;

    /// <summary>
    /// An id without an arm yields an empty string and does not throw, so a forgotten arm shows up
    /// as a blank fallback.
    /// </summary>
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
        DailyTasks => "Daily tasks",
        LuckyWheel => "Lucky wheel",
        Store => "Store",
        Tasks => "Tasks",
        Spin => "Spin",
        SpinCaption => "Watch a video for each spin",
        YouWon => "You won",
        Collect => "Collect",
        SignInNow => "Sign in",
        SignInDouble => "Sign in x2",
        SignedToday => "Signed in today. Come back tomorrow!",
        Day => "Day {0}",
        Go => "Go",
        Received => "Received",
        NoTasks => "No tasks today. Come back tomorrow!",
        SignInTab => "Sign-in",
        StoreEmpty => "Nothing in the store right now.",
        Free => "Free",
        SignInCaption => "Sign in every day: day 7 brings two rewards",
        Watch => "Watch",
        _ => "",
    };

    /// <summary>
    /// The result is a plain string fixed at the time of the call; a label that must follow a later
    /// language change needs Live.
    /// </summary>
    public static string Get(int id) => LocalizationManager.GetText(id, English(id));

    /// <summary>A live text of the tables, for labels that follow the language.</summary>
    public static UiText Live(int id) => UiText.Local(id, English(id));
}
