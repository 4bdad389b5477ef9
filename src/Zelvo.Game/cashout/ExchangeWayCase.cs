using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Cashout;

/// <summary>One channel row of the withdrawal list: its own plate and button, the channel icon, title and note.</summary>
public sealed class ExchangeWayCase : Behaviour
{
    public Image? Plate;

    /// <summary>The plate's own picture, put back when the row is reused for another way.</summary>
    public Engine.Rendering.Sprite? PlainPlate;

    public Button? Button;
    public Image? Icon;
    public Text? Title;
    public Text? Note;
}
