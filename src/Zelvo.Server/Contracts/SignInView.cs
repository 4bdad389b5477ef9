namespace Zelvo.Server.Contracts;

/// <summary>The sign-in calendar (whole "data").</summary>
public sealed class SignInView
{
    public List<SignDayView> signList { get; init; } = [];
    public bool sign { get; init; }
    public int signDay { get; init; }
}
