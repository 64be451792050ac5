/*
 * Opens the city tile over the dimmed land. The first opening runs a chain of bundles, glow,
 * arena, then pit, where each step names the same next step for success and for failure, so a
 * picture that could not be loaded stays null and does not stop the chain. Later openings skip it,
 * since the panel then says it is initialized.
 */
namespace Quillora.Client.Adventure;

// The city's tile. Its pictures are loaded one after the other, once per visit; one that fails is left out.
public sealed partial class MapManager
{
    private const string CityMapId = "thorem_city";

    public required ThoremCityPanel thoremCityPanel;

    private Sprite? thoremCityImage;
    private Sprite? arenaImage;
    private Sprite? pitImage;

    public void HideCityLevelPanel()
    {
        // Brings the land back as well, since the panel hides only its own content.
        Choose(null);
        thoremCityPanel.ClosePanel();
    }

    private void ShowCityLevelPanel()
    {
        if (thoremCityPanel.isInitialized)
        {
            OpenCityPanel();
        }
        else
        {
            LoadCityGlowAssetBundle();
        }
    }

    private void LoadCityGlowAssetBundle() =>
        this.UseBundle(GameController.AssetBundleNameMapGlow, LoadCityData, LoadArenaSpriteAssetBundle, LoadArenaSpriteAssetBundle);

    private void LoadCityData(Bundle bundle) => thoremCityImage = bundle.LoadSprite(ThoremCityPanel.citySpriteAsset);

    private void LoadArenaSpriteAssetBundle() =>
        this.UseBundle(ThoremCityPanel.arenaAssetBundle, LoadArenaData, LoadPitSpriteAssetBundle, LoadPitSpriteAssetBundle);

    private void LoadArenaData(Bundle bundle) => arenaImage = bundle.LoadSprite(ThoremCityPanel.arenaSpriteAsset);

    private void LoadPitSpriteAssetBundle() =>
        this.UseBundle(ThoremCityPanel.pitAssetBundle, LoadPitData, OpenCityPanel, OpenCityPanel);

    private void LoadPitData(Bundle bundle) => pitImage = bundle.LoadSprite(ThoremCityPanel.pitSpriteAsset);

    private void OpenCityPanel()
    {
        // The order is city, pit, arena, unlike the order of loading; as the three share one type,
        // a swap would still compile.
        thoremCityPanel.Initialize(thoremCityImage, pitImage, arenaImage);
        thoremCityPanel.closeButton.Listen(Audio.PlayTapCloseEffect, HideCityLevelPanel);
    }
}
