namespace Quillora.Client.Hatchery;

/// <summary>
/// The stage on which an egg cracks and its monster appears, for the hatchery, the guided run and the shop's draws.
/// Hiding the animator's node, or anything above it, resets the animator and clears its flags.
/// </summary>
public sealed class HatchStage : Component
{
    public const string PreHatchFlag = "PreHatchComplete";
    public const string PostHatchFlag = "PostHatchComplete";
    public const string ResonanceParameter = "Resonance";
    public const string eggcrackPrefixSmall = "crack_{0}_01";
    public const string eggcrackPrefixLarge = "crack_{0}_02";
    public const int FigureOrder = 2;

    public required Animator eggHatchAnimator;
    public required Image eggHatchAnimEggRenderer;
    public required Image eggHatchAnimCrackRendererSmall;
    public required Image eggHatchAnimCrackRendererLarge;
    public required IReadOnlyList<string> eggPreHatchStrings;

    /// <summary>One reveal per maximum resonance, from 1 upwards.</summary>
    public required IReadOnlyList<string> eggPostHatchStrings;
    public required Node eggHatchMonsterSpriteObject;
    public required Node monsterStartTrans;
    public required Text monsterNameText;
    public required Button skipButton;

    /// <summary>The lights and particles that take the monster's colour.</summary>
    public required IReadOnlyList<Graphic> elementLights;
    public IReadOnlyList<string> eggElementNames = Art.ElementNames;
    public float scaleFactorS = 1.5f;
    public readonly List<Node> gachaMonsterPool = [];

    public bool PreHatchComplete
    {
        get => eggHatchAnimator.GetBool(PreHatchFlag);
        set => eggHatchAnimator.SetBool(PreHatchFlag, value);
    }

    public bool PostHatchComplete
    {
        get => eggHatchAnimator.GetBool(PostHatchFlag);
        set => eggHatchAnimator.SetBool(PostHatchFlag, value);
    }

    public bool IsPlaying => eggHatchAnimator.Node.IsLive;

    public bool IsInPreHatchState => eggHatchAnimator.StateName == eggPreHatchStrings[0];

    /// <summary>Takes the pictures of an egg and of its cracks from the item icons.</summary>
    public void ShowEgg(Bundle itemIcons, ItemData egg)
    {
        var element = eggElementNames[Math.Clamp(egg.properties.element, 0, eggElementNames.Count - 1)];
        eggHatchAnimEggRenderer.Sprite = itemIcons.LoadSprite(egg.GetAssetNameForItem());
        eggHatchAnimCrackRendererSmall.Sprite = itemIcons.LoadSprite(RecordText.Format(eggcrackPrefixSmall, element));
        eggHatchAnimCrackRendererLarge.Sprite = itemIcons.LoadSprite(RecordText.Format(eggcrackPrefixLarge, element));
    }

    /// <summary>Puts a hidden figure on the pedestal and appends it to <see cref="gachaMonsterPool"/>.</summary>
    public void AddFigure(Bundle speciesBundle, MonsterData species)
    {
        var figure = speciesBundle.LoadTemplate(species.MonsterAnimationId)?.Instantiate(eggHatchMonsterSpriteObject)
            ?? new Node(species.MonsterAnimationId, eggHatchMonsterSpriteObject);
        figure.Hide().Scaled(scaleFactorS).SortingOrder = FigureOrder;
        figure.LocalPosition = monsterStartTrans.LocalPosition;
        gachaMonsterPool.Add(figure);
    }

    /// <summary>Sets the name, the colour and the reveal that follows the egg.</summary>
    public void Announce(MonsterData species, int resonance)
    {
        monsterNameText.Value = species.name;
        eggHatchAnimator.SetInt(ResonanceParameter, Math.Clamp(resonance, 1, eggPostHatchStrings.Count));
        foreach (var light in elementLights)
        {
            light.Color = Theme.ElementColor(species.element).WithAlpha(light.Alpha);
        }
    }

    public void PlayPreHatch() => eggHatchAnimator.Play(eggPreHatchStrings[0]);

    /// <summary>Plays the announced reveal from its beginning; the egg counts as opened.</summary>
    public void PlayPostHatch()
    {
        eggHatchAnimator.Play(eggPostHatchStrings[Math.Max(1, eggHatchAnimator.GetInt(ResonanceParameter)) - 1]);
        PreHatchComplete = true;
    }

    /// <summary>A task that shows a figure once the egg has opened, and ends with the reveal or when the stage is hidden.</summary>
    public IEnumerator<Wait> AwaitReveal(int figureIndex = 0)
    {
        while (!PreHatchComplete && IsPlaying)
        {
            yield return Wait.Frame;
        }

        gachaMonsterPool.ElementAtOrDefault(figureIndex)?.Show();
        while (!PostHatchComplete && IsPlaying)
        {
            yield return Wait.Frame;
        }
    }

    public void ClearFlags() => PreHatchComplete = PostHatchComplete = false;

    public void ClearGachaObjects()
    {
        gachaMonsterPool.ForEach(figure => figure.Hide().Destroy());
        gachaMonsterPool.Clear();
    }
}
