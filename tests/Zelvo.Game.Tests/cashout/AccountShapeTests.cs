/*
 * Pins down which typed texts AccountShape accepts as an e-mail address or a phone number, by
 * running each sample through IsEmail or IsPhone and comparing the answer with the expected flag.
 */
using Zelvo.Game.Cashout;

namespace Zelvo.Game.Tests.Cashout;

public sealed class AccountShapeTests
{
    [Theory]
    [InlineData("ann@example.com", true)]
    [InlineData("ann.lee+pay@mail.example.co.uk", true)]
    [InlineData("ann", false)]
    [InlineData("ann@example", false)]
    [InlineData("ann@example.", false)]
    [InlineData("ann@.example.com", false)]
    [InlineData("ann@example..com", false)]
    [InlineData(".ann@example.com", false)]
    [InlineData("ann@@example.com", false)]
    [InlineData("ann lee@example.com", false)]
    [InlineData("Ann <ann@example.com>", false)]
    [InlineData("", false)]
    public void An_e_mail_address_has_one_name_one_at_and_a_dotted_domain(string text, bool valid) =>
        Assert.Equal(valid, AccountShape.IsEmail(text));

    /// <summary>
    /// Digits are counted, not characters: "(010) 1234-5678" has 11 digits among its brackets,
    /// space and hyphen and passes, while 5 and 16 digits fall just outside the range.
    /// </summary>
    [Theory]
    [InlineData("+852 2345 6789", true)]
    [InlineData("(010) 1234-5678", true)]
    [InlineData("123456", true)]
    [InlineData("12345", false)]
    [InlineData("1234567890123456", false)]
    [InlineData("852+23456789", false)]
    [InlineData("call me", false)]
    [InlineData("", false)]
    public void A_phone_number_is_6_to_15_digits_with_an_optional_leading_plus(string text, bool valid) =>
        Assert.Equal(valid, AccountShape.IsPhone(text));
}
