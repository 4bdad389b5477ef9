using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Net;

namespace Zelvo.Game.Cashout;

/// <summary>One funding record: the amount, the remark and the time, as the server sent them.</summary>
public sealed class FundingRecordsCase : Behaviour
{
    public Text? rewardNumtext;
    public Text? remarkText;
    public Text? timetext;

    public void SetData(FundingRecords data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (rewardNumtext is not null) rewardNumtext.Value = data.rewardNum.ToString(CultureInfo.InvariantCulture);
        if (remarkText is not null) remarkText.Value = data.remark ?? "";
        if (timetext is not null) timetext.Value = data.time ?? "";
    }
}
