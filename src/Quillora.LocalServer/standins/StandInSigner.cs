using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quillora.LocalServer;

/// <summary>Issues and verifies the tokens and receipts of the stand-in sign-in and store, with one installation's key.</summary>
public sealed class StandInSigner
{
    private const string FileName = "stand-in.key";
    private const int KeyLength = 32;

    private readonly byte[] key;

    private StandInSigner(byte[] key)
    {
        this.key = key;
    }

    /// <summary>The one social user of this installation. It stays the same across runs.</summary>
    public string SocialUserId => "local-" + Sign("user")[..16];

    /// <summary>Reads the key in a data folder, making it first when there is none.</summary>
    /// <exception cref="ServerStartException">The key cannot be read or written.</exception>
    public static StandInSigner Open(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (!File.Exists(path))
            {
                PrivateFiles.OpenDataFolder(dataDirectory);
                CreateKey(path);
            }

            PrivateFiles.Close(path);

            // One of another length is damaged, and is not read, whatever its length.
            var key = new FileInfo(path).Length == KeyLength ? File.ReadAllBytes(path) : [];
            return key.Length == KeyLength ? new StandInSigner(key) : throw new IOException("it is damaged.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The key {path} cannot be used: {failure.Message}", failure);
        }
    }

    public string IssueSocialToken(string userId) => $"{userId}.{Sign("token", userId)}";

    /// <summary>The user that a token was issued for, or null when it is forged.</summary>
    public string? VerifySocialToken(string token)
    {
        var userId = token[..Math.Max(0, token.LastIndexOf('.'))];
        return AreEqual(token, IssueSocialToken(userId)) ? userId : null;
    }

    /// <summary>The receipt text, a JSON object with "Store" and "Payload", for a product's common id.</summary>
    public string IssueReceipt(string productId, string transactionId) => JsonSerializer.Serialize(new
    {
        Store = "GooglePlay",
        Payload = Sign("receipt", productId, transactionId),
    });

    public bool VerifyReceipt(string receipt, string productId, string transactionId) =>
        AreEqual(receipt, IssueReceipt(productId, transactionId));

    private static bool AreEqual(string left, string right) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(left), Encoding.UTF8.GetBytes(right));

    // The key is written whole beside its name and then given that name, which fails when something is there by then.
    private static void CreateKey(string path)
    {
        var file = PrivateFiles.CreateBeside(path, out var beside);
        try
        {
            using (file)
            {
                file.Write(RandomNumberGenerator.GetBytes(KeyLength));
                file.Flush(flushToDisk: true);
            }

            File.Move(beside, path);
        }
        catch
        {
            File.Delete(beside);
            throw;
        }
    }

    // Signing the parts as a JSON array keeps ("a", "bc") apart from ("ab", "c").
    private string Sign(params string[] parts) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, JsonSerializer.SerializeToUtf8Bytes(parts)));
}
