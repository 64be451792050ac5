/*
 * Runs a battle's rounds, from the opening announcement through the fight to the next wave, a
 * victory or a loss. StartBattle enters BATTLE and sets the attack timers; CheckBattleStatus ends
 * the round once the side opposite the actor has nobody standing, and WinRound then heals the team
 * and starts either DelayBeforeNextRound or VictorySequence. The steps between rounds are
 * coroutines that hand over to one another: pause, blackout, then loading of the next enemies.
 * They share state, hasEnded and currentRound, and currentRound has already advanced when the
 * pause begins.
 */
namespace Quillora.Client.Battle;

public partial class BattleManager
{
    private const float LatestFirstStrike = 0.8f;
    private const float AnimationStartSeconds = 0.2f;
    private const float RoundPauseSeconds = 2;
    private const float BlackoutSeconds = 1;
    /// <summary>
    /// Compared with the zero-based currentRound, so 2 means the third round.
    /// </summary>
    private const int FirstRoundWithLastWaveMusic = 2;

    protected IEnumerable<BattleMonster> AllSlots => enemyMonsters.Concat<BattleMonster>(playerMonsters);

    public void StartBattle()
    {
        if (hasEnded)
        {
            return;
        }

        state = STATES.BATTLE;
        foreach (var portrait in Hud.playerMonsterPortraits)
        {
            portrait.EnableSkillTrigger();
        }

        SetTimeScaleByBattleSpeed();
        StartAllAttacks();
    }

    public void StartAllAttacks()
    {
        foreach (var monster in AllSlots.Where(slot => slot.Node.IsShown))
        {
            // The first strike comes after a random part of the monster's own interval: an
            // AttackSpeed of 2 gives a timer between 0 and 1.6, which spreads the opening blows.
            monster.StartAttackTimer(monster.AttackSpeed * Chance.Range(0, LatestFirstStrike));
        }
    }

    public void CancelAllAttacks()
    {
        foreach (var monster in AllSlots)
        {
            monster.CancelAttack();
        }
    }

    /// <summary>Ends the round when the side opposite the one that has just acted has nobody standing.</summary>
    public void CheckBattleStatus(bool IsAttackerPlayer)
    {
        // state is not tested here, so a caller that may run after the round is over must test it
        // first; a repeated win would advance currentRound again.
        if (hasEnded || Side(players: !IsAttackerPlayer).Any(monster => monster.IsStanding))
        {
            return;
        }

        if (IsAttackerPlayer)
        {
            WinRound();
        }
        else
        {
            // Leaving BATTLE first makes casts and status ticks return early while the loss is
            // handled.
            state = STATES.TRANSITION;
            LoseBattle();
        }
    }

    public void WinRound()
    {
        foreach (var monster in playerMonsters)
        {
            // The constant is a percentage of MaxHealth: 10 on a MaxHealth of 500 would heal 50.
            // The healer is null because no monster cast this.
            monster.TakeHeal(monster.MaxHealth * GameConfig.HEALTH_RECOVERY_AFTER_ROUND / 100, null);
        }

        foreach (var portrait in Hud.playerMonsterPortraits)
        {
            portrait.DisableSkillTrigger();
        }

        CancelAllAttacks();
        Pools.FreeAllObject(enemyUltiAnimationTemplate, isDestroy: false);
        state = STATES.TRANSITION;
        // totalRounds is the number of the last round, not a count: at 2, wins in rounds 0 and 1
        // lead on and the win in round 2 ends the battle.
        if (currentRound < totalRounds)
        {
            currentRound++;
            StartTask(DelayBeforeNextRound());
        }
        else if (TryBeginEnding())
        {
            StartTask(VictorySequence());
        }
    }

    /// <summary>Opens the first round.</summary>
    protected virtual IEnumerator<Wait> PlayRoundStartAnimation()
    {
        yield return Wait.Frame;
        yield return StartTask(AnnounceRound());
        StartBattle();
    }

    /// <summary>Opens a later round, once its enemies are on the blacked-out field.</summary>
    protected virtual IEnumerator<Wait> WaitForTransitionEnd()
    {
        ShowRound();
        view.transitionPanel.EndBlackout();
        while (!view.transitionPanel.isEnd())
        {
            yield return Wait.Frame;
        }

        StartBattle();
    }

    /// <summary>Plays the overlay that names the round, and ends with it.</summary>
    protected IEnumerator<Wait> AnnounceRound()
    {
        view.transitionPanel.PlayRoundStartAnimation();
        view.transitionPanel.ChangeNumber(currentRound + 1);
        yield return StartTask(WaitForOverlay());
    }

    protected IEnumerator<Wait> AppearAnimation()
    {
        yield return Wait.Frame;
        view.transitionPanel.PlayAppearAnimation();
        yield return StartTask(WaitForOverlay());
        StartTask(PlayRoundStartAnimation());
    }

    /// <summary>
    /// Both numbers count from 0, so round 0 with a last round of 2 is shown as 1 and 3.
    /// </summary>
    private void ShowRound() => Hud.roundIndictor.SetRound(currentRound + 1, totalRounds + 1);

    private IEnumerator<Wait> DelayBeforeNextRound()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(RoundPauseSeconds);
        // The battle can end during the pause, and going on would load enemies into a finished
        // one.
        if (hasEnded)
        {
            yield break;
        }

        // Not waited for: the animation runs beside the fixed wait below, and loading follows that
        // wait even if the overlay is still playing.
        StartTask(BlackoutAnimation());
        view.transitionPanel.ChangeNumber(currentRound + 1);
        yield return Wait.Seconds(BlackoutSeconds);
        if (currentRound >= FirstRoundWithLastWaveMusic)
        {
            Audio.PlayMusic(lastWaveMusic);
        }

        StartTask(LoadingNextRoundData());
    }

    private IEnumerator<Wait> BlackoutAnimation()
    {
        yield return Wait.Frame;
        view.transitionPanel.PlayBlackOutAnimation();
        yield return StartTask(WaitForOverlay());
    }

    private IEnumerator<Wait> LoadingNextRoundData()
    {
        yield return Wait.Frame;
        loadedBattleMonsterCount = 0;
        enemyMonsters.ForEach(slot => slot.ClearMonster());
        // The enemy target would otherwise point at a slot that has just been cleared; the next
        // attack by the player's side picks a new one.
        selectedEnemyTarget = selectedPlayerTarget = null;
        playerMonsters.ForEach(monster => monster.DisableSelectionArrow());
        LoadEnemyMonstersAssetBundle();
    }

    /// <summary>
    /// Trigger the overlay's animation before starting this. Without the short first wait,
    /// IsPlayingAnimation could still be false and the loop would end at once.
    /// </summary>
    private IEnumerator<Wait> WaitForOverlay()
    {
        // The animator enters the state only when it takes the trigger.
        yield return Wait.Seconds(AnimationStartSeconds);
        while (view.transitionPanel.IsPlayingAnimation())
        {
            yield return Wait.Frame;
        }
    }
}
