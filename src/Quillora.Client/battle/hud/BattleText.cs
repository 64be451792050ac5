/*
 * Puts one value on screen and sets off its animation with two triggers, one for the side and one
 * for the flight. The text stays visible until Finish hides it, which the flight calls at its end.
 */
namespace Quillora.Client.Battle;

/// <summary>One floating number.</summary>
public class BattleText : Component
{
    public const string SHOW_ENEMY_TRIGGER = "show enemy";
    public const string SHOW_PLAYER_TRIGGER = "show player";
    public const string SHOW_SKILL_TRIGGER = "show skill";
    public const string RESET_TRIGGER = "reset";

    public required Animator animator;
    public required Text text;

    public void SwitchFont(NumberFont font) => (text.Color, text.FontSize) = font;

    public void DisplayEnemyNumber(int value, string trigger) => Display(value, Anchor.TopLeft, SHOW_ENEMY_TRIGGER, trigger);

    public void DisplayPlayerNumber(int value, string trigger) => Display(value, Anchor.TopRight, SHOW_PLAYER_TRIGGER, trigger);

    /// <summary>
    /// A skill number keeps the alignment the text already has, and its side trigger sends it
    /// neither left nor right.
    /// </summary>
    public void DisplaySkillNumber(int value, string trigger) => Display(value, text.Alignment, SHOW_SKILL_TRIGGER, trigger);

    public void Finish() => this.Hide();

    public void Reset() => Finish();

    private void Display(int value, Vector2 alignment, string sideTrigger, string trigger)
    {
        this.Show();
        text.Value = RecordText.Decimal(value);
        text.Alignment = alignment;
        if (animator.Node.IsLive)
        {
            // The side must be set first, because the flight reads it while it moves the text.
            animator.SetTrigger(sideTrigger);
            animator.SetTrigger(trigger);
        }
    }
}
