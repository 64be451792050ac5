/*
 * Shows the city's picture and two event places, both locked and labelled as coming soon.
 * MapManager calls Initialize at each opening: the first call takes the pictures, and each call
 * sets the texts and shows the content again. ClosePanel hides the content but keeps the pictures.
 */
namespace Quillora.Client.Adventure;

/// <summary>The city's panel on the world map. Its two places of events are not open yet.</summary>
public sealed class ThoremCityPanel : Component
{
    public const string arenaAssetBundle = "battle_map_arena";
    public const string arenaSpriteAsset = "battle_map_arena_001";
    public const string pitAssetBundle = "battle_map_pit";
    public const string pitSpriteAsset = "battle_map_pit_001";
    public const string citySpriteAsset = "thorem_city_glow";
    public const string comingSoonLabel = "map_events_coming_soon_label";

    public required Node UIContent;
    public required Image thoremCityImage;
    public required Image arenaImage;
    public required Image pitImage;
    public required Image arenaLockedImage;
    public required Image pitLockedImage;
    public required Text arenaDurationText;
    public required Text pitDurationText;
    public required Button arenabutton;
    public required Button pitButton;
    public required Button closeButton;

    /// <summary>
    /// Also read by MapManager, which loads the pictures only while this is false.
    /// </summary>
    public bool isInitialized;

    /// <summary>Opens the panel. Only the first call's pictures count.</summary>
    public void Initialize(Sprite? cityGlowSprite, Sprite? pitSprite, Sprite? arenaSprite)
    {
        this.Show();
        // Null pictures count as well: one that failed to load is not replaced by a later call.
        if (!isInitialized)
        {
            thoremCityImage.Sprite = cityGlowSprite;
            arenaImage.Sprite = arenaSprite;
            pitImage.Sprite = pitSprite;
            isInitialized = true;
        }

        LoadCityPanelData();
    }

    public void LoadCityPanelData()
    {
        arenaDurationText.Value = pitDurationText.Value = Localize(comingSoonLabel);
        arenaLockedImage.Show();
        pitLockedImage.Show();
        UIContent.Show();
    }

    public void ClosePanel() => UIContent.Hide();
}
