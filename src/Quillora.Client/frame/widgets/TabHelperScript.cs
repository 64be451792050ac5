namespace Quillora.Client.Frame;

/// <summary>Marks the selected tab of a tab bar: it shows its frame in place of its button picture.</summary>
public sealed class TabHelperScript : Component
{
    public required IReadOnlyList<Node> frameContainerList;
    public required IReadOnlyList<Image> buttonTabsImageList;

    public void UpdateHighlightTab(int index)
    {
        frameContainerList.ShowOnly(index);
        for (var tab = 0; tab < frameContainerList.Count; tab++)
        {
            buttonTabsImageList[tab].Enabled = tab != index;
        }
    }
}
