using System.Globalization;
using System.Security.Cryptography;

namespace Quillora.LocalServer;

/// <summary>Stores the client's password digests salted under PBKDF2, as "iterations:salt:hash".</summary>
internal sealed class PasswordHasher(int iterations)
{
    /// <summary>Whether a field has the form in which the client sends every password: 32 hexadecimal digits.</summary>
    public static bool IsDigest(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);

    public static bool Verify(string digest, string stored)
    {
        var parts = stored.Split(':');
        var hash = Derive(digest, Convert.FromHexString(parts[1]), int.Parse(parts[0], CultureInfo.InvariantCulture));
        return CryptographicOperations.FixedTimeEquals(hash, Convert.FromHexString(parts[2]));
    }

    public string Hash(string digest)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return $"{iterations}:{Convert.ToHexString(salt)}:{Convert.ToHexString(Derive(digest, salt, iterations))}";
    }

    private static byte[] Derive(string digest, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(digest, salt, iterations, HashAlgorithmName.SHA512, 32);
}
