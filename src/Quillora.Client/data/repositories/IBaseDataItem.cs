namespace Quillora.Client.Data;

/// <summary>A record that a repository can store.</summary>
public interface IBaseDataItem
{
    string GetUniqueKey();
}
