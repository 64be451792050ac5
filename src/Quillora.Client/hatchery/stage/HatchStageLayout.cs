namespace Quillora.Client.Hatchery;

/// <summary>Lays out the hatch stage: the hall, the egg, the reveal and the animator that plays them.</summary>
internal static class HatchStageLayout
{
    /// <summary>The height of the pedestal's top in the hall.</summary>
    internal const float PedestalTop = -240;

    /// <summary>The sorting order of what covers the figure.</summary>
    internal const int FrontOrder = HatchStage.FigureOrder + 1;

    private const int RevealCount = 5;

    /// <summary>Fills a canvas whose sorting order is below the figure's. The animator's node starts hidden.</summary>
    public static HatchStage Build(Node canvas)
    {
        var root = Kit.Group(canvas, "HatchStage");
        var show = Kit.Group(root, "Show").Hide();
        show.Add(new HitArea());
        var hall = new Node("Hall", show);
        Kit.Backdrop(hall, "Place", "place_reveal");
        var egg = new EggAct(hall);
        var reveal = new RevealAct(hall);
        var flash = Kit.Group(show, "Flash").Add(Image.Solid(Color.White));
        flash.Node.SortingOrder = FrontOrder + 1;

        var animator = show.Add(new Animator());
        var cracking = animator.AddState(egg.Cracking(flash.Node).Alpha(reveal.Root, (0, 0)))
            .With(new EggHatchAnimationHelper(isPreHatchState: true));
        List<string> reveals = [];
        foreach (var resonance in Enumerable.Range(1, RevealCount))
        {
            var state = animator.AddState(reveal.Revealing(resonance, flash.Node).Alpha(egg.Root, (0, 0)))
                .With(new EggHatchAnimationHelper(isPreHatchState: false));
            cracking.Then(state.Name, playing => playing.GetInt(HatchStage.ResonanceParameter) == resonance);
            reveals.Add(state.Name);
        }

        var skip = Kit.Button(show, "Skip", "hatch_skip").Sized(256, 88).Pin(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        return root.Add(new HatchStage
        {
            eggHatchAnimator = animator,
            eggHatchAnimEggRenderer = egg.Shell,
            eggHatchAnimCrackRendererSmall = egg.SmallCrack,
            eggHatchAnimCrackRendererLarge = egg.LargeCrack,
            eggPreHatchStrings = [cracking.Name],
            eggPostHatchStrings = reveals,
            eggHatchMonsterSpriteObject = reveal.FigureHolder,
            monsterStartTrans = new Node("MonsterStart", reveal.FigureHolder),
            monsterNameText = reveal.Name,
            skipButton = skip.WithIcon("icon_skip"),
            elementLights = [.. egg.ElementLights, .. reveal.ElementLights],
            scaleFactorS = 1.15f,
        });
    }

    /// <summary>A picture that adds its light to what lies behind it.</summary>
    internal static Image Light(Node parent, string name, string picture, float side)
    {
        var light = Kit.Icon(parent, name, picture, side);
        light.Blend = Blend.Additive;
        return light;
    }

    internal static ParticleEmitter Emitter(Node parent, string name, EmitterSettings settings) =>
        new Node(name, parent).Add(new ParticleEmitter(settings) { PlaysWhenShown = settings.Loops });
}
