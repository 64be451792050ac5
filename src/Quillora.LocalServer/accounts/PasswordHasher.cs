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
        var (salt, storedIterations) = ReadSetting(stored);
        var hash = Derive(digest, salt, storedIterations);
        return CryptographicOperations.FixedTimeEquals(hash, Convert.FromHexString(stored.Split(':')[2]));
    }

    /// <summary>
    /// The hash of a digest under a salt that all accounts share, so that equal digests give equal keys, which can be
    /// looked up. A guess costs as much as against a stored hash, but is tried against every key at once.
    /// </summary>
    public static string Key(string digest, string setting)
    {
        var (salt, keyIterations) = ReadSetting(setting);
        return Convert.ToHexString(Derive(digest, salt, keyIterations));
    }

    public string Hash(string digest)
    {
        var setting = NewSetting();
        return Stored(setting, Key(digest, setting));
    }

    /// <summary>What <see cref="Verify"/> reads: the setting, and the key that it gave.</summary>
    public static string Stored(string setting, string key) => $"{setting}:{key}";

    /// <summary>A new salt with this hasher's iterations, as "iterations:salt".</summary>
    public string NewSetting() => $"{iterations}:{Convert.ToHexString(RandomNumberGenerator.GetBytes(16))}";

    private static (byte[] Salt, int Iterations) ReadSetting(string text)
    {
        var parts = text.Split(':');
        return (Convert.FromHexString(parts[1]), int.Parse(parts[0], CultureInfo.InvariantCulture));
    }

    private static byte[] Derive(string digest, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(digest, salt, iterations, HashAlgorithmName.SHA512, 32);
}
