/*
 * Pins CryptographyService to fixed outputs. One service with a 16-character salt and vector and a
 * fallback password serves the cipher and hash tests, and the constant ciphertext ties both
 * directions to bytes that the service did not make, so a changed key derivation shows up here.
 */
using Tavrin.Core.Securtiy;

namespace Tavrin.Core.Tests.Formats;

public sealed class CryptographyServiceTests
{
    private const string PlainText = "device-42 سلام";

    // Made with the openssl command, from a key derived by hand.
    private const string CipherText = "MfQlfAO3SgNZJIlY1Zr2TCCvyDkn2q5FqBWy+rxVI/M=";

    private readonly CryptographyService _service =
        new(new CryptographySettings { Salt = "0123456789abcdef", Vector = "fedcba9876543210", FallbackPassword = "fallback" });

    [Fact]
    public void TheCipherMatchesTheServersByteForByte()
    {
        Assert.Equal(CipherText, _service.Encrypt(PlainText, "device-secret"));
        Assert.Equal(PlainText, _service.Decrypt(CipherText, "device-secret"));
    }

    [Fact]
    public void AnyWrongPasswordFallsBackEvenWhenItsPaddingLooksRight()
    {
        var underFallback = _service.Encrypt(PlainText, "fallback");

        // A wrong key still gives valid-looking padding about once in 256 tries, so one wrong
        // password would seldom reach that case; a thousand give about four.
        Assert.All(Enumerable.Range(0, 1000), attempt => Assert.Equal(PlainText, _service.Decrypt(underFallback, $"wrong {attempt}")));
    }

    [Fact]
    public void UndecryptableDataGivesNothingButTextThatIsNotBase64Throws()
    {
        Assert.Equal("", _service.Decrypt(CipherText, "wrong"));
        // Twenty Base64 characters are well formed but decode to 15 bytes, one short of a 16-byte
        // block.
        Assert.Equal("", _service.Decrypt(CipherText[..20], "device-secret"));
        Assert.Throws<FormatException>(() => _service.Decrypt("?", "device-secret"));
    }

    [Fact]
    public void HashesAreSha256InBase64() =>
        Assert.Equal("ungWv48Bz+pBQUDeXa4iI7ADYaOWF3qctBD/YfIAFa0=", _service.GetHashString("abc"));

    [Fact]
    public void AMisconfiguredSaltIsRefusedAtOnce() =>
        Assert.Throws<ArgumentException>(() => new CryptographyService(new CryptographySettings { Salt = "short" }));
}
