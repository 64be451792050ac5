/*
 * Prepares a battle in steps: the map, the team, the first round's enemies, the portraits and the
 * skills, after which CompleteLoading starts the round. Each step calls the next at its own end,
 * so a step that returns without doing so halts the loading. In later rounds currentRound makes
 * the chain skip the portraits and the team's skills. The team and the enemies are loaded one by
 * one with loadedBattleMonsterCount as their shared cursor. A missing map bundle is tolerated,
 * while any other bundle that fails abandons the battle.
 */
using Quillora.Rules;

namespace Quillora.Client.Battle;

// One chain, a bundle at a time. Later rounds enter it at the enemies.
public partial class BattleManager
{
    public const string BATTLEMAP_ASSETBUNDLE_FORMAT = "battle_map_{0}";
    public const string BATTLEMAP_FORMAT = "battle_map_{0}_{1}";

    private const string PlayerFallbackEffect = "skill_fireball";
    private const string EnemyFallbackEffect = "skill_meteor_shower";

    /// <summary>
    /// Keyed by round, counting from 0. PrepareMonsterData fills it for the whole battle, so later
    /// rounds only look up their list.
    /// </summary>
    public readonly Dictionary<int, List<EnemyMonster>> enemyMonstersEachRound = [];
    public Template? ultiAnimationTemplate;
    public Template? enemyUltiAnimationTemplate;

    // Readied ahead of their first drawing, and let go when the battle closes if they never were drawn.
    private readonly HashSet<Texture> prefetchedPictures = [];
    /// <summary>
    /// The index of the next monster to load. It must be 0 when the team's loading or a round's
    /// enemies begin.
    /// </summary>
    private int loadedBattleMonsterCount;
    private int averageEnemyLevel;
    private int averagePlayerLevel;

    protected virtual string SceneAfterFailedLoad => SceneList.MAP;

    public int GetEnemyAverageLevel() => averageEnemyLevel;

    public int GetPlayerAverageLevel() => averagePlayerLevel;

    private static string? CastingEffectName(int element) => element switch
    {
        Elements.Water => "skill_water_cast",
        Elements.Fire => "skill_fire_cast",
        Elements.Nature => "skill_nature_cast",
        Elements.Ether => "skill_ether_cast",
        Elements.Light => "skill_light_cast",
        Elements.Shadow => "skill_shadow_cast",
        _ => null,
    };

    private void InitSkill(BattleMonster battleMonster, Bundle skills, string fallbackEffect)
    {
        var name = battleMonster.ActiveSkillName;
        // A monster whose skill has no effect in the bundle borrows the side's fallback. If that
        // does not load either, it gets no effect and the loading goes on.
        if (skills.LoadTemplate(skills.Contains(name) ? name : fallbackEffect) is { } effect)
        {
            battleMonster.AddBattleSkillInstance(effect);
        }

        InitSkillCasting(battleMonster, skills);
        // The pictures are collected only once the effect and the casting animations are in place.
        foreach (var picture in battleMonster.SkillPictures().Concat(StatusPictures(battleMonster)))
        {
            Prefetch(picture);
        }
    }

    private void Prefetch(Texture picture)
    {
        picture.Prefetch();
        // A set, so a texture shared by several monsters is recorded once.
        prefetchedPictures.Add(picture);
    }

    private static void InitSkillCasting(BattleMonster battleMonster, Bundle currentAssetBundle)
    {
        // The casting animations are set only as a pair. Fire, for example, needs both
        // skill_fire_cast and skill_fire_cast_special; if either is missing, or the element is
        // unknown, the step is skipped and only the sprite below is set.
        if (CastingEffectName(battleMonster.Element) is { } name
            && currentAssetBundle.LoadTemplate(name) is { } normal
            && currentAssetBundle.LoadTemplate($"{name}_special") is { } special)
        {
            battleMonster.SetupCastingAnimations(normal, special);
        }

        battleMonster.ultiSprite = currentAssetBundle.LoadSprite($"ulti_{battleMonster.MonsterId}");
    }

    private static Template? CreateBannerPool(Bundle skills, string name)
    {
        var template = skills.LoadTemplate(name);
        // Without a template no pool is made, and the null goes back to the caller's field.
        if (template is not null)
        {
            Pools.CreateScenePool(template, initialPoolSize: 4, maxPoolSize: 8);
        }

        return template;
    }

    /// <summary>
    /// Both outcomes lead to the team's loading: success by way of the background and weather,
    /// failure directly.
    /// </summary>
    private IEnumerator<Wait> LoadBattleMapAssetbundle()
    {
        yield return Wait.Frame;

        // The fight can do without its background.
        this.UseBundle(
            Battlegrounds.BundleOf(Battle.mapId),
            bundle => StartTask(LoadBattleMapBackground(bundle)),
            onFailure: LoadPlayerMonstersAssetBundle);
    }

    private IEnumerator<Wait> LoadBattleMapBackground(Bundle bundle)
    {
        yield return Wait.Frame;
        LoadBattleMapParticles();
        view.battleMapImage.Sprite = bundle.LoadSprite(Battlegrounds.PictureOf(Battle.mapId, Battle.level));
        LoadPlayerMonstersAssetBundle();
    }

    private void LoadBattleMapParticles() => view.weatherParticlesHelper?.PlayWeatherEffect(Battle.areaName);

    private void LoadPlayerMonstersAssetBundle()
    {
        // Loads one monster and returns. InitPlayerMonster advances the cursor and calls this
        // method again, so with three monsters it runs four times and the last call goes on below.
        if (loadedBattleMonsterCount < Battle.selectedBattleMonsters.Count)
        {
            LoadOrAbandon(Battle.selectedBattleMonsters[loadedBattleMonsterCount].MonsterId, InitPlayerMonster);
            return;
        }

        // Slots beyond the chosen team leave the line-up: with five slots and three monsters,
        // slots 3 and 4 go. They are copied to the other list first, because playerMonsters must
        // not shrink while it is being enumerated.
        deadPlayerMonsters.AddRange(playerMonsters.Skip(loadedBattleMonsterCount));
        deadPlayerMonsters.ForEach(slot => playerMonsters.Remove(slot.Hide()));
        // The enemies' loading counts with the same cursor.
        loadedBattleMonsterCount = 0;
        StartTask(PrepareMonsterData());
    }

    private IEnumerator<Wait> InitPlayerMonster(Bundle bundle)
    {
        yield return Wait.Frame;
        // The cursor moves on before the loop is entered again; otherwise the same monster would
        // load without end. Slot, monster and portrait share this index.
        var index = loadedBattleMonsterCount++;
        var monster = Battle.selectedBattleMonsters[index];
        var body = bundle.LoadTemplate(monster.MonsterAnimationId);
        playerMonsters[index].Initialize(monster, body, this, Hud.playerMonsterPortraits[index]);
        LoadPlayerMonstersAssetBundle();
    }

    private IEnumerator<Wait> PrepareMonsterData()
    {
        yield return Wait.Frame;
        foreach (var entry in Battle.generatedMapLevelEnemies)
        {
            // An unknown species ends the battle here, before any enemy bundle is requested.
            if (Hub.monsterDataRepository.FindDataWithStringKey(entry.monsterId) is not { } species)
            {
                AbandonBattle($"There is no species {entry.monsterId}.");
                yield break;
            }

            var resonance = entry.CalculateResonance(species.maxResonance);
            // TryAdd leaves an existing list alone, so the enemies of one round gather in the
            // order of their entries.
            enemyMonstersEachRound.TryAdd(entry.round, []);
            enemyMonstersEachRound[entry.round].Add(new EnemyMonster(species.id, entry.level, resonance));
        }

        // totalRounds is the index of the last round: a value of 2 checks rounds 0, 1 and 2.
        // Checking them all now keeps a later round from lacking its list or having more enemies
        // than slots.
        if (playerMonsters.Count > 0 && Enumerable.Range(0, totalRounds + 1).All(FitsTheField))
        {
            LoadEnemyMonstersAssetBundle();
        }
        else
        {
            AbandonBattle("A side of the battle is empty in some round, or does not fit the field.");
        }

        bool FitsTheField(int round) =>
            enemyMonstersEachRound.TryGetValue(round, out var enemies) && enemies.Count <= enemyMonsters.Count;
    }

    private void LoadEnemyMonstersAssetBundle()
    {
        var enemies = enemyMonstersEachRound[currentRound];
        if (loadedBattleMonsterCount < enemies.Count)
        {
            LoadOrAbandon(enemies[loadedBattleMonsterCount].MonsterId, InitEnemyMonster);
            return;
        }

        // Spare slots are hidden but stay in the list, so a later round with more enemies can use
        // them. Being hidden also keeps them out of the skill step.
        enemyMonsters[enemies.Count..].ForEach(slot => slot.Hide());
        // The team's portraits stay the same all battle, so only the first round loads them.
        if (currentRound == 0)
        {
            LoadMonsterPortraitsAssetBundle();
        }
        else
        {
            LoadMonsterSkillsAssetBundle();
        }
    }

    private IEnumerator<Wait> InitEnemyMonster(Bundle bundle)
    {
        yield return Wait.Frame;
        var index = loadedBattleMonsterCount++;
        var enemy = enemyMonstersEachRound[currentRound][index];
        enemyMonsters[index].Initialize(enemy, bundle.LoadTemplate(enemy.MonsterAnimationId), this);
        LoadEnemyMonstersAssetBundle();
    }

    private void LoadMonsterPortraitsAssetBundle() =>
        LoadOrAbandon(GameController.AssetBundleNameMonsterPortrait, InitPlayerMonsterPortraits);

    private IEnumerator<Wait> InitPlayerMonsterPortraits(Bundle bundle)
    {
        yield return Wait.Frame;
        // Hidden cards have no monster, and UpdatePortrait would throw on them.
        foreach (var portrait in Hud.playerMonsterPortraits.Where(portrait => portrait.Node.IsShown))
        {
            portrait.UpdatePortrait(bundle);
        }

        LoadMonsterSkillsAssetBundle();
    }

    /// <summary>
    /// The team keeps the skills it got in round 0, so later rounds set up only the new enemies.
    /// </summary>
    private void LoadMonsterSkillsAssetBundle() => this.UseBundle(
        GameController.AssetBundleNameMonsterSkills,
        bundle => StartTask(currentRound == 0 ? InitPlayerMonsterSkills(bundle) : InitEnemyMonsterSkills(bundle)),
        onFailure: () => AbandonBattle("Failed to load monster_skills"));

    private IEnumerator<Wait> InitPlayerMonsterSkills(Bundle bundle)
    {
        yield return Wait.Frame;
        playerMonsters.ForEach(monster => InitSkill(monster, bundle, PlayerFallbackEffect));
        ultiAnimationTemplate = CreateBannerPool(bundle, "UltiPrefab");
        if (Art.Get(SkillBannerLayout.BandPicture) is { } band)
        {
            Prefetch(band.Texture);
        }

        // Hands the same bundle on, so it is not requested a second time.
        StartTask(InitEnemyMonsterSkills(bundle));
    }

    private IEnumerator<Wait> InitEnemyMonsterSkills(Bundle bundle)
    {
        yield return Wait.Frame;
        foreach (var monster in enemyMonsters.Where(slot => slot.Node.IsShown))
        {
            InitSkill(monster, bundle, EnemyFallbackEffect);
        }

        // The banner pool, the averages, the music and the closing of the progress screen belong
        // to the first round alone. Later rounds go on with WaitForTransitionEnd.
        if (currentRound == 0)
        {
            enemyUltiAnimationTemplate = CreateBannerPool(bundle, "EnemyUltiPrefab");
            CompleteLoading();
        }
        else
        {
            StartTask(WaitForTransitionEnd());
        }
    }

    private void CompleteLoading()
    {
        CalculateEnemyAverageLevel();
        CalculatePlayerAverageLevel();
        App.HideProgressScreen();
        // STARTING is not yet BATTLE, so attacks and potion taps are still ignored during the
        // opening animation.
        state = STATES.STARTING;
        Audio.PlayMusic(battleMusic);
        StartTask(PlayRoundStartAnimation());
    }

    /// <summary>
    /// Whole-number division rounds down: levels 10, 11 and 11 give 32 / 3 = 10. The team cannot be
    /// empty here, because PrepareMonsterData has already abandoned such a battle.
    /// </summary>
    private void CalculatePlayerAverageLevel() =>
        averagePlayerLevel = Battle.selectedBattleMonsters.Sum(monster => monster.Level) / Battle.selectedBattleMonsters.Count;

    /// <summary>
    /// Averages the enemies of all rounds, not just the first.
    /// </summary>
    private void CalculateEnemyAverageLevel() =>
        averageEnemyLevel = Battle.generatedMapLevelEnemies.Sum(enemy => enemy.level) / Battle.generatedMapLevelEnemies.Count;

    private void LoadOrAbandon(string bundleName, Func<Bundle, IEnumerator<Wait>> nextStep) => this.UseBundle(
        bundleName,
        bundle => StartTask(nextStep(bundle)),
        onFailure: () => AbandonBattle($"Failed to Load {bundleName}"));

    /// <summary>Leaves a battle that cannot be fought. The server hears nothing of it, as after a retreat.</summary>
    private void AbandonBattle(string reason)
    {
        Log.Warning(reason);
        // Shares its flag with victory, defeat and retreat, so a load that fails after the battle
        // has ended is logged but does not switch the scene again.
        if (TryBeginEnding())
        {
            Errors.ProcessError(ErrorManager.General);
            App.SwitchScene(SceneAfterFailedLoad);
        }
    }
}
