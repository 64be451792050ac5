/*
 * Builds the node tree of the last guided scene and hands its parts to one GuidedHatcheryManager.
 * Build creates the room, the egg picker, the hatching stage and the pointer steps first, because
 * the manager requires them when it is constructed. The picker and its incubation panel need the
 * manager in turn, so they are linked to it only afterwards. The room, the presentation and the
 * aftermath start hidden.
 */
using Quillora.Client.Battle;
using Quillora.Client.Collection;
using Quillora.Client.Hatchery;
using Quillora.Rules;

namespace Quillora.Client.Tutorial;

/// <summary>Lays out the last guided scene: the field after the victory, then the hatchery with three lent incubators.</summary>
internal static class GuidedHatcheryLayout
{
    /// <summary>
    /// The hint ids end in an index below this count, so a fourth incubator would also need texts
    /// for place_3 and hatch_3, and a fifth offered egg.
    /// </summary>
    private const int IncubatorCount = 3;

    /// <summary>One more than there are incubators: the player keeps the egg that is left.</summary>
    public static IReadOnlyList<string> OfferedEggs =>
        [.. new[] { Elements.Water, Elements.Fire, Elements.Nature, Elements.Ether }.Select(GuidedHatcheryManager.GetTutorialEgg)];

    public static void Build(Node root)
    {
        var room = Kit.Canvas(root, "Room").Hide();
        HatcheryLayout.BuildRoom(room.Node, showsCurrencies: false).WithoutBack("icon_egg");
        var list = IncubatorRowLayout.BuildList(HatcheryLayout.BuildBoard(room.Node).Sized(1200, 704).At(0, -144));

        var picker = EggPicker(Kit.Canvas(root, "Popups", order: 10).Node);
        var presentation = Kit.Canvas(root, "Presentation").Hide();
        var steps = GuidanceLayout.StepCanvas(root);
        var incubators = Enumerable.Range(0, IncubatorCount).ToList();
        // The Place and Hatch steps get no button, so code has to finish them. Until a subject is
        // set on such a step, PointerPlacement finds no control and keeps its guide invisible.
        var manager = root.Add(new GuidedHatcheryManager
        {
            playerHatcheryDataList = [.. incubators.Select(index => new PlayerHatcheryData(RecordText.Decimal(index), index))],
            playerEggDataList = OfferedEggs,
            postBattleCanvas = Aftermath(root),
            hatcheryCanvas = room,
            gachaAnimationCanvas = presentation,
            stage = HatchStageLayout.Build(presentation.Node),
            incubatorsScrollRect = list,
            incubatorLayoutGroup = list.Content.Require<LinearLayout>(),
            listItemTmpl = IncubatorRowLayout.Template,
            tutorialHighlightObject = GuidanceLayout.Highlight(root),
            eggSelectPanel = picker,
            rewardMonsterPanelScript =
                RewardMonsterPanelLayout.Build(Kit.Canvas(root, "Reward").Node, widgets => new TutorialRewardMonsterPanel(widgets)),
            incubateSequenceList =
                [.. incubators.Select(index => GuidanceLayout.Step(steps, $"Place{index}", $"tutorial_hint_place_{index}", Anchor.Top))],
            eggConfirmSequenceHelper =
                GuidanceLayout.Step(steps, "ChooseEgg", "tutorial_hint_choose", Anchor.Left, picker.insertEggButton),
            startIncubateSequenceHelper =
                GuidanceLayout.Step(steps, "StartIncubation", "tutorial_hint_incubate", Anchor.Left, picker.incubateEggPanel.incubateButton),
            claimMonstersSequenceHelper = [.. incubators.Select(index => HatchStep(steps, index))],
        });
        // Without these two links the picker and its panel could not reach the manager, which did
        // not exist when they were built.
        picker.guidedHatcheryManager = manager;
        picker.incubateEggPanel.guidedHatcheryManager = manager;
        manager.stage.skipButton.OnClick.Bind(manager.OnClickSkipHatching);
    }

    /// <summary>
    /// Indexes 0 and 1 have the hint on their right, index 2 on its left. PointerPlacement clamps
    /// the hint to the screen, so on a side without enough room it would be pushed back toward the
    /// control.
    /// </summary>
    private static TutorialSequenceHelper HatchStep(Node steps, int index) =>
        GuidanceLayout.Step(
            steps, $"Hatch{index}", $"tutorial_hint_hatch_{index}", index < IncubatorCount - 1 ? Anchor.Right : Anchor.Left);

    private static TutorialEggSelectPanel EggPicker(Node canvas)
    {
        var (popup, grid, card, insert) = SelectEggPanelLayout.BuildPicker(canvas, leastCells: 0, TutorialEggSelectPanel.MaxEggs);
        // The ChooseEgg step waits for a click on this button, so it has to be made interactable
        // before the player can go on.
        insert.Interactable = false;
        return popup.Root.Add(new TutorialEggSelectPanel
        {
            closeButton = popup.CloseButton,
            grid = grid,
            eggCard = card,
            insertEggButton = insert,
            incubateEggPanel = IncubateEggPanelLayout.Build(canvas, showsExtras: false),
        });
    }

    private static Canvas Aftermath(Node root)
    {
        // Taken from the scene before the battle, so that both show the same map.
        const string Map = GuidedPreBattleLayout.MapId;
        var canvas = Kit.Canvas(root, "Aftermath").Hide();
        Kit.Backdrop(canvas.Node, "Place").ShowFromBundle(Battlegrounds.BundleOf(Map), Battlegrounds.PictureOf(Map, level: 0));

        var crest = new Node("Crest", canvas.Node).At(0, 230);
        Kit.Rays(crest, 900, Theme.Gold, turnSeconds: 40);
        Kit.Icon(crest, "Laurel", "laurel", 440);
        Kit.Icon(crest, "Trophy", "icon_trophy", 192).At(0, 30);
        // The node returned lies inside the ribbon, so its parent is moved instead. With the crest
        // at 230, the title ends up at 60 on the canvas.
        Kit.Ribbon(crest, "Title", "battle_victory", 560).Node.Parent?.At(0, -170);
        return canvas;
    }
}
