/*
 * Encrypts and decrypts text with a key derived from a password, and hashes strings, with text
 * going in as UTF-8 and binary results coming out as Base64. Both directions build their cipher
 * through one helper and share the salt and vector read at construction, so a change to any of
 * these makes existing ciphertext unreadable.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;

namespace Tavrin.Core.Securtiy;

/// <summary>AES-256-CBC under a password-derived key. The server decrypts the result, so every detail is a wire format.</summary>
public sealed class CryptographyService(CryptographySettings settings) : ICryptographyService
{
    private const string _hash = "SHA1";
    private const int _iterations = 2;
    private const int _keySize = 256;
    private const int SettingLength = 16;

    private readonly byte[] _salt = ReadSetting(settings.Salt, nameof(settings.Salt));
    private readonly byte[] _vector = ReadSetting(settings.Vector, nameof(settings.Vector));

    public Guid CreateSecureCryptographicallyGuid() => new(RandomNumberGenerator.GetBytes(16));

    /// <summary>
    /// An empty result counts as failure here, so it is what triggers the second attempt with the
    /// fallback password.
    /// </summary>
    public string Decrypt(string value, string password) =>
        Decrypt<Aes>(value, password) is { Length: > 0 } text ? text : Decrypt<Aes>(value, settings.FallbackPassword);

    public string Decrypt<T>(string value, string password)
        where T : SymmetricAlgorithm
    {
        // Decoded outside the try block, so malformed Base64 throws to the caller instead of
        // yielding an empty string.
        var cipherBytes = Convert.FromBase64String(value);
        using var cipher = CreateCipher<T>(password);
        try
        {
            // One wrong password in 256 leaves a padding that looks right; what it leaves is then not UTF-8.
            var plainBytes = cipher.DecryptCbc(cipherBytes, _vector);
            return Utf8.IsValid(plainBytes) ? Encoding.UTF8.GetString(plainBytes) : "";
        }
        catch (CryptographicException)
        {
            return "";
        }
    }

    public string Encrypt(string value, string password) => Encrypt<Aes>(value, password);

    public string Encrypt<T>(string value, string password)
        where T : SymmetricAlgorithm
    {
        using var cipher = CreateCipher<T>(password);
        // Padding always adds at least one byte: with AES, 5 bytes of text become 16 and 16 become
        // 32.
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(value), _vector));
    }

    public string GetHashString(string input) => GetHashString<SHA256>(input);

    public string GetHashString<T>(string input)
        where T : HashAlgorithm
    {
        using var algorithm = Create<T>();
        return Convert.ToBase64String(algorithm.ComputeHash(Encoding.UTF8.GetBytes(input)));
    }

    /// <summary>
    /// Runs while the service is being constructed, so a bad setting fails there and not at the
    /// first use. Sixteen ASCII characters give exactly 16 bytes, the AES block size that the
    /// vector must match.
    /// </summary>
    private static byte[] ReadSetting(string text, string name) =>
        text.Length == SettingLength && Ascii.IsValid(text)
            ? Encoding.ASCII.GetBytes(text)
            : throw new ArgumentException($"The cipher's {name} must be {SettingLength} ASCII characters.");

    /// <summary>The platform's algorithms are abstract classes with a static factory.</summary>
    private static T Create<T>() =>
        typeof(T).GetMethod("Create", Type.EmptyTypes) is { } factory ? (T)factory.Invoke(null, null)! : Activator.CreateInstance<T>();

    private T CreateCipher<T>(string password)
        where T : SymmetricAlgorithm
    {
        // The server derives its key this way; PBKDF2 would give another one.
        using var derivation = new PasswordDeriveBytes(password, _salt, _hash, _iterations);
        var cipher = Create<T>();
        // 256 bits are 32 bytes; another algorithm given as T must accept a key of that length.
        // The caller disposes of the returned cipher.
        cipher.Key = derivation.GetBytes(_keySize / 8);
        return cipher;
    }
}
