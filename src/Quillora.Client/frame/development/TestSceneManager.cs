/*
 * Starts three countdowns when the scene opens, each with a callback that logs its node's name,
 * and offers four methods that show the same damage on both battle displays, differing only in
 * damage type.
 */
using Quillora.Client.Battle;

namespace Quillora.Client.Frame;

/// <summary>A developer's scene that runs the three kinds of countdown and shows the battle numbers.</summary>
public sealed class TestSceneManager : SceneController
{
    public required CountdownTimer textOnly;
    public required CountdownTimer textAndImage;
    public required CountdownTimer imageOnly;
    public required BattleNumberDisplay battleNumberPlayer;
    public required BattleNumberDisplay battleNumberEnemy;

    public void PlayNormal() => ShowNumber(BattleDamage.DAMAGE_TYPE.NORMAL_DAMAGE);

    public void PlayCritical() => ShowNumber(BattleDamage.DAMAGE_TYPE.CRITICAL_DAMAGE);

    public void PlayStrong() => ShowNumber(BattleDamage.DAMAGE_TYPE.STRONG_DAMAGE);

    public void PlayWeak() => ShowNumber(BattleDamage.DAMAGE_TYPE.WEAK_DAMAGE);

    public void TimerCompelete(CountdownTimer timer) => Log.Info(timer.Node.Name);

    protected override void OnOpen()
    {
        // Starts as if 5 of the 30 seconds had already passed.
        Start(textAndImage, duration: 30, secondsLeft: 25);
        Start(imageOnly, duration: 30, secondsLeft: 25);
        // 172803 seconds is two days and 3 seconds, so the time left drops below two days soon
        // after the start.
        Start(textOnly, duration: 173000, secondsLeft: 172803);
    }

    private void ShowNumber(BattleDamage.DAMAGE_TYPE damageType)
    {
        const int Damage = 10000;
        battleNumberEnemy.Display(Damage, isEnemy: true, damageType);
        battleNumberPlayer.Display(Damage, isEnemy: false, damageType);
    }

    /// <summary>
    /// The timer takes an end time, not a remainder, so the seconds left are added to the current
    /// Unix time.
    /// </summary>
    private void Start(CountdownTimer timer, int duration, int secondsLeft) =>
        timer.StartTimerWithDuration(duration, TimeHelper.CurrentUnixTime() + secondsLeft, () => TimerCompelete(timer));
}
