using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.App;

/// <summary>
/// Drives the loading scene: the logo in the player's language, the wait for the device description, the notch
/// height, then the server chain's sign-in (a new player's only wait; a returning player's Main is drawn from the kept
/// record) while the percentage counts to 100, and finally "scn_game". The chain's other answers refresh Main.
/// </summary>
public sealed class StartGame : Behaviour
{
    public const string NotchLogLine = "UserData.Instance.LiuHaiHeight +++++++++++++++++";

    /// <summary>The loading panel; its child 0 carries the status text.</summary>
    public GameObject? LoadingPanel;
    public Image? Logo;
    public Text? Num;

    /// <summary>Entry 0: the Chinese logo; entry 1: the logo of every other language.</summary>
    public Sprite?[] logos = new Sprite?[2];

    /// <summary>The bar under the percentage; it follows <see cref="Num"/>.</summary>
    public Image? ProgressFill;

    protected override void Awake()
    {
        StartRoutine(DeviceAndNotch());
        if (Logo is not null)
        {
            // Any stored value other than the Chinese one, including none, selects entry 1.
            var chinese = GameObject.Host.Settings.GetString(LocalizationManager.LanguageKey) == LocalizationManager.ChineseValue;
            Logo.Sprite = logos[chinese ? 0 : 1];
            Logo.SetNativeSize();
        }
    }

    // After the routines, so that the bar shows this frame's number.
    protected override void LateUpdate()
    {
        if (ProgressFill is null || Num is null) return;
        // Text that is not a whole number leaves the bar where it was; "50" gives a fill of 0.5.
        if (int.TryParse(Num.Value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var percent))
        {
            ProgressFill.FillAmount = percent / 100f;
        }
    }

    private IEnumerator<Wait> DeviceAndNotch()
    {
        while (UserData.Instance.AndroidDeviceInfo.Length == 0) yield return Wait.NextFrame;
        // Started without being waited for, so the notch query below does not depend on the
        // server's answers.
        StartRoutine(ServerChain());

        var plugin = AndroidHelper.Instance.SDKJavaObject;
        plugin.Call(PluginMethods.SetNotchInScreenResult);
        var height = plugin.Call<int>(PluginMethods.GetNotchInScreenResult);
        // PlayerFund.OnEnable reads this to move the header down, so it has to be set before the
        // header is activated.
        UserData.Instance.LiuHaiHeight = height;
        GameObject.Host.Logger.LogGameInfo(NotchLogLine + height);
    }

    private IEnumerator<Wait> ServerChain()
    {
        var center = CommunicationCenter.Instance;
        var canvas = HintCanvas.Instance;
        var num = Num ?? throw new InvalidOperationException("StartGame needs its percentage text.");

        LoadingPanel?.SetActive(true);
        // A returning player sees Main at once, drawn from the record kept from the last run; the answers refresh it.
        var record = KeptPlayerRecord.Restore(GameObject.Host.Settings);
        center.BeginStartChain(afterFirstWindow: record is not null);
        if (record is not null)
        {
            var (kept, isViewExchange) = record.Value;
            var data = UserData.Instance;
            data.userInfo = kept;
            data.userInfoIsKept = true;
            data.isViewExchange = isViewExchange;
            GameObject.Host.Logger.LogGameInfo("Main from the player record kept from the last run; the server's answers refresh it");
        }
        else
        {
            // A new player has no record to draw Main from: the sign-in's answer is it. The three answers that
            // follow come in while the game scene is made, as they do for a returning player.
            yield return Wait.Until(() => center.StartAnswers >= 1);
            SetStatus(LocalizationManager.GetText(69, "Get user information"));
        }
        // Main has what it is drawn from: the last stretch is shown at once.
        canvas.ShowCoin(num, 100, 0, 0f);
        yield return Wait.Until(() => num.Value == "100");

        SetStatus(LocalizationManager.GetText(70, "Load finished !"));
        GameObject.Host.Scenes.LoadScene(GameEntry.GameScene);
    }

    private void SetStatus(string text)
    {
        // The status line is optional: without a panel, a first child or a Text on it, loading
        // goes on silently.
        if (LoadingPanel is null || LoadingPanel.Transform.ChildCount == 0) return;
        var status = LoadingPanel.Transform.GetChild(0).GameObject.GetComponent<Text>();
        if (status is not null) status.Value = text;
    }
}
