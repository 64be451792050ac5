/*
 * Builds the calendar popup and the reward popup and wires them to their components. Build makes
 * both under one parent and gives the calendar a Template, which calls Tile for its tiles. The
 * texts, pictures and states are filled in later by the components, so a node that changes with
 * the data has to be handed to one of them here.
 */
namespace Quillora.Client.City;

/// <summary>Lays out the login calendar, its tiles and the popup of one day's reward.</summary>
internal static class LoginBonusLayout
{
    /// <summary>
    /// The rows are fixed and the columns grow, so 30 tiles make 10 columns and the calendar
    /// scrolls sideways.
    /// </summary>
    private const int CalendarRows = 3;
    private const float TickSeconds = 1.6f;

    public static LoginBonusPopupPanel Build(Node parent, ResourcePanel resourcePanel)
    {
        var popup = Kit.Popup(parent, "LoginBonus", "login_bonus_title", Theme.LargePopup);
        // The city offers the calendar before it hides its progress screen, so the popup has to
        // lie above that.
        popup.Root.AtDepth(Depth.AboveLoadingScreen);
        Kit.Label(popup.Body, "Hint", "login_bonus_hint").Tinted(Theme.MutedText).DockTop(48, -Theme.SmallGap);
        var calendar = Kit.ScrollRow(Kit.Inset(popup.Body, "Well").Fill(0, 56, 0, 0).Node, "Calendar").Fill(Theme.SmallGap);
        var days = new Node("Days", calendar.Content);
        days.Add(new GridLayout
        {
            CellSize = new Vector2(232, 220),
            Spacing = new Vector2(Theme.Gap),
            Padding = Theme.SmallGap,
            Rows = CalendarRows,
            FitsContent = true,
        });

        var panel = popup.Root.Add(new LoginBonusPopupPanel
        {
            resourcePanel = resourcePanel,
            listPanel = days,
            listItemTmpl = new Template(GameController.TagLoginBonus4x6ListItem, Tile),
            bonusScrollRect = calendar,
            loginBonusRewardsPopupPanel = RewardPopup(parent),
        });
        // Closing the popup has to go through the panel's Close, which grants a reward still due
        // and calls the city back; hiding it alone would skip both.
        popup.OnClose(panel.Close);
        return panel;
    }

    private static void Tile(Node tile)
    {
        var unclaimedFrame = Kit.Card(tile, "UnclaimedFrame");
        var claimedFrame = Kit.Card(tile, "ClaimedFrame").Tinted(Color.Parse("#b8e8b0"));
        var day = Kit.Heading(tile, "Day", size: 28).Tinted(Theme.Gold).DockTop(44, Theme.SmallGap, Theme.Gap);
        var picture = Kit.Icon(tile, "Picture", null, 144).At(0, -16);
        var quantity = Kit.Heading(tile, "Quantity", size: 36).Aligned(Anchor.Right).DockBottom(52, 12, 20);

        // Made after the day, picture and quantity, so that the half-transparent card dims them.
        var claimed = Kit.Card(tile, "Claimed").Tinted(Theme.Ink.WithAlpha(0.5f)).Node;
        Kit.Icon(claimed, "Tick", "icon_tick", 112).At(0, -16);

        var today = Kit.Group(tile, "Today");
        var frame = Kit.Highlight(today, "Frame").Show();
        var tick = Kit.Icon(today, "Tick", "icon_tick", 112).At(0, -16);
        var tickPanel = today.Add(new TickAnimationPanel());
        // Starts disabled, so the tick and its sound wait until Initialize finds that the tile is
        // today's.
        var animator = tile.Add(new Animator { Enabled = false });
        // The pairs are a time in seconds and a value. The frame pulses until 0.9, the tick fades
        // in from 0.8 to 1 while it shrinks from 2.2 to its own size, and the sound comes at 1.
        // The last event shares TickSeconds with the clip's length, so the reward opens as the
        // clip ends.
        animator.AddState(new Clip("tick", TickSeconds)
            .Alpha(frame, (0, 0.3f), (0.3f, 1), (0.6f, 0.5f), (0.9f, 1))
            .Alpha(tick, (0.8f, 0), (1, 1))
            .Scale(tick, (0.8f, 2.2f), (1.15f, 1, Ease.OutBack))
            .Event(1, () => Audio.PlayBuiltIn("reward"))
            .Event(TickSeconds, tickPanel.OnFinishTickAnimation));

        // The whole tile is the button, but the calendar gives a listener only to days still
        // unclaimed.
        tile.Add(new LoginBonus4x6ListItem
        {
            collectButton = Kit.Tappable(tile),
            informationText = day,
            rewardText = quantity,
            rewardImage = picture,
            unclaimedFrame = unclaimedFrame.Node,
            claimedFrame = claimedFrame.Node,
            claimedPanel = claimed,
            todayClaimPanel = today,
            tickAnimationPanelScript = tickPanel,
            highlightAnimator = animator,
        });
    }

    private static LoginBonusRewardsPopupPanel RewardPopup(Node parent)
    {
        var popup = Kit.Popup(parent, "LoginReward", "login_bonus_reward_title", new Vector2(880, 720));
        popup.Root.AtDepth(Depth.AboveLoadingScreen);
        // Made before the picture and centred on the same point, so the rays turn behind it.
        Kit.Rays(popup.Body, 400, Theme.Gold.WithAlpha(0.6f), turnSeconds: 24).At(0, 156);

        // Measured from the bottom, the description takes 112 to 228 and the reward line starts at
        // 232, so a taller description would run into it.
        return popup.Root.Add(new LoginBonusRewardsPopupPanel
        {
            rewardImage = Kit.Icon(popup.Body, "Picture", null, 240).At(0, 156),
            rewardText = Kit.Heading(popup.Body, "Reward", size: 48).Tinted(Theme.Gold).DockBottom(72, 232),
            descriptionText = Kit.Label(popup.Body, "Description").DockBottom(116, 112),
            okButton = Kit.PrimaryButton(popup.Body, "OK", "button_OK").Pin(Anchor.Bottom),
        });
    }
}
