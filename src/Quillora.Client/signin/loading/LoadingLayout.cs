namespace Quillora.Client.SignIn;

/// <summary>Lays out the boot scene.</summary>
internal static class LoadingLayout
{
    public static void Build(Node scene)
    {
        var footer = new Node("Footer", TitleLayout.Build(scene)).Sized(1120, 184).Pin(Anchor.Bottom, 0, 40);
        var status = Kit.Heading(footer, "Status").DockTop(64);
        var download = Kit.Group(footer, "Download").DockBottom(56).Hide();
        var bar = Kit.Bar(download, "Progress", Theme.Mana).Sized(480, 24).Pin(Anchor.Right, -56);
        scene.Add(new LoadingManager
        {
            statusText = status,
            assetNameText = Kit.Heading(download, "AssetName", size: Theme.CaptionSize).DockLeft(544).Aligned(Anchor.Right),
            loadingBar = bar,
            loadingBarImageObj = download,
            loadingBarImage = bar.FillImage,
            overallBar = Kit.Bar(footer, "Overall", Theme.Experience).DockTop(40, 80),
        });
    }
}
