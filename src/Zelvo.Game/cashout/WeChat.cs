using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Protocol;

namespace Zelvo.Game.Cashout;

/// <summary>
/// The WeChat channel (way 1): the WeChat id as typed, and the payment code the player uploads in the browser
/// through the server's upload page.
/// </summary>
public sealed class WeChat : ChannelScreen
{
    public Image? QRcodeImage;

    public override int WayId => 1;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (QRcodeImage is not null && UserData.Instance.userInfo?.weChatQrCode is { Length: > 0 } code)
        {
            StartRoutine(HintCanvas.Instance.GetUrlImage(code, QRcodeImage, false));
        }
    }

    /// <summary>The upload button: the server's upload page in the system browser.</summary>
    public void UploadQRcode()
    {
        var page = UserData.Instance.uploadwechat;
        if (string.IsNullOrEmpty(page)) return;
        Platform.LinkOpener.Open(GameObject.Host, Net.NetworkCommunication.DOMAIN_NAME + page);
    }
}
