using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Profile;

/// <summary>One contact way: its icon and name, and a button that opens its address in the browser (http and https only).</summary>
public sealed class ContactWayCase : Behaviour
{
    public Image? image;
    public Text? text;
    public GameObject? Button;

    public void SetData(contactUs data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (text is not null) text.Value = data.name ?? "";
        if (Button?.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            var url = data.url ?? "";
            var host = GameObject.Host;
            // The system layer opens web and mail addresses only; anything else ends on the clipboard, never run.
            button.OnClick.AddListener(() => LinkOpener.Open(host, url));
        }
        if (image is not null && data.icon is { Length: > 0 } icon) StartRoutine(HintCanvas.Instance.GetUrlImage(icon, image, false));
    }
}
