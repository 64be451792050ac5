/*
 * Puts the status text and two progress bars on the title picture's footer and hands them to a new
 * LoadingManager, which drives them.
 */
namespace Quillora.Client.SignIn;

/// <summary>Lays out the boot scene.</summary>
internal static class LoadingLayout
{
    public static void Build(Node scene)
    {
        var footer = TitleLayout.Plate(TitleLayout.Build(scene), "Footer", 1120, 184);
        var status = Kit.Heading(footer, "Status", size: 36).DockTop(64, Theme.Gap);
        // Hidden at first; LoadingManager shows the group while the bundle in hand has progress
        // above zero.
        var download = Kit.Group(footer, "Download").DockBottom(48, Theme.SmallGap).Hide();
        var bar = Kit.Bar(download, "Progress", Theme.Mana).Sized(504, 24).Pin(Anchor.Right, -40);
        scene.Add(new LoadingManager
        {
            statusText = status,
            assetNameText = Kit.Heading(download, "AssetName", size: Theme.CaptionSize).DockLeft(544).Aligned(Anchor.Right),
            loadingBar = bar,
            loadingBarImageObj = download,
            loadingBarImage = bar.FillImage,
            overallBar = Kit.Bar(footer, "Overall", Theme.Experience).DockTop(40, 88, 40),
        });
    }
}
