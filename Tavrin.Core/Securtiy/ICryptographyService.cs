using System.Security.Cryptography;

namespace Tavrin.Core.Securtiy;

/// <summary>The password cipher shared with the server, string hashing and random GUIDs.</summary>
public interface ICryptographyService
{
    Guid CreateSecureCryptographicallyGuid();

    /// <summary>Decrypts with AES, trying the fallback password when the given one yields nothing.</summary>
    string Decrypt(string value, string password);

    /// <summary>The plain text, or "" when the password or the data is wrong. Text that is not Base64 throws.</summary>
    string Decrypt<T>(string value, string password)
        where T : SymmetricAlgorithm;

    /// <summary>Encrypts with AES, as Base64.</summary>
    string Encrypt(string value, string password);

    string Encrypt<T>(string value, string password)
        where T : SymmetricAlgorithm;

    /// <summary>The SHA-256 digest, as Base64.</summary>
    string GetHashString(string input);

    string GetHashString<T>(string input)
        where T : HashAlgorithm;
}
