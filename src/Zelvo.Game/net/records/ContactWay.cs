namespace Zelvo.Game.Net;

/// <summary>One contact way of the contact screen.</summary>
// The file is not named after the class: "contactUs.cs" and "ContactUs.cs" clash on case-insensitive file systems.
public sealed class contactUs
{
    public string? url;

    public string? icon;

    public string? name;
}
