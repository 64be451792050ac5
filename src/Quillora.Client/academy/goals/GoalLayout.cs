/*
 * Builds the nodes for goals and returns or attaches components with their fields already wired.
 * The row and both popups share the number of reward slots, and the row and the mission popup
 * share the type icons. The row's button is left for GoalTab to bind, whereas the mission popup
 * binds its own.
 */
namespace Quillora.Client.Academy;

/// <summary>Lays out the row of a goal, the popup of its rewards and the hub's mission popup.</summary>
internal static class GoalLayout
{
    /// <summary>
    /// RewardSlots hides spare tiles and shows no more rewards than there are tiles: a goal with
    /// two rewards leaves the third tile hidden.
    /// </summary>
    private const int RewardSlotCount = 3;

    /// <summary>
    /// The position is the mission's type, so type 1 shows the calendar. A new type needs its icon
    /// at the matching position.
    /// </summary>
    private static readonly string[] TypeIcons = ["icon_book", "icon_calendar", "icon_trophy"];

    public static void Row(Node row)
    {
        var card = BoardRowLayout.Card(row);
        var button = BoardRowLayout.Button(card);
        row.Add(new AcademyMissionListItem
        {
            titleText = BoardRowLayout.Title(card),
            requirementText = Kit.Label(card, "Requirement", size: 28).Tinted(Theme.MutedText).Aligned(Anchor.Left)
                .Fill(BoardRowLayout.TextLeft, 72, 570, 16),
            completedText = BoardRowLayout.Completed(card, button, BoardRowLayout.TextLeft),
            typeIconImages = TypeMarkers(BoardRowLayout.Medallion(card)),
            rewardSlots = BoardRowLayout.Rewards(card, RewardSlotCount),
            gotoButton = button,
            buttonText = button.Label(),
        });
    }

    /// <summary>
    /// The stage leaves 56 free at the top for the message and 112 at the bottom for the button.
    /// The panel sits on the popup's root, so hiding the panel hides the whole popup.
    /// </summary>
    public static RewardsPanel RewardsPopup(Node parent)
    {
        var popup = Kit.Popup(parent, "RewardsPopup", "academy_rewards_title", Theme.SmallPopup);
        var stage = Kit.Group(popup.Body, "Stage").Fill(0, 56, 0, 112);
        Kit.Rays(stage, 480, Theme.Gold.WithAlpha(0.45f), turnSeconds: 24);
        Kit.Label(popup.Body, "Message", "academy_rewards_message").DockTop(56);
        return popup.Root.Add(new RewardsPanel
        {
            rewardSlots = RewardSlotLayout.Build(Kit.Row(stage, "Rewards", Theme.Margin), RewardSlotCount, 200),
            okButton = Kit.PrimaryButton(popup.Body, "OK", "button_OK").Pin(Anchor.Bottom),
        });
    }

    /// <summary>The hub shows and hides the holder.</summary>
    public static MissionPopupPanel MissionPopup(Node holder)
    {
        var popup = Kit.Popup(holder, "MissionWindow", null, Theme.SmallPopup);
        var task = Kit.Card(popup.Body, "Task").DockTop(152).Node;
        // The popup's root is shown for good, so that the holder alone decides whether the popup
        // is seen.
        var panel = popup.Root.Show().Add(new MissionPopupPanel
        {
            titleText = popup.Title,
            requirementText = Kit.Label(task, "Requirement").Aligned(Anchor.Left).Fill(BoardRowLayout.TextLeft, 16, 24, 20),
            typeIconImages = TypeMarkers(BoardRowLayout.Medallion(task)),
            rewardSlots = RewardSlotLayout.Build(Kit.Row(popup.Body, "Rewards").Fill(0, 152, 0, 96), RewardSlotCount, 160),
            gotoButton = Kit.PrimaryButton(popup.Body, "Go", "button_go").Pin(Anchor.Bottom),
        });
        panel.gotoButton.OnClick.Bind(panel.OnClickGoButton);
        // Looks the handler up at the time of the click, because it can only be set after this
        // method has returned the panel.
        popup.OnClose(() => panel.popupHandler?.ClosePopup());
        return panel;
    }

    /// <summary>
    /// Each call makes its own hidden images; ShowOnly later reveals the one for the type.
    /// </summary>
    private static List<Image> TypeMarkers(Node medallion) => [.. TypeIcons.Select(icon => Kit.Icon(medallion, "Type", icon, 76).Hide())];
}
