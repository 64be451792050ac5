/*
 * Builds a monster's number display: its five fonts, and the template from which each text gets an
 * animator with side and flight states. A side state has no length and only sets the captured
 * variable side, which the following flight reads at every step. The flight pops the text up,
 * lifts it, fades it and hides it through Finish. Each text captures its own side and drift, so
 * numbers in the air together do not turn one another.
 */
namespace Quillora.Client.Battle;

/// <summary>Lays out a monster's floating numbers.</summary>
internal static class BattleNumberLayout
{
    private const float Length = 1.1f;
    private const float HighestRise = 260;

    public static BattleNumberDisplay Build(Node root)
    {
        root.SortingOrder = BattleLayout.NumberOrder;
        return root.Add(new BattleNumberDisplay
        {
            baseDamageNumber = new Template("Number", Number),
            damageFont = new NumberFont(Theme.Text, 56),
            strongFont = new NumberFont(Color.Parse("#ff9a3c"), 68),
            criticalFont = new NumberFont(Theme.Gold, 84),
            weakFont = new NumberFont(Color.Parse("#b9c4dc"), 46),
            healFont = new NumberFont(Theme.Good, 60),
        });
    }

    private static void Number(Node root)
    {
        var text = root.Sized(220, 120).Hide().Add(new Text
        {
            FontName = Theme.HeaderFont,
            HasOutline = true,
            OutlineColor = Theme.Ink,
            Wraps = false,
        });
        var number = root.Add(new BattleText { animator = root.Add(new Animator()), text = text });

        // Neighbours drift apart: sibling indexes 0, 1 and 2 give -24, 0 and 24, and then the
        // pattern repeats.
        var drift = 24 * ((root.SiblingIndex % 3) - 1);
        var side = 0f;

        AddSide(BattleText.SHOW_SKILL_TRIGGER, 0);
        AddSide(BattleText.SHOW_ENEMY_TRIGGER, 1);
        AddSide(BattleText.SHOW_PLAYER_TRIGGER, -1);
        AddFlight(BattleNumberDisplay.normalTrigger, punch: 1.2f, rise: 90);
        AddFlight(BattleNumberDisplay.weakTrigger, punch: 1, rise: 56);
        AddFlight(BattleNumberDisplay.strongTrigger, punch: 1.4f, rise: 104);
        AddFlight(BattleNumberDisplay.criticalTrigger, punch: 1.9f, rise: 120);

        // The side's trigger comes first and only turns the flight that follows it.
        void AddSide(string trigger, float direction) =>
            number.animator.AddState(new Clip(trigger, 0).Animate(value => side = value, (0, direction))).OnTrigger(trigger);

        // The text grows from half size to its punch at 0.1 seconds and settles at normal size by
        // 0.28. It fades from 0.9 to 1.1 seconds, and Finish runs only then.
        void AddFlight(string trigger, float punch, float rise) => number.animator.AddState(new Clip(trigger, Length)
                .Scale(root, (0, 0.5f), (0.1f, punch, Ease.OutQuad), (0.28f, 1))
                .Animate(way => Fly(way, rise), (0, 0), (Length, 1, Ease.OutQuad))
                .Alpha(root, (0.9f, 1), (Length, 0))
                .Event(Length, number.Finish))
            .OnTrigger(trigger);

        // The numbers are used in turn, and each keeps a line above the one after it, so that all can be read.
        void Fly(float way, float rise)
        {
            var numbers = root.Parent!.Children;
            // The modulo makes the first text the successor of the last, as in the queue.
            var newer = numbers[(root.SiblingIndex + 1) % numbers.Count];
            // At font size 56, with the newer number at height 40, the floor is 40 + 50.4 = 90.4,
            // which lifts this text above its own rise if that is lower.
            var floor = newer.IsShown ? newer.Position.Y + (0.9f * text.FontSize) : 0;
            // The cap of 260 wins over the floor, so a tall stack stops climbing there.
            root.At((side * 56) + (drift * way), Math.Min(HighestRise, Math.Max(floor, rise * way)));
        }
    }
}
