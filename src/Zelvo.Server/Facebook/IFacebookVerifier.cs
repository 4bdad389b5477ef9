namespace Zelvo.Server.Facebook;

/// <summary>
/// Checks a Facebook access token and names the account it belongs to. The stand-in checks its own signature; a
/// verifier for the real provider would ask the provider's token check.
/// </summary>
public interface IFacebookVerifier
{
    FacebookCheck Verify(string accessToken, long now);
}
