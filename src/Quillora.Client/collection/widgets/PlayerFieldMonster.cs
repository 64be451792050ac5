namespace Quillora.Client.Collection;

/// <summary>A place where one monster stands as its animated figure. A press makes it strike.</summary>
public sealed class PlayerFieldMonster : Component, IPressHandler
{
    public const string AttackAnimationTrigger = Figure.AttackTrigger;
    public const string AnchorName = "Monster";

    private const int FigureSortOrder = 3;

    /// <summary>The species shown; empty while the slot is.</summary>
    public string monsterID = "";
    public ResonanceStarController? resoStarController;
    public Text? monsterNameText;
    public required Node monsterInfoCanvas;
    public required Node shadow;

    private PlayerMonster? playerMonster;
    private Animator? animator;
    private Node? spriteRenderer;
    private bool isAnimating;

    /// <summary>The record shown, when the slot was filled from a bare one.</summary>
    public PlayerMonsterData? monsterData { get; private set; }

    public void Initialize(PlayerMonster playerMonster, Template? monsterAnimation, bool displayUI)
    {
        this.playerMonster = playerMonster;
        Stand(playerMonster.GetPlayerMonsterData(), monsterAnimation);
        if (displayUI)
        {
            InitUIDisplay(playerMonster);
        }
    }

    public void Initialize(PlayerMonsterData playerMonster, Template? monsterAnimation)
    {
        monsterData = playerMonster;
        Stand(playerMonster, monsterAnimation);
    }

    public void InitUIDisplay(PlayerMonster monsterData)
    {
        monsterNameText?.Value = monsterData.Name;
        resoStarController?.DisplayResonanceWithMax(monsterData.Resonance, monsterData.MaxResonance);
    }

    /// <summary>Replaces the figure by the one in a species' bundle, if there is a bundle and it has one.</summary>
    public void InitializeFromBundle(PlayerMonsterData monster, Bundle? bundle)
    {
        ClearMonster();
        if (bundle is null)
        {
            return;
        }

        if (bundle.LoadTemplate(monster.monsterMasterReference.MonsterAnimationId) is { } figure)
        {
            Initialize(monster, figure);
        }
        else
        {
            Log.Warning("Unable to load anim asset!");
        }
    }

    public PlayerMonster? GetPlayerMonster() => playerMonster;

    public void ClearMonster()
    {
        animator?.Hide().Node.Destroy();
        animator = null;
        spriteRenderer = null;
        playerMonster = null;
        monsterData = null;
        monsterNameText?.Value = "";
        shadow.Hide();
        resoStarController?.DisplayResonanceWithMax(0, 0);
        monsterID = "";
    }

    /// <summary>Mirrors the slot. Its name stays readable if the slot and its info both began mirrored.</summary>
    public void FlipMonster()
    {
        Node.Scale = Node.Scale with { X = -Node.Scale.X };
        monsterInfoCanvas.Scale = monsterInfoCanvas.Scale with { X = Math.Abs(monsterInfoCanvas.Scale.X) };
    }

    public void SetSpriteSortOrder(int order) => spriteRenderer?.SortingOrder = order;

    public void SetShadowSize(int size) => shadow.Show().Scaled(size switch
    {
        1 => 0.15f,
        2 => 0.2f,
        4 => 1,
        _ => 0.3f,
    });

    public void SetupAnimatorAndPosition(Template monsterAnimation)
    {
        spriteRenderer = monsterAnimation.Instantiate(Node.Find(AnchorName)).Scaled(1);
        spriteRenderer.LocalPosition = Vector2.Zero;
        animator = spriteRenderer.GetInChildren<Animator>(includeHidden: true);
        SetSpriteSortOrder(FigureSortOrder);

        // Species differ much in height, and a name should sit just over the head.
        if (spriteRenderer.Get<Figure>() is { } figure && spriteRenderer.Parent is { } anchor)
        {
            monsterInfoCanvas.At(0, figure.HeadTop.Y * anchor.Scale.Y);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => StartAttack();

    public void StartAttack()
    {
        if (isAnimating || !animator.Exists())
        {
            return;
        }

        animator.SetTrigger(AttackAnimationTrigger);
        if (animator.Current is { } playing)
        {
            StartTask(IgnoreTapsFor(playing.Clip.Length));
        }
    }

    // Hiding the slot ends the task that would have lifted the lock.
    protected override void OnDisable() => isAnimating = false;

    private void Stand(PlayerMonsterData monster, Template? monsterAnimation)
    {
        monsterID = monster.monsterId;
        SetShadowSize(monster.Size);
        if (monsterAnimation is not null)
        {
            SetupAnimatorAndPosition(monsterAnimation);
        }
    }

    private IEnumerator<Wait> IgnoreTapsFor(float seconds)
    {
        isAnimating = true;
        yield return Wait.Seconds(seconds);
        isAnimating = false;
    }
}
