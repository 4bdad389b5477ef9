/*
 * Looks each text up afresh on every read: the properties store nothing and pass
 * LocalizationManager a fixed number with an English fallback. Builders therefore wrap a read in a
 * lambda for UiText.Live, while one-off uses such as the toast in Main.StartGame read the property
 * at that moment.
 */
using Zelvo.Game.App;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Home;

/// <summary>The localised texts of the Main screen, the header and the lightning popup: number and English fallback.</summary>
public static class HomeTexts
{
    /// <summary>
    /// Shown by Main.StartGame instead of a start once gameNode is above Main.LastLevel: at 601,
    /// not yet at 600.
    /// </summary>
    public static string MoreLevelsSoon => LocalizationManager.GetText(78, "Stay tuned for more levels");
    public static string ComingSoon => LocalizationManager.GetText(120, "Coming soon!");
    public static string Full => LocalizationManager.GetText(121, "Full");
    public static string OutOfLightning => LocalizationManager.GetText(122, "You are out of lightning. Wait for it to refill, or get more in the store.");
    public static string GetMore => LocalizationManager.GetText(123, "Get more");
    public static string Tasks => LocalizationManager.GetText(124, "Tasks");
    public static string History => LocalizationManager.GetText(125, "History");
    /// <summary>
    /// Shared by the login popup, which passes it twice, and the header's login button, so a longer
    /// wording has to fit both places.
    /// </summary>
    public static string LogIn => LocalizationManager.GetText(126, "Log in");
    public static string LogInPrompt => LocalizationManager.GetText(127, "Log in with Facebook to see your redemption history and keep your rewards safe.");
    public static string Chest => LocalizationManager.GetText(128, "Chest");
    public static string Level => LocalizationManager.GetText(129, "LEVEL");
    public static string Start => LocalizationManager.GetText(64, "Start");
    public static string LuckyWheel => LocalizationManager.GetText(80, "Lucky wheel");
    public static string Store => LocalizationManager.GetText(81, "Store");
    public static string NotEnoughLightning => LocalizationManager.GetText(82, "Not enough lightning");
    public static string Account => LocalizationManager.GetText(86, "Account");
    public static string Settings => LocalizationManager.GetText(100, "Settings");
    public static string Close => LocalizationManager.GetText(105, "Close");
}
