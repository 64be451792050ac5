namespace Quillora.Engine;

/// <summary>Texts by key that outlive the run. A change is stored by the time its call returns.</summary>
public interface IKeyValueStore
{
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    void Clear();
}
