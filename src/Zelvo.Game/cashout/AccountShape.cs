using System.Net.Mail;

namespace Zelvo.Game.Cashout;

/// <summary>
/// Shape checks of the accounts a withdrawal pays to, made before anything is sent: a typing slip found here costs
/// the player nothing, found by the payer it costs a review round.
/// </summary>
public static class AccountShape
{
    /// <summary>name@domain.tld with nothing around it: no display name, no spaces, a dot in the domain.</summary>
    public static bool IsEmail(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > 254 || text.Any(char.IsWhiteSpace)) return false;
        if (!MailAddress.TryCreate(text, out var address) || address.Address != text || !string.IsNullOrEmpty(address.DisplayName)) return false;
        var domain = address.Host;
        return domain.Contains('.', StringComparison.Ordinal) && !domain.StartsWith('.') && !domain.EndsWith('.')
            && !domain.Contains("..", StringComparison.Ordinal) && !address.User.StartsWith('.') && !address.User.EndsWith('.');
    }

    /// <summary>A phone number with its area code: 6 to 15 digits (the international limit), an optional leading +, and spaces, dashes or brackets between.</summary>
    public static bool IsPhone(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var digits = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsAsciiDigit(c)) digits++;
            else if (!(c is ' ' or '-' or '(' or ')' || (c == '+' && i == 0))) return false;
        }
        return digits is >= 6 and <= 15;
    }
}
