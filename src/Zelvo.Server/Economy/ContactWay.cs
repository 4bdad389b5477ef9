/*
 * Pairs a bilingual label with a link for the EconomyRules.Contact list.
 */
using Zelvo.Server.Texts;

namespace Zelvo.Server.Economy;

public sealed class ContactWay
{
    public LocalText Name { get; set; } = LocalText.Empty;
    public string Url { get; set; } = string.Empty;
}
