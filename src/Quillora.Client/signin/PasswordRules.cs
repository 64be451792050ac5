using System.Security.Cryptography;
using System.Text;

namespace Quillora.Client.SignIn;

/// <summary>What a password must be, and the form in which it leaves the device.</summary>
internal static class PasswordRules
{
    public const int MinimumLength = 6;

    // MD5 is only what the protocol asks for: the server salts and hashes the digest before it stores it.
    public static string EncryptPassword(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
