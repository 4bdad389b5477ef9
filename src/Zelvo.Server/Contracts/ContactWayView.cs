/*
 * Holds one entry of ContactUsView.contactUs as three texts, each empty unless set at creation.
 */
namespace Zelvo.Server.Contracts;

/// <summary>One contact way ("contactUs" entry).</summary>
public sealed class ContactWayView
{
    public string url { get; init; } = string.Empty;
    public string icon { get; init; } = string.Empty;
    public string name { get; init; } = string.Empty;
}
