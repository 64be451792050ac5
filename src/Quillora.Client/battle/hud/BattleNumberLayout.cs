namespace Quillora.Client.Battle;

/// <summary>Lays out a monster's floating numbers.</summary>
internal static class BattleNumberLayout
{
    private const float Length = 1.1f;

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

        // Numbers that follow each other fan out, so that they can all be read.
        var fan = new Vector2(56 * ((root.SiblingIndex % 3) - 1), -56 * (root.SiblingIndex % 2));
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

        void AddFlight(string trigger, float punch, float rise) => number.animator.AddState(new Clip(trigger, Length)
                .Scale(root, (0, 0.5f), (0.1f, punch, Ease.OutQuad), (0.28f, 1))
                .Animate(way => root.At((side * 56) + (fan.X * way), fan.Y + (rise * way)), (0, 0), (Length, 1, Ease.OutQuad))
                .Alpha(root, (0.9f, 1), (Length, 0))
                .Event(Length, number.Finish))
            .OnTrigger(trigger);
    }
}
