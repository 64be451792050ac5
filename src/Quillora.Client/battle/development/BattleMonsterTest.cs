using System.Globalization;

namespace Quillora.Client.Battle;

/// <summary>Plays a figure's attack at a chosen speed and logs how long its current clip takes.</summary>
public sealed class BattleMonsterTest : Component
{
    public required Animator anim;
    public int speed = 1;

    public void PlayAnim(string name)
    {
        anim.Speed = speed;
        anim.SetTrigger("attack");
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Playback time for 1 is now: {anim.Current?.Clip.Length / speed}"));
    }
}
