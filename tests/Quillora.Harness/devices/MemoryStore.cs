/*
 * Keeps preferences in a dictionary that tests can read and change directly; a missing key reads
 * as null, and Flush has nothing to write, so it reports success.
 */
namespace Quillora.Harness;

/// <summary>Preferences that last as long as the harness.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    public Dictionary<string, string> Values { get; } = [];

    public bool WasDamaged => false;

    public string? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, string value) => Values[key] = value;

    public void Delete(string key) => Values.Remove(key);

    public void Clear() => Values.Clear();

    public bool Flush() => true;
}
