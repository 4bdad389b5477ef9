namespace Zelvo.Server.Facebook;

/// <summary>The outcome of a token check: the identity, or the name of the message that says why the token was not accepted.</summary>
public sealed record FacebookCheck(FacebookIdentity? Identity, string Failure)
{
    public static FacebookCheck Valid(FacebookIdentity identity) => new(identity, string.Empty);

    public static FacebookCheck Invalid(string failure) => new(null, failure);
}
