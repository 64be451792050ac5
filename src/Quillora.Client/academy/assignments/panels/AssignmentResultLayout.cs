/*
 * Build stacks the scene, the chance meter, the rewards and the OK button in one window and hands
 * their widgets to the panel. The three outcome labels share one area, and each reward tile holds
 * a tick and a cross in the same spot. All of these start hidden, and the panel later shows one
 * label and one mark per tile.
 */
namespace Quillora.Client.Academy;

/// <summary>Lays out the result panel: the party in its place, the outcome, the chance, and what was won.</summary>
internal static class AssignmentResultLayout
{
    private const float SceneHeight = 488;

    public static AssignmentCompletePanel Build(Node parent)
    {
        var root = Kit.Group(parent, "AssignmentResult").Hide();
        var backdrop = AssignmentSheetLayout.Backdrop(root);
        var window = Kit.Panel(root, "Window").Sized(1160, 1000).Node;
        window.Add(new PopIn());
        var body = Kit.Group(window, "Body").Fill(Theme.Margin);

        var scene = AssignmentSheetLayout.Scene(body, SceneHeight);
        var party = Kit.Row(scene.Node, "Party", 24).DockBottom(184, 32);
        // The offset of 120 clears the title strip, which is 104 high, at the top of the scene.
        var verdict = Kit.Group(scene.Node, "Verdict").DockTop(128, 120);
        var meter = Kit.Group(body, "Meter").DockTop(88, SceneHeight + Theme.SmallGap);
        var well = Kit.Inset(body, "Well").DockBottom(232, 116).Node;
        var rewards = RewardSlotLayout.Captioned(Kit.Row(well, "Rewards", 96).Fill(0, 44, 0, 0), 152);

        var panel = root.Add(new AssignmentCompletePanel(AssignmentSheetLayout.View(backdrop, scene, party, 184, meter, rewards))
        {
            failLabelText = Outcome(verdict, "Failure", "academy_result_failure", Theme.Bad),
            successLabelText = Outcome(verdict, "Success", "academy_result_success", Theme.Good),
            greatSuccessLabelText = Outcome(verdict, "GreatSuccess", "academy_result_great_success", Theme.Gold),
            resourceTickImages = [.. rewards.resourceIconContainer.Select(tile => Mark(tile, "Won", "icon_tick"))],
            resourceCrossImages = [.. rewards.resourceIconContainer.Select(tile => Mark(tile, "Lost", "icon_cross"))],
        });
        Kit.PrimaryButton(body, "OK", "button_OK", panel.ClosePanel).Pin(Anchor.Bottom, 0, 4);
        return panel;
    }

    private static Text Outcome(Node verdict, string name, string stringId, Color color) =>
        Stamped(Kit.Heading(verdict, name, stringId, 88).Tinted(color));

    /// <summary>
    /// Ticks and crosses are both made in tile order, because the panel pairs them by index and
    /// compares that index with the number of lots won.
    /// </summary>
    private static Image Mark(Node tile, string name, string icon) => Stamped(Kit.Icon(tile, name, icon, 88).At(84, 32));

    /// <summary>Hides a widget, which lands like a stamp whenever it is shown.</summary>
    private static T Stamped<T>(T widget)
        where T : IHasNode
    {
        // Shrinks from double size to full size in 0.3 seconds, overshooting slightly, and is
        // opaque after 0.12, so most of the landing is seen.
        widget.Hide().Node.Add(new Animator()).AddState(new Clip("Stamp", 0.3f)
            .Scale(widget, (0, 2), (0.3f, 1, Ease.OutBack))
            .Alpha(widget, (0, 0), (0.12f, 1)));
        return widget;
    }
}
