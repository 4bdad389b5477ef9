namespace Zelvo.Game.Net;

/// <summary>The contact screen: contact ways and the privacy-policy link (a path under the server base URL).</summary>
public sealed class ContactUs
{
    public List<contactUs>? contactUs;

    public string? privacyPolicyUrl;

    public string? privacyPolicyName;
}
