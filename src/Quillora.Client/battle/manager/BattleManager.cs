namespace Quillora.Client.Battle;

/// <summary>The battle scene's controller and the rules of its fight.</summary>
public partial class BattleManager(BattleView view) : SceneController
{
    public const string battleMusic = "battle_tutorial_greenwood";
    public const string lastWaveMusic = "music_battle_1";

    public readonly BattleView view = view;

    /// <summary>Every enemy slot; the empty and the fallen are hidden.</summary>
    public readonly List<EnemyBattleMonster> enemyMonsters = [.. view.enemySlots];

    /// <summary>Once loaded, the team in its order, the fallen included.</summary>
    public readonly List<PlayerBattleMonster> playerMonsters = [.. view.playerSlots];

    /// <summary>The slots that the team does not fill.</summary>
    public readonly List<PlayerBattleMonster> deadPlayerMonsters = [];
    public STATES state;

    /// <summary>Rounds count from 0.</summary>
    public int currentRound;

    /// <summary>The number of the last round.</summary>
    public int totalRounds;

    private BattlePlayerBuffs? playerBattleBuffs;

    /// <summary>The phases of a battle.</summary>
    public enum STATES
    {
        LOADING,
        STARTING,
        BATTLE,
        TRANSITION,
        LOSING,
    }

    protected static BattleData Battle => Hub.battleData;

    protected BattleHud Hud => view.hud;

    public void ApplyPlayerBuffs(BattleMonster battleMonster) => playerBattleBuffs?.ApplyBuffs(battleMonster);

    protected override void OnOpen() => StartTask(Initialize());

    protected override void OnUpdate()
    {
        baseAttackSpeed = BASE_ATTACK_INTERVAL;
        baseAttackSpeedFactor = AttackIntervalExponent;
    }

    protected override void OnFinalize()
    {
        hasEnded = true;
        Pools.FreeAllObject(view.battleStatusTemplate, isDestroy: true);
        Pools.FreeAllObject(ultiAnimationTemplate, isDestroy: true);
        Pools.FreeAllObject(enemyUltiAnimationTemplate, isDestroy: true);
        foreach (var picture in prefetchedPictures)
        {
            picture.ForgetPrefetched();
        }

        Time.Scale = 1;
    }

    protected IEnumerator<Wait> Initialize()
    {
        yield return Wait.Frame;
        playerBattleBuffs = new BattlePlayerBuffs();
        SetTimeScaleByBattleSpeed();
        state = STATES.LOADING;
        totalRounds = Battle.MaxRound();
        ShowRound();
        InitializeControls();
        foreach (var (index, monster) in playerMonsters.Index())
        {
            monster.InitializeSelectionButton(index, SelectPlayerMonster);
        }

        foreach (var (index, monster) in enemyMonsters.Index())
        {
            monster.InitializeSelectionButton(index, SelectEnemyMonster);
        }

        Pools.CreateScenePool(view.battleStatusTemplate, initialPoolSize: 10, maxPoolSize: 80);
        StartTask(LoadBattleMapAssetbundle());
    }
}
