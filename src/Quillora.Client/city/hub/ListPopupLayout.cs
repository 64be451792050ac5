namespace Quillora.Client.City;

/// <summary>Lays out the inside of a popup that is one scrolling list.</summary>
internal static class ListPopupLayout
{
    /// <summary>Gives the parent of the rows. While it shows none, an icon and a sentence stand in their place.</summary>
    public static Node Fill(Popup popup, string emptyIcon, string emptyTextId)
    {
        var well = Kit.Inset(popup.Body, "Well").Node;
        var empty = Kit.EmptyNotice(well, emptyIcon, emptyTextId, iconSide: 128, width: 640);
        var view = Kit.ScrollColumn(well, "List", Theme.SmallGap).Fill(Theme.SmallGap);
        view.OnValueChanged.Bind(() => empty.Show(!view.Content.Children.Any(row => row.IsShown)));
        return view.Content;
    }
}
