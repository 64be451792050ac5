/*
 * Builds two independent developer scenes that share a backdrop, a canvas and a bottom row of
 * buttons. The skill scene has a loading group and a skill group, both handed to a
 * SkillTestManager that switches between them. The monster scene has a stand for one figure and a
 * TestMonsterLoader that fetches it.
 */
namespace Quillora.Client.Battle;

/// <summary>Lays out the two scenes in which a developer looks at battle art without playing a battle.</summary>
internal static class BattleTestLayout
{
    private const string TestSpecies = "monster_027";

    public static void BuildSkillTest(Node scene)
    {
        var canvas = Field(scene);
        var loading = Kit.Group(canvas, "Loading");
        var bar = Kit.Bar(loading, "Progress", Theme.Mana).Sized(800, Theme.BarHeight).At(0, -160);
        // Starts hidden; the manager reveals it, and hides the loading group, once booting is
        // done.
        var skills = Kit.Group(canvas, "Skills").Hide();
        // The loading bar is passed three ways, as the bar, its node and its fill image, which is
        // why it is built beforehand.
        var manager = scene.Add(new SkillTestManager
        {
            statusText = Kit.Heading(loading, "Status").Sized(1200, 64).At(0, 80),
            overallBar = Kit.Bar(loading, "Overall", Theme.Experience).Sized(800, Theme.BarHeight),
            assetNameText = Kit.Heading(loading, "AssetName", size: Theme.BodySize).Sized(1200, 64).At(0, -96),
            loadingBar = bar,
            loadingBarImageObj = bar.Node,
            loadingBarImage = bar.FillImage,
            loadingPanel = loading,
            skillPanel = skills,
            skillNameText = Kit.Heading(skills, "SkillName").DockTop(120, Theme.Margin),
            errorMessageText = Kit.Heading(skills, "Errors", size: Theme.CaptionSize).DockLeft(480, Theme.Margin, 200).Aligned(Anchor.TopLeft),
            parent = new Node("Effects", skills).At(0, -140),
        });
        // The buttons come after the manager because their actions are its methods.
        var buttons = Buttons(skills);
        Kit.IconButton(buttons, "Previous", "icon_left", manager.CycleToPrevSkill);
        Kit.IconButton(buttons, "Fire", "icon_sword", manager.ActivateSkill, 136);
        Kit.IconButton(buttons, "Next", "icon_right", manager.CycleToNextSkill);
    }

    public static void BuildMonsterTest(Node scene)
    {
        var canvas = Field(scene);
        var loader = scene.Add(new TestMonsterLoader { speciesId = TestSpecies, stand = new Node("Stand", canvas).At(0, -260) });
        var buttons = Buttons(canvas);
        foreach (var speed in Enumerable.Range(1, 3))
        {
            // No text key is given, so the label is written directly as "x1", "x2" or "x3". Each
            // pass of the loop has its own speed variable, so each button keeps its own value.
            Kit.Button(buttons, $"Speed{speed}", null, () => loader.Attack(speed)).WithIcon("icon_sword").Label().Value = $"x{speed}";
        }
    }

    private static Node Field(Node scene)
    {
        Kit.Backdrop(Kit.Canvas(scene, "Place", BattleLayout.PlaceOrder).Node, "Background", "place_field");
        return Kit.Canvas(scene, "Canvas").Node;
    }

    private static Node Buttons(Node parent) => Kit.Row(parent, "Buttons", Theme.Margin).DockBottom(136, Theme.Margin);
}
