namespace Quillora.Client.Collection;

/// <summary>The container that a screen adds its monster tiles to.</summary>
public sealed class MonsterItemListPanel : Component
{
    /// <summary>Without one, the tiles go under the panel's own node.</summary>
    public Node? displayPanel;

    public void Add(Node tile)
    {
        tile.SetParent(displayPanel ?? Node, keepScreenPosition: true);
        tile.Scale = Vector2.One;
    }

    /// <summary>A choice needs no answer from the container: the screens bind each tile's own button.</summary>
    public void SelectedCallBack()
    {
    }
}
