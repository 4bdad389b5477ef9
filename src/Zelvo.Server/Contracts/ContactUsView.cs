/*
 * Joins the contact ways with the privacy policy's address and name; an unset list is empty, not
 * null.
 */
namespace Zelvo.Server.Contracts;

/// <summary>The contact screen (whole "data").</summary>
public sealed class ContactUsView
{
    public List<ContactWayView> contactUs { get; init; } = [];
    public string privacyPolicyUrl { get; init; } = string.Empty;
    public string privacyPolicyName { get; init; } = string.Empty;
}
