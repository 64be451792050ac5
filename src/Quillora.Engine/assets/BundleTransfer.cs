namespace Quillora.Engine;

/// <summary>A bundle on its way from the cache or the content server.</summary>
public sealed class BundleTransfer : Transfer
{
    /// <summary>The opened bundle, unless the transfer failed.</summary>
    public Bundle? Bundle { get; internal set; }
}
