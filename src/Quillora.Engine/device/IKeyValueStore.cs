namespace Quillora.Engine;

/// <summary>Texts by key that outlive the run. A change is stored by the time its call returns, unless it cannot be.</summary>
public interface IKeyValueStore
{
    /// <summary>True when what was stored could not be read at the start, so that the store began empty.</summary>
    bool WasDamaged { get; }

    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    void Clear();

    /// <summary>Stores what a failed write left in memory only. False while that still cannot be stored.</summary>
    bool Flush();
}
