/*
 * Calendar state whose signList stays null, not empty, when the answer omits it.
 */
namespace Zelvo.Game.Net;

/// <summary>The sign-in calendar.</summary>
public sealed class SignInData
{
    public List<signList>? signList;

    public bool sign;

    public int signDay;
}
