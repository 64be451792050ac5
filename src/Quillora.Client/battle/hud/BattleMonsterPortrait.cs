/*
 * Mirrors one team member's state on its card. Initialize stores the monster and pushes its level,
 * element frame, health and mana to the widgets. Nothing here watches the monster afterwards, so
 * the matching Update method has to be called after each change. Those methods read the Monster
 * property, which throws while no monster is set, whereas CastSkill and EnableSkillTrigger then do
 * nothing.
 */
namespace Quillora.Client.Battle;

/// <summary>A team member's card: its health, its mana and the button that casts its skill.</summary>
public sealed class BattleMonsterPortrait : Component
{
    private const float FallenAlpha = 0.5f;
    private const float GreyOutSeconds = 2;

    public required Image hpBar;
    public required Image mpBar;
    public required Image monsterPortrait;

    /// <summary>The number of full mana levels.</summary>
    public required Text level;
    public required Button skillTrigger;

    /// <summary>Glows while the skill can be cast.</summary>
    public required Node level1Bling;
    public required IReadOnlyList<Image> frames;
    public required IReadOnlyList<Image> spLevelBalls;
    public required Text levelText;
    public PlayerBattleMonster? battleMonster;

    public Node? hpBarPanel => hpBar.Node.Parent;

    public Node? mpBarPanel => mpBar.Node.Parent;

    private PlayerBattleMonster Monster => battleMonster ?? throw new InvalidOperationException($"{Node.Path} shows no monster.");

    public void Initialize(PlayerBattleMonster battleMonster)
    {
        this.battleMonster = battleMonster;
        InitializePortrait();
        UpdateFrames();
        UpdateHP();
        UpdateMP();
    }

    public void InitializePortrait() =>
        levelText.Value = Localize("level_short", Monster.currentAttributes[BattleMonster.ATTRIBUTES.Level]);

    public void UpdateFrames()
    {
        // An element outside the range of frames falls back to index 0. The balls take the same
        // index, so both lists must follow the same element order.
        var index = Monster.Element >= 0 && Monster.Element < frames.Count ? Monster.Element : 0;
        frames.ShowOnly(index);
        spLevelBalls.ShowOnly(index);
    }

    public void UpdateHP() => hpBar.FillAmount = Monster.HealthFraction;

    public void UpdateMP()
    {
        // The remainder is the mana gathered towards the next level, so the bar starts again at
        // each level. A full monster is handled first, because a maximum of whole levels leaves
        // remainder 0 and would draw an empty bar.
        mpBar.FillAmount = Monster.IsMPFull() ? 1 : Monster.currentMP % BattleMonster.MP_PER_LEVEL / BattleMonster.MP_PER_LEVEL;
        level.Value = RecordText.Decimal(Monster.MpLevel);
        OfferSkill(Monster is { MpLevel: > 0, IsDead: false });
    }

    public void DisableSkillTrigger() => skillTrigger.Interactable = false;

    public void EnableSkillTrigger()
    {
        // The pattern also fails on null, so a card without a monster keeps its button as it is.
        if (battleMonster is { IsStanding: true })
        {
            skillTrigger.Interactable = true;
        }
    }

    public void UpdatePortrait(Bundle portraits) => monsterPortrait.Sprite = portraits.LoadSprite(Monster.MonsterId);

    public void CastSkill() => battleMonster?.CastSkill();

    public void GreyOut()
    {
        // The skill is withdrawn at once, while the fade to half opacity takes two seconds.
        OfferSkill(false);
        Tween.Alpha(Node, FallenAlpha, GreyOutSeconds);
    }

    protected override void OnWake()
    {
        skillTrigger.OnClick.Add(CastSkill);
        skillTrigger.Interactable = false;
        // The loading chain gives a picture only to cards that are shown by then.
        this.Hide();
    }

    private void OfferSkill(bool canCast)
    {
        skillTrigger.Interactable = canCast;
        level1Bling.Show(canCast);
    }
}
