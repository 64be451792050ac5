/*
 * Builds the slots of both sides and the anchors for area effects in code, with the player's side
 * as the mirror image of the enemies'. Each slot gets its nodes from Slot, which stacks shadow,
 * selection ring and figure from back to front and gathers in a MonsterSlotView the parts that a
 * monster drives later. The order in which nodes are created matters, because siblings are drawn
 * in that order.
 */
namespace Quillora.Client.Battle;

/// <summary>Lays out the places of both sides and the anchors of their effects. Each place has its origin at the feet.</summary>
internal static class FieldLayout
{
    private const float FigureScale = 0.56f;
    private const float ChestHeight = 105;

    /// <summary>The enemies' places; the player's mirror them.</summary>
    private static readonly Vector2[] Places = [new(200, -190), new(500, -324), new(440, -16), new(760, -180)];

    /// <summary>
    /// Negating x mirrors each place: the first enemy stands at (200, -190) and the first player's
    /// monster at (-200, -190).
    /// </summary>
    public static PlayerBattleMonster[] PlayerSlots(Node parent) => [.. Places.Select((place, index) =>
    {
        var slot = new Node($"Player{index}", parent).At(-place.X, place.Y);
        return slot.Add(new PlayerBattleMonster { view = Slot(slot, isEnemy: false) });
    })];

    public static EnemyBattleMonster[] EnemySlots(Node parent) => [.. Places.Select((place, index) =>
    {
        // Stays hidden until EnemyBattleMonster.Initialize shows it, so places without an enemy in
        // a round need not appear.
        var slot = new Node($"Enemy{index}", parent).At(place.X, place.Y).Hide();
        var view = Slot(slot, isEnemy: true);
        var ball = new Node("Mana", view.overhead).Sized(44).At(-90, 20);
        var (balls, level) = ManaBallLayout.Build(ball, symbolOffset: new Vector2(180, 0));
        return slot.Add(new EnemyBattleMonster { view = view, SpBalls = balls, MpLevelText = level });
    })];

    /// <summary>
    /// The names come from BattleManager.AreaAnchorName because SetupActiveSkillPositions looks the
    /// anchors up by the same call; a name made in another way would not be found.
    /// </summary>
    public static Node AreaAnchors(Node parent)
    {
        var anchors = new Node("AOELocations", parent);
        foreach (var location in BattleSkill.AreaLocations)
        {
            // Gives the spot over the enemies, and the anchor over the player's side takes -x:
            // "Breath" lies at (100, -80) and at (-100, -80). A location not named here falls to
            // (480, -180).
            var (x, y) = location switch
            {
                "Zero" => (0, 0),
                "Breath" => (100, -80),
                "Middle" => (480, -70),
                _ => (480, -180),
            };
            new Node(BattleManager.AreaAnchorName(location, overEnemies: true), anchors).At(x, y);
            new Node(BattleManager.AreaAnchorName(location, overEnemies: false), anchors).At(-x, y);
        }

        return anchors;
    }

    private static MonsterSlotView Slot(Node slot, bool isEnemy)
    {
        // The sign that points toward the other side: 1 is to the right for the player's monsters,
        // -1 to the left for enemies.
        var facing = isEnemy ? -1 : 1;
        var shadow = Shadow(slot);
        var selection = new Node("Selection", slot).Hide();
        var motion = Stand(slot, facing);
        // This node and the chest carry the location names of effects, so that an effect can be
        // attached by its location.
        _ = new Node(BattleSkill.FeetLocation, slot);
        var chest = new Node(BattleSkill.BodyLocation, slot).At(0, ChestHeight);
        var overhead = new Node("Overhead", slot) { SortingOrder = BattleLayout.OverheadOrder };
        // Filled only now, since its arrow follows `overhead`, while the node itself was made
        // earlier to lie behind the figure.
        SelectionMarker(selection, overhead, isEnemy ? Theme.Bad : Theme.Good);
        var health = Kit.Bar(overhead, "Health", isEnemy ? Theme.Bad : Theme.Good).Sized(152, 24).At(0, 20);

        return new MonsterSlotView
        {
            shadow = shadow,
            selectionArrow = selection,
            bodyMotion = motion,
            overhead = overhead,
            hpBar = health.FillImage,
            monsterLevelText = Kit.Heading(overhead, "Level", size: Theme.CaptionSize).Sized(320, 40).At(0, 56),
            statusPanel = StatusPanel(overhead),
            attackedAnimation = HitSparks(chest),
            battleNumberDisplay = BattleNumberLayout.Build(new Node("Numbers", slot).At(0, ChestHeight - 48)),
            selectionButton = Kit.Tappable(new Node("Select", slot).Sized(240, 240).At(0, ChestHeight)),
        };
    }

    // The size scales span 0.15 to 1, far more than the figures do: a constant patch keeps the smallest on the ground.
    private static Node Shadow(Node slot)
    {
        Kit.Surface(slot, "ContactShadow", "shadow").Sized(210, 56);
        // Only this shadow is handed to the view, so resizing it leaves the contact patch as it
        // is.
        return Kit.Surface(slot, "Shadow", "shadow").Sized(340, 88).Node;
    }

    /// <summary>
    /// Nests the flinch inside the lunge and the body inside both, so that their offsets add up: a
    /// player's monster hit at the far point of its lunge can stand at 64 - 22 = 42. One node for
    /// both would let the two animators overwrite each other's x.
    /// </summary>
    private static BodyMotion Stand(Node slot, int facing)
    {
        var lunging = new Node("Lunge", slot);
        var flinching = new Node("Flinch", lunging);
        // A negative x scale turns an enemy's figure round, from 0.56 to -0.56, while its height
        // stays the same.
        new Node(BattleMonster.BodyAnchorName, flinching).Scale = new Vector2(facing * FigureScale, FigureScale);

        var lunge = lunging.Add(new Animator());
        lunge.AddState(new Clip("Rest", 0).X(lunging, (0, 0)));
        // A player's monster draws back to -12, strikes out to 64 at 0.4 seconds and is home at
        // 0.8; an enemy does the same with the signs reversed. BodyMotion sets the animator's
        // speed, which stretches or shortens these times.
        lunge.AddState(new Clip("Lunge", 0.8f).X(lunging, (0, 0), (0.26f, -12 * facing), (0.4f, 64 * facing, Ease.InQuad), (0.8f, 0)))
            .OnTrigger(BodyMotion.LungeTrigger).Then("Rest");

        var flinch = flinching.Add(new Animator());
        flinch.AddState(new Clip("Rest", 0).X(flinching, (0, 0)).Animate(Flash, (0, 0)));
        // The push goes away from the other side and the flash fades by 0.16 seconds, before the
        // figure is back in place at 0.3.
        flinch.AddState(new Clip("Flinch", 0.3f)
                .X(flinching, (0, 0), (0.06f, -22 * facing, Ease.OutQuad), (0.3f, 0))
                .Animate(Flash, (0, 0.45f), (0.16f, 0)))
            .OnTrigger(BodyMotion.FlinchTrigger).Then("Rest");

        return lunging.Add(new BodyMotion { lunge = lunge, flinch = flinch });

        void Flash(float amount) => flinching.Flash = amount;
    }

    private static void SelectionMarker(Node marker, Node overhead, Color color)
    {
        var ring = Kit.Surface(marker, "Ring", "target_ring").Sized(250, 76).Tinted(color);
        var arrow = Kit.Icon(marker, "Arrow", "pointer_arrow", 56).Node;
        arrow.SortingOrder = BattleLayout.OverheadOrder;
        // The height is read from `overhead` at each step and not once, because `overhead` is
        // lifted to suit each figure; the arrow floats 100 to 114 above it.
        marker.Add(new Animator()).AddState(new Clip("Bob", 0.9f) { Loops = true }
            .Scale(ring, (0, 1), (0.45f, 1.08f), (0.9f, 1))
            .Animate(lift => arrow.At(0, overhead.Position.Y + lift), (0, 100), (0.45f, 114), (0.9f, 100)));
    }

    private static Node StatusPanel(Node overhead)
    {
        var grid = Kit.Grid(overhead, "Statuses", new Vector2(BattleStatusLayout.Side), gap: 4, columns: 4);
        return grid.Sized(176, BattleStatusLayout.Side).At(12, -22).Node;
    }

    /// <summary>
    /// Puts two emitters on one node under one effect, so that a hit sets off both: a single spark
    /// that grows at the chest, and seven stars that fly outward and slow down.
    /// </summary>
    private static CompositeEffect HitSparks(Node chest)
    {
        var sparks = new Node("HitSparks", chest);
        sparks.Add(new ParticleEmitter(new EmitterSettings
        {
            Sprite = Art.Get("particle_spark"),
            Burst = 1,
            Size = 130,
            Growth = 1.6f,
            Lifetime = 0.2f,
            Rotation = (0, 90),
        }));
        sparks.Add(new ParticleEmitter(new EmitterSettings
        {
            Sprite = Art.Get("particle_star"),
            Blend = Blend.Normal,
            Burst = 7,
            Size = (20, 36),
            Speed = (380, 620),
            Drag = 6,
            Lifetime = (0.25f, 0.45f),
            Spin = (-300, 300),
            StartColor = Theme.Gold,
        }));
        return sparks.Add(new CompositeEffect());
    }
}
