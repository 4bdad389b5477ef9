using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Net;

namespace Zelvo.Game.Cashout;

/// <summary>
/// One past withdrawal: channel, time, amount, the server's note and the review status with its picture. The note of
/// a failed withdrawal turns red; a reused row gets its template's note colour back for the other statuses.
/// </summary>
public sealed class ExchangeHistoryCase : Behaviour
{
    // A deep red: pure red reads at only 4:1 on the white row.
    public static readonly Color FailedNote = new(0.816f, 0, 0, 1);

    public Text? ExchangeWayText;
    public Text? Timetext;
    public Text? NumText;
    public Text? description;
    public Text? exchangeStatus;
    public Image? StatusImage;
    public Sprite? spr1;
    public Sprite? spr2;
    public Sprite? spr3;

    /// <summary>The note's colour in the template.</summary>
    public Color NoteColor;

    public void SetData(ExchangeRecord data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Set(ExchangeWayText, data.cardName);
        Set(Timetext, data.createTime);
        Set(NumText, data.cardPrice);
        Set(description, data.description);
        switch (data.exchangeStatus)
        {
            case 0:
                Status(CashoutTexts.UnderReview, spr1, NoteColor);
                break;
            case 1:
                Status(CashoutTexts.Redeemed, spr2, NoteColor);
                break;
            case 2:
                Status(CashoutTexts.Failed, spr3, FailedNote);
                break;
        }
    }

    private void Status(int text, Sprite? picture, Color note)
    {
        Set(exchangeStatus, CashoutTexts.Get(text));
        if (StatusImage is not null) StatusImage.Sprite = picture;
        if (description is not null) description.Color = note;
    }

    private static void Set(Text? text, string? value)
    {
        if (text is not null) text.Value = value ?? "";
    }
}
