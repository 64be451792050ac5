namespace Quillora.Client.Frame;

/// <summary>The way in which screens take assets from a bundle.</summary>
public static class BundleUse
{
    /// <summary>
    /// Loads a bundle, hands it to <paramref name="use"/>, releases it and runs <paramref name="next"/>; at once when it
    /// is already open. If it cannot be loaded, the loading screens go, the player is told and <paramref name="next"/>
    /// still runs, unless <paramref name="onFailure"/> is given, which then runs instead of all that. The owner may be
    /// hidden; the load ends with it, or with its scene, and then no action runs.
    /// </summary>
    public static void UseBundle(this Component owner, string name, Action<Bundle> use, Action? next = null, Action? onFailure = null)
    {
        Bundles.StartTaskFor(owner, Bundles.LoadAssetBundle(name, Loaded, Failed));

        void Loaded()
        {
            // The release takes effect later, so asking for it first is safe and survives a fault in the use.
            Bundles.UnloadCurrentAssetBundle(name);
            use(Bundles.currentAssetBundles[name]);
            next?.Invoke();
        }

        void Failed()
        {
            Log.Info("Fail Callback Execute");
            if (onFailure is null)
            {
                Errors.ReportFailure();
            }

            (onFailure ?? next)?.Invoke();
        }
    }

    /// <summary>Shows one picture of a bundle. If the bundle cannot be loaded, the image stays empty.</summary>
    public static void ShowFromBundle(this Image image, string bundleName, string assetName)
    {
        var wanted = image.Node.GetOrAdd<WantedPicture>();
        wanted.Name = (bundleName, assetName);
        image.Sprite = null;
        image.UseBundle(bundleName, Show, onFailure: () => { });

        void Show(Bundle bundle)
        {
            // A pooled row may have been given another picture meanwhile.
            if (wanted.Name == (bundleName, assetName))
            {
                image.Sprite = bundle.LoadSprite(assetName);
            }
        }
    }

    private sealed class WantedPicture : Component
    {
        public (string Bundle, string Asset) Name { get; set; }
    }
}
