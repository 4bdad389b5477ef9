namespace Zelvo.Server.Facebook;

/// <summary>Accepts the access tokens of the server's own identity stand-in, checked with its signing key.</summary>
public sealed class StandInFacebookVerifier(FacebookTokenSigner signer) : IFacebookVerifier
{
    public FacebookCheck Verify(string accessToken, long now) => signer.Read(accessToken, now);
}
