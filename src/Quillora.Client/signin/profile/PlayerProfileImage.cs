namespace Quillora.Client.SignIn;

/// <summary>Shows the portrait of the player's foremost monster as the profile picture.</summary>
public sealed class PlayerProfileImage : Component
{
    private const string Portraits = GameController.AssetBundleNameMonsterPortrait;

    public required Image image;

    /// <summary>Loads the portraits and sets the picture. The callback runs whether that works or not.</summary>
    public void Load(Action? callback) => StartTask(Bundles.LoadAssetBundle(
        Portraits,
        () => StartTask(SetupPlayerProfileImage(callback)),
        () =>
        {
            Node.Hide();
            callback?.Invoke();
        }));

    public IEnumerator<Wait> SetupPlayerProfileImage(Action? callback)
    {
        yield return Wait.Frame;

        SetSprite();
        Bundles.UnloadCurrentAssetBundle(Portraits);
        callback?.Invoke();
    }

    /// <summary>Sets the picture from the portraits, which the caller has loaded.</summary>
    public void SetSprite()
    {
        if (Hub.playerMonsterDataRepository.SortPlayerMonsters().FirstOrDefault() is { } monster
            && Bundles.currentAssetBundles.TryGetValue(Portraits, out var portraits))
        {
            image.Sprite = portraits.LoadSprite(monster.Species.id);
            image.Enabled = true;
        }
    }
}
