using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.DataProtection;

namespace Quillora.Desktop;

/// <summary>Texts by key in one JSON file that only its owner can read, replaced whole at every change.</summary>
internal sealed class FileStore : IKeyValueStore
{
    // Far more than the game ever keeps in a store: a longer file is damaged, and is set aside unread.
    private const long LongestFile = 16 << 20;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string path;
    private readonly IDataProtector? protector;
    private readonly ILogSink log;
    private readonly Dictionary<string, string> values;

    /// <summary>True while the file lacks a change that could not be written.</summary>
    private bool isBehind;

    private FileStore(string path, IDataProtector? protector, ILogSink log)
    {
        this.path = path;
        this.protector = protector;
        this.log = log;
        values = SafeFiles.IsLink(path) ? SetAsideLink()
            : File.Exists(path) ? (SafeFiles.ReadUpTo(path, LongestFile) is { } file ? Parse(file) : null) ?? SetAside()
            : [];
    }

    public bool WasDamaged { get; private set; }

    public static FileStore OpenPreferences(string dataFolder, ILogSink log) =>
        new(Path.Combine(dataFolder, "preferences.json"), protector: null, log);

    /// <summary>The store for credentials, encrypted with a key that is made per installation.</summary>
    /// <param name="protectKeys">How that key is protected in turn; see <see cref="CredentialKeys"/>.</param>
    public static FileStore OpenProtected(string dataFolder, ILogSink log, Action<IDataProtectionBuilder>? protectKeys = null) =>
        new(Path.Combine(dataFolder, "credentials.bin"), CredentialKeys.Open(Path.Combine(dataFolder, "keys"), log, protectKeys), log);

    public static FileStore OpenPendingPurchases(string dataFolder, ILogSink log) =>
        new(Path.Combine(dataFolder, "pending-purchases.json"), null, log);

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (Get(key) != value)
        {
            values[key] = value;
            Save();
        }
    }

    public void Delete(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    public void Clear()
    {
        values.Clear();
        Save();
    }

    public bool Flush()
    {
        if (isBehind)
        {
            Save();
        }

        return !isBehind;
    }

    private Dictionary<string, string>? Parse(byte[] file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(protector?.Unprotect(file) ?? file);
        }
        catch (Exception failure) when (failure is JsonException or CryptographicException)
        {
            return null;
        }
    }

    private Dictionary<string, string> SetAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));
        File.Move(path, aside);
        WasDamaged = true;
        log.Write(LogLevel.Warning, $"{path} cannot be read and was set aside as {Path.GetFileName(aside)}.");
        return [];
    }

    // A link, dangling or not, may lead anywhere, so what it leads to is neither read nor written; the file is made anew.
    private Dictionary<string, string> SetAsideLink()
    {
        var aside = SafeFiles.SetAsideLink(path)!;
        WasDamaged = true;
        log.Write(LogLevel.Warning, $"{path} is a link, which is not followed, and was set aside as {Path.GetFileName(aside)}.");
        return [];
    }

    private void Save()
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(values, Indented);
        try
        {
            SafeFiles.Replace(path, protector?.Protect(json) ?? json);
            isBehind = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or CryptographicException)
        {
            isBehind = true;
            log.Write(LogLevel.Warning, $"{path} cannot be written: {failure.Message}");
        }
    }
}
