/*
 * Refills the contact window from UserData each time it is enabled: first the policy link's
 * caption and press, then one pooled row per contact way. The pool is made on first use and kept,
 * so clearing and filling work on the same rows. ContactWayCase dresses each row; this class only
 * hands it the data.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Cashout;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;
using Zelvo.Protocol;

namespace Zelvo.Game.Profile;

/// <summary>The contact window: one row per contact way the server sends, and the privacy policy, each opening its page in the browser.</summary>
public sealed class ContactUsPanel : Behaviour
{
    public const string RowKey = "ContacUsEntry";

    public Text? privacyPolicyName;
    public Button? privacyPolicyButton;
    public Prefab? contacus;
    public Transform? Parent;

    protected override void OnEnable()
    {
        var contact = UserData.Instance.ContactUs;
        if (privacyPolicyName is not null) privacyPolicyName.Value = contact?.privacyPolicyName ?? "";
        if (privacyPolicyButton is not null)
        {
            // Enabling can happen many times, so without this removal one press would open the
            // page once for each earlier opening.
            privacyPolicyButton.OnClick.RemoveAllListeners();
            var url = Net.NetworkCommunication.DOMAIN_NAME + contact?.privacyPolicyUrl;
            var host = GameObject.Host;
            privacyPolicyButton.OnClick.AddListener(() => LinkOpener.Open(host, url));
        }
        ClearDatas();
        if (contact?.contactUs is { } ways) Rows?.Fill<ContactWayCase, contactUs>(ways, static (row, way) => row.SetData(way));
    }

    public void BackToAccount() => WindowManager.OpenWindow(WindowName.Account);

    private RowPool? _rows;

    private RowPool? Rows => _rows ??= RowPool.For(RowKey, contacus, Parent);

    public void ClearDatas() => Rows?.Clear();
}
