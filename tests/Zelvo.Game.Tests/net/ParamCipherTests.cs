using Zelvo.Protocol;

namespace Zelvo.Game.Tests.Net;

/// <summary>The "param" cipher against ciphertexts made by openssl (aes-128-ecb, PKCS#7) under the test key.</summary>
public sealed class ParamCipherTests
{
    // printf '%s' <text> | openssl enc -aes-128-ecb -K 5a656c766f546573744b657930303031 -nosalt | xxd -p
    [Theory]
    [InlineData("", "9216b894dbe3deea44a19eb22dee6a26")]
    [InlineData("0123456789abcdef", "a8d70c049ddc8dba76f53d3476be80dc9216b894dbe3deea44a19eb22dee6a26")]
    [InlineData("{\n  \"uid\": 7,\n  \"tpname\": \"小明\"\n}", "b2cbd52d383e29a717f34c29956f5fa0a0ae341dba9fee2c13d1fd5efbe9059c5b61b4251687e79dc459d99ba637b213")]
    public void Matches_openssl(string plain, string openssl)
    {
        Assert.Equal(openssl, AESEncryption.Encrypt(NetFixture.Key, plain));
        Assert.Equal(plain, AESEncryption.Decrypt(NetFixture.Key, openssl.ToUpperInvariant().Insert(8, " ")));
    }
}
