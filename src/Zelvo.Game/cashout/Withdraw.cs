/*
 * Lists the exchange ways from UserData as clickable rows and leads from each to its channel. The
 * window is filled afresh whenever it is enabled: banner, balance, then one pooled row per way. A
 * row's click goes through OpenMenu, which checks the login state before it opens a channel window
 * or, for way 3, the EMS notice. The notice's buttons then lead to EMS or PayPal, or just close
 * it.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Cashout;

/// <summary>
/// The withdrawal window: the gold bars, the invitation banner and one row per exchange way the server offers.
/// A row opens its channel screen, once the player has linked Facebook.
/// </summary>
public sealed class Withdraw : Behaviour
{
    public const string RowKey = "ExchangeWay";

    public Text? GoldBricksText;
    public Prefab? ExchangeWay;
    public Transform? Parent;
    public GameObject? Invite;
    public GameObject? Hint;

    protected override void OnEnable()
    {
        var data = UserData.Instance;
        var canvas = HintCanvas.Instance;
        if (Invite is not null)
        {
            // A null or empty address starts no load, and the banner keeps the picture it has.
            if (Invite.GetComponent<Image>() is { } banner && data.InviteInfo?.inviteImage1 is { Length: > 0 } url) StartRoutine(canvas.GetUrlImage(url, banner, true));
            if (Invite.GetComponent<Button>() is { } button)
            {
                // This runs at every enable, so the old listener must go first; otherwise one
                // click would open the invitation once for each time the window was shown.
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(static () => WindowManager.instance?.OpenObj(WindowName.Invite));
            }
        }
        if (GoldBricksText is not null) GoldBricksText.Value = (data.userInfo?.balance ?? 0).ToString(CultureInfo.InvariantCulture);
        // Clearing comes before the early return, so rows from the last time do not stay when
        // there are no ways to show.
        ClearDatas();
        if (data.ExchangeWays is not { } ways || ExchangeWay is null || Parent is null) return;
        var rows = Rows!;
        foreach (var way in ways)
        {
            var go = rows.Take();
            var row = go.GetComponent<ExchangeWayCase>()!;
            // Each icon loads in a routine of its own, so the loop goes on to the next row without
            // waiting for it.
            if (row.Icon is not null && way.icon is { Length: > 0 } icon) StartRoutine(canvas.GetUrlImage(icon, row.Icon, false));
            if (row.Title is not null) row.Title.Value = way.title ?? "";
            // A reused row still carries the click of the way it showed before, which would open
            // that channel as well.
            row.Button?.OnClick.RemoveAllListeners();
            // A reused row starts from its template's note and plate.
            row.Note?.GameObject.SetActive(true);
            if (row.Note is not null) row.Note.Value = "";
            if (row.Plate is not null) row.Plate.Sprite = row.PlainPlate;
            // The way ids are the server's, the OpenMenu numbers are this window's own, and they
            // differ: way 1 is menu 2 (WeChat), 2 is 0 (PayPal), 3 is 1 (the EMS notice), 4 is 3
            // (Octopus) and 6 is 4 (CoinsExchange). Any other id gives a row without a click.
            switch (way.id)
            {
                case 1:
                    row.Button?.OnClick.AddListener(() => OpenMenu(2));
                    break;
                case 2:
                    row.Button?.OnClick.AddListener(() => OpenMenu(0));
                    break;
                case 4:
                    row.Button?.OnClick.AddListener(() => OpenMenu(3));
                    break;
                case 3:
                    row.Button?.OnClick.AddListener(() => OpenMenu(1));
                    if (row.Note is not null) row.Note.Value = CashoutTexts.Get(CashoutTexts.EmsRowNote);
                    SetPicture(row.Plate, CashoutPictures.EMS);
                    break;
                case 6:
                    row.Button?.OnClick.AddListener(() => OpenMenu(4));
                    row.Note?.GameObject.SetActive(false);
                    SetPicture(row.Plate, CashoutPictures.Gold);
                    break;
            }
        }
    }

    private RowPool? _rows;

    /// <summary>
    /// Created on first use and kept, so that rows are reused from one opening to the next.
    /// </summary>
    private RowPool? Rows => _rows ??= RowPool.For(RowKey, ExchangeWay, Parent);

    public void ClearDatas() => Rows?.Clear();

    public void OpenMenu(int num)
    {
        var log = GameObject.Host.Logger;
        // Missing user info counts as not logged in. The login panel opens instead and the chosen
        // number is not remembered, so the player has to pick the row again.
        if (UserData.Instance.userInfo?.loginState != 1)
        {
            log.LogGameInfo("未登录");
            GameObject.Host.Scenes.Find("Canvas/Login")?.SetActive(true);
            return;
        }
        log.LogGameInfo("登陆了");
        switch (num)
        {
            case 0:
                WindowManager.OpenWindow(WindowName.PayPal);
                break;
            case 1:
                // Way 3 does not leave the window yet: the notice lets the player go on to EMS or
                // take PayPal instead.
                Hint?.SetActive(true);
                break;
            case 2:
                WindowManager.OpenWindow(WindowName.WeChat);
                break;
            case 3:
                WindowManager.OpenWindow(WindowName.Octopus);
                break;
            default:
                WindowManager.OpenWindow(WindowName.CoinsExchange);
                break;
        }
    }

    public void CloseHint() => Hint?.SetActive(false);

    public void OpenEMS()
    {
        // OnEnable does not touch the notice, so it is hidden before leaving; otherwise it would
        // still be up on return. The login check was already passed when OpenMenu showed it.
        Hint?.SetActive(false);
        WindowManager.OpenWindow(WindowName.EMS);
    }

    public void JumptoPaypal()
    {
        Hint?.SetActive(false);
        WindowManager.OpenWindow(WindowName.PayPal);
    }

    public void BackToWallet() => WindowManager.OpenWindow(WindowName.Wallet);

    private static void SetPicture(Image? image, Engine.Rendering.Sprite picture)
    {
        if (image is null) return;
        image.Sprite = picture;
        image.SetNativeSize();
    }
}
