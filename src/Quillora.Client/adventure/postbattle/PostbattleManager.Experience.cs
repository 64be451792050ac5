/*
 * Splits the battle's experience into amounts still owed to the player and to each monster, and
 * pays them out while the bars fill. ShareOutExperience has to run first; ShowTeam and
 * PreparePlayerDetails then draw the bars as they stood before the gain. TweenPlayerEXP and
 * TweenEXP each animate one step that ends at the next level at the latest, credit it when the
 * tween completes, and start themselves again after a filled level. The unapplied amounts tie this
 * together: a credit is taken off them first, so ApplyRemainingExperience can pay exactly what the
 * bars did not reach.
 */
using Quillora.Client.Collection;
using Quillora.Client.SignIn;

namespace Quillora.Client.Adventure;

// The experience bars. A record gets its experience as its bar fills, level by level, and whatever is left on leaving.
public sealed partial class PostbattleManager
{
    public const string skillPointsAbrevID = "skillpoints_short_label";
    public const string levelUpAnim = "Level_Up_Animation";

    private const float MonsterLevelUpShare = 0.75f;
    private const float SkillPointsHop = 20;
    private const float HopSeconds = 0.25f;

    public required PlayerProfileImage playerProfileImage;
    public required Text playerLevelText;
    public required Text playerExpText;
    public required Text playerEXPGainText;
    public required Bar playerEXPBar;
    public required Animator playerLevelUpAnimator;
    public required Text skillPointsText;

    // By team position. A tile's parent is its slot.
    public required IReadOnlyList<MonsterIcon> playerMonsterIconList;
    public required IReadOnlyList<Bar> playerMonsterEXPBar;
    public required IReadOnlyList<Text> playerMonsterEXPText;
    public required IReadOnlyList<Text> postBattleEXPText;

    /// <summary>
    /// Keyed by team member and filled by ShareOutExperience. An entry falls with each credited
    /// step and is set to 0 at the level cap.
    /// </summary>
    private readonly Dictionary<PlayerMonster, int> unappliedMonsterExp = [];
    private int unappliedPlayerExp;

    /// <summary>Each monster's share.</summary>
    private int expGained;
    private int skillPointsGain;

    /// <summary>
    /// The stored experience is a running total, so the total needed for the current level is taken
    /// off: 1250 with a level that begins at 1000 leaves 250.
    /// </summary>
    private static int ExpInLevel(PlayerMonster monster) =>
        monster.GetPlayerMonsterData().levelExp - PlayerMonster.CalculateRequiredLevelExp(monster.Level);

    private void ShareOutExperience()
    {
        unappliedPlayerExp = Battle.generatedPlayerExp;
        // Integer division drops the remainder: 100 for a team of three gives 33 each. OnOpen
        // leaves before this call when the team is empty, which keeps the divisor above zero.
        expGained = Battle.generatedMonsterExp / Battle.selectedBattleMonsters.Count;
        Battle.selectedBattleMonsters.ForEach(monster => unappliedMonsterExp[monster] = expGained);
    }

    private void ApplyRemainingExperience()
    {
        if (unappliedPlayerExp > 0)
        {
            ApplyToPlayer(unappliedPlayerExp);
        }

        // ToList takes a snapshot, because ApplyTo writes to the same dictionary during the loop.
        foreach (var (monster, exp) in unappliedMonsterExp.Where(entry => entry.Value > 0).ToList())
        {
            ApplyTo(monster, exp);
        }
    }

    private void ApplyToPlayer(int exp)
    {
        unappliedPlayerExp -= exp;
        Player.IncreaseLevelExp(exp);
    }

    /// <summary>
    /// Returns the result of the credit, which TweenEXP shows as the monster's new level.
    /// </summary>
    private int ApplyTo(PlayerMonster monster, int exp)
    {
        unappliedMonsterExp[monster] -= exp;
        return monster.IncreaseLevelExp(exp);
    }

    private void ShowTeam(Bundle? portraits)
    {
        foreach (var (position, monster) in Battle.selectedBattleMonsters.Index())
        {
            var (tile, bar) = (playerMonsterIconList[position], playerMonsterEXPBar[position]);
            tile.Node.Parent?.Show();
            tile.Initialize(monster, portraits?.LoadSprite(monster.MonsterId));
            // The maximum goes in before ShowExp, which prints it beside the value and which gets
            // it as the value for a monster at the cap.
            bar.MaxValue = PlayerMonster.CalculateCurrentLevelRequiredExp(monster.Level);
            ShowExp(bar, playerMonsterEXPText[position], monster.Level < Config.MAX_MONSTER_LEVEL ? ExpInLevel(monster) : bar.MaxValue);
            postBattleEXPText[position].Value = Localize("plus_exp_value_label", RecordText.Decimal(expGained));
        }
    }

    private void PreparePlayerDetails()
    {
        skillPointsText.Hide();
        // Sets the bar's maximum, on which the value and the percentage in the next lines depend.
        ShowPlayerLevel();
        playerEXPBar.Value = Player.Level < Config.MAX_PLAYER_LEVEL ? Player.ExpInLevel : playerEXPBar.MaxValue;
        playerExpText.Value = Localize("percentage_value_label", (int)(playerEXPBar.NormalizedValue * 100));
        playerEXPGainText.Value = Gain(Battle.generatedPlayerExp);
    }

    private void ShowPlayerLevel()
    {
        playerLevelText.Value = Localize("city_player_level", Player.Level);
        playerEXPBar.MaxValue = PlayerData.CalculatePlayerCurrentLevelRequiredExp(Player.Level);
    }

    /// <summary>
    /// Takes one level per run. With 80 of 100 in the level and 50 owed, rest and step are 20: the
    /// level fills, the bar returns to 0 and a second run moves the remaining 30, which fall short
    /// of the next level and end the chain.
    /// </summary>
    private IEnumerator<Wait> TweenPlayerEXP()
    {
        yield return Wait.Frame;
        ShowPlayerLevel();
        if (Player.Level >= Config.MAX_PLAYER_LEVEL)
        {
            playerEXPBar.Value = playerEXPBar.MaxValue;
            // At the cap the remainder is dropped, so that leaving the screen does not credit it
            // after all.
            unappliedPlayerExp = 0;
            yield break;
        }

        var rest = (int)playerEXPBar.MaxValue - Player.ExpInLevel;
        var step = Math.Min(rest, unappliedPlayerExp);
        Tween.Value(this, playerEXPBar.Value, playerEXPBar.Value + step, tweenTimer, ShowPlayerExp).OnComplete(() =>
        {
            // The credit comes before the restart, since the next run reads the player's new level
            // and progress.
            ApplyToPlayer(step);
            Audio.PlayLevelBarFillEffect(isCharging: step < rest);
            if (step == rest)
            {
                CelebratePlayerLevel();
                playerEXPBar.Value = 0;
                StartTask(TweenPlayerEXP());
            }
        });
    }

    private void ShowPlayerExp(float value)
    {
        playerEXPBar.Value = value;
        // Rounds to two decimals: a fill of 0.12346 becomes 1235 and then 12.35.
        playerExpText.Value = Localize("percentage_value_label", MathF.Round(playerEXPBar.NormalizedValue * 10000) / 100);
    }

    private void CelebratePlayerLevel()
    {
        playerLevelUpAnimator.Show().Play(levelUpAnim);
        // Raised before it is shown, so the label reads 1 after the first filled level and 2 after
        // the second.
        skillPointsText.Show().Value = Localize(skillPointsAbrevID, ++skillPointsGain);
        Tween.Value(skillPointsText, 0, SkillPointsHop, HopSeconds, height => skillPointsText.At(0, height)).PingPong(1);
    }

    private IEnumerator<Wait> TweenAndLevelMonsters()
    {
        yield return Wait.Frame;
        foreach (var (position, monster) in Battle.selectedBattleMonsters.Index())
        {
            // Each monster gets a task of its own, so the bars fill side by side and one that
            // gains several levels holds up no other.
            StartTask(TweenEXP(playerMonsterIconList[position], monster, playerMonsterEXPBar[position], playerMonsterEXPText[position]));
        }
    }

    private IEnumerator<Wait> TweenEXP(MonsterIcon tile, PlayerMonster monster, Bar bar, Text text)
    {
        yield return Wait.Frame;
        if (monster.Level >= Config.MAX_MONSTER_LEVEL)
        {
            tile.level.Value = RecordText.Decimal(Config.MAX_MONSTER_LEVEL);
            bar.Value = bar.MaxValue;
            unappliedMonsterExp[monster] = 0;
            yield break;
        }

        bar.MaxValue = PlayerMonster.CalculateCurrentLevelRequiredExp(monster.Level);
        var rest = (int)bar.MaxValue - ExpInLevel(monster);
        var step = Math.Min(rest, unappliedMonsterExp[monster]);
        // A step that fills the level runs faster: with a tweenTimer of 0.25 it takes 0.1875
        // seconds.
        var seconds = step == rest ? tweenTimer * MonsterLevelUpShare : tweenTimer;
        Tween.Value(this, bar.Value, bar.Value + step, seconds, value => ShowExp(bar, text, value)).OnComplete(() =>
        {
            var level = ApplyTo(monster, step);
            Audio.PlayLevelBarFillEffect(isCharging: step < rest);
            if (step == rest)
            {
                tile.level.Value = Localize("monster_level", level);
                tile.PlayLevelUpAnim();
                // The next run tweens from the bar's current value, so it has to start empty.
                bar.Value = 0;
                StartTask(TweenEXP(tile, monster, bar, text));
            }
        });
    }

    private static void ShowExp(Bar bar, Text text, float value)
    {
        bar.Value = value;
        text.Value = Localize("exp_value", (int)value, (int)bar.MaxValue);
    }
}
