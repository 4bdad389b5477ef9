using System.Globalization;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Net;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Ui.Hint;

namespace Zelvo.Game.Ui;

// The counting number and the downloaded picture.
public sealed partial class HintCanvas
{
    private Routine? _countRoutine;

    /// <summary>
    /// Counts the number in <paramref name="coinText"/> to <paramref name="coinValue"/> in <paramref name="changeCount"/>
    /// float steps <paramref name="spaceTime"/> seconds apart, then writes the exact target (at once when motion is reduced). A running count is stopped first.
    /// </summary>
    public void ShowCoin(Text coinText, int coinValue, int changeCount, float spaceTime)
    {
        ArgumentNullException.ThrowIfNull(coinText);
        // With motion reduced the number shows its new value at once.
        if (Theme.Motion.IsReduced(GameObject.Host)) changeCount = 0;
        RestartRoutine(ref _countRoutine, Count(coinText, coinValue, changeCount, spaceTime));
    }

    private IEnumerator<Wait> Count(Text coinText, int coinValue, int changeCount, float spaceTime)
    {
        var start = 0;
        var shown = coinText.Value;
        if (shown.Length > 0 && !int.TryParse(shown, NumberStyles.Integer, CultureInfo.InvariantCulture, out start))
        {
            GameObject.Host.Logger.LogGameWarning("ShowCoin: \"" + shown + "\" is not a number; counting from 0");
            start = 0;
        }
        if (changeCount > 0)
        {
            var step = (1f / changeCount) * (coinValue - start);
            float value = start;
            for (var i = 0; i < changeCount; i++)
            {
                value += step;
                coinText.Value = ((int)value).ToString(CultureInfo.InvariantCulture);
                yield return Wait.Seconds(spaceTime);
            }
        }
        coinText.Value = coinValue.ToString(CultureInfo.InvariantCulture);
        _countRoutine = null;
    }

    /// <summary>
    /// Downloads the picture at <paramref name="url"/> into <paramref name="Image"/>; run it on the screen that shows it.
    /// A failed, oversized or undecodable download leaves the widget as it was.
    /// </summary>
    /// <param name="isReduction">True sizes the widget to the picture's pixels; false scales the picture into the widget.</param>
    public IEnumerator<Wait> GetUrlImage(string url, Image Image, bool isReduction)
    {
        ArgumentNullException.ThrowIfNull(Image);
        HttpResult? result = null;
        GameObject.Host.Http.GetBytes(url, r => result = r);
        while (result is null) yield return Wait.NextFrame;

        if (!result.IsSuccess || !Image.IsAlive) yield break;
        if (!PictureDecoder.TryDecode(result.Body, out var texture, out var problem))
        {
            GameObject.Host.Logger.LogGameWarning("GetUrlImage: " + url + ": " + problem);
            yield break;
        }
        Image.Sprite = new Sprite(texture!);
        if (isReduction) Image.SetNativeSize();
        var log = GameObject.Host.Logger;
        if (log.IsEnabled(LogLevel.Debug)) log.LogDebug("Picture in {Widget}", Image.GameObject.Name);
    }
}
