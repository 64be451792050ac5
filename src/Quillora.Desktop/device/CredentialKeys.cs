using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.AspNetCore.DataProtection.XmlEncryption;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;

namespace Quillora.Desktop;

/// <summary>
/// The ring of keys that encrypts the credentials, in a folder of its own. Where the user has a key store of the system's
/// (Windows), each key is itself encrypted with it; elsewhere the keys are files that only their owner can read.
/// </summary>
internal static class CredentialKeys
{
    private static readonly XNamespace Ring = "http://schemas.asp.net/2015/03/dataProtection";

    /// <param name="protectKeys">How the keys are encrypted; by default with the user's key on Windows, and not elsewhere.</param>
    public static IDataProtector Open(string folder, ILogSink log, Action<IDataProtectionBuilder>? protectKeys = null)
    {
        // A link would have the keys written and the folder's mode changed wherever it leads.
        if (SafeFiles.SetAsideLink(folder) is { } aside)
        {
            log.Write(LogLevel.Warning, $"{folder} is a link, which is not followed, and was set aside as {Path.GetFileName(aside)}.");
        }

        var keys = DataFolder.CreatePrivate(folder);
        if (keys.LinkTarget is not null)
        {
            throw new IOException($"{folder} is a link, which is not followed.");
        }

        var services = new ServiceCollection();
        var builder = services.AddDataProtection().PersistKeysToFileSystem(keys).SetApplicationName("Quillora");
        if (protectKeys is not null)
        {
            protectKeys(builder);
        }
        else if (OperatingSystem.IsWindows())
        {
            builder.ProtectKeysWithDpapi();
        }

        var provider = services.BuildServiceProvider();
        if (provider.GetRequiredService<IOptions<KeyManagementOptions>>().Value.XmlEncryptor is { } encryptor)
        {
            EncryptClearKeys(folder, encryptor, log);
        }

        return provider.GetRequiredService<IDataProtectionProvider>().CreateProtector("credentials");
    }

    /// <summary>
    /// Encrypts in place the keys that an earlier version wrote in the clear, as the ring would have written them. Each key keeps
    /// its identity, so what it encrypted stays readable.
    /// </summary>
    private static void EncryptClearKeys(string folder, IXmlEncryptor encryptor, ILogSink log)
    {
        foreach (var path in Directory.EnumerateFiles(folder, "*.xml"))
        {
            try
            {
                var key = XDocument.Load(path, LoadOptions.PreserveWhitespace);
                var secrets = key.Descendants().Where(element => (bool?)element.Attribute(Ring + "requiresEncryption") == true).ToList();
                if (secrets.Count == 0)
                {
                    continue;
                }

                foreach (var secret in secrets)
                {
                    var encrypted = encryptor.Encrypt(new XElement(secret));
                    secret.ReplaceWith(new XElement(
                        Ring + "encryptedSecret",
                        new XAttribute("decryptorType", encrypted.DecryptorType.AssemblyQualifiedName!),
                        encrypted.EncryptedElement));
                }

                using var text = new MemoryStream();
                key.Save(text);
                SafeFiles.Replace(path, text.ToArray());
            }
            catch (Exception failure) when (failure is XmlException or IOException or UnauthorizedAccessException or CryptographicException)
            {
                log.Write(LogLevel.Warning, $"The key {path} stays as it is: {failure.Message}");
            }
        }
    }
}
