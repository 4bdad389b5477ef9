/*
 * Answers with the contact ways and privacy policy link from the economy settings. It leaves the
 * session unused, and ReadUid returns null because no player is involved.
 */
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Handlers.WalletAndAccount;

/// <summary>Contact ways and the privacy policy; needs no account.</summary>
public sealed class ContactUsHandler : IGameHandler
{
    public string Path => NetworkCommunicationURL.INTERFACE_SUER_CONTACTUS;

    public EndpointKind Kind => EndpointKind.Read;

    public long? ReadUid(ParamReader param) => null;

    public async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session)
    {
        var economy = context.Services.Economy;
        // The index starts at 0, so ContactMark gets positions from 1 on; the mark it returns
        // becomes the icon's file name.
        return Answer.Ok(new ContactUsView
        {
            contactUs = economy.Contact.Select((c, i) => new ContactWayView
            {
                url = c.Url,
                icon = context.Url($"/pictures/contact/{Pictures.PictureRenderer.ContactMark(c.Url, i + 1)}.png"),
                name = context.Text(c.Name),
            }).ToList(),
            privacyPolicyUrl = "/privacy",
            privacyPolicyName = context.Text(economy.PrivacyPolicyName),
        });
    }
}
