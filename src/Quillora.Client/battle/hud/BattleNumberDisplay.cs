/*
 * Shows damage and heals as floating numbers, using a ring of texts that OnStart creates once.
 * Display takes the text at the head of the queue, gives it the font and flight of its damage
 * type, plays it on the proper side and puts it back at the tail. With 15 texts, the sixteenth
 * number reuses the first one's text, even if that is still in flight.
 */
namespace Quillora.Client.Battle;

/// <summary>The floating damage and heal numbers of one monster. A fixed set of texts is reused in turn.</summary>
public sealed class BattleNumberDisplay : Component
{
    public const int DAMAGE_QUEUE_SIZE = 15;
    public const string normalTrigger = "normal";
    public const string criticalTrigger = "critical";
    public const string strongTrigger = "strong";
    public const string weakTrigger = "weak";

    public required Template baseDamageNumber;
    public required NumberFont healFont;
    public required NumberFont damageFont;
    public required NumberFont strongFont;
    public required NumberFont criticalFont;
    public required NumberFont weakFont;

    private readonly Queue<BattleText> damagePool = new();

    public void Display(int value, bool isEnemy, BattleDamage.DAMAGE_TYPE damageType)
    {
        // The queue is empty until OnStart has filled it, and a number asked for that early is
        // dropped.
        if (!damagePool.TryDequeue(out var number))
        {
            return;
        }

        var (font, trigger) = damageType switch
        {
            BattleDamage.DAMAGE_TYPE.CRITICAL_DAMAGE => (criticalFont, criticalTrigger),
            BattleDamage.DAMAGE_TYPE.WEAK_DAMAGE => (weakFont, weakTrigger),
            BattleDamage.DAMAGE_TYPE.STRONG_DAMAGE => (strongFont, strongTrigger),
            BattleDamage.DAMAGE_TYPE.HEAL => (healFont, normalTrigger),
            _ => (damageFont, normalTrigger),
        };
        number.SwitchFont(font);
        if (isEnemy)
        {
            number.DisplayEnemyNumber(value, trigger);
        }
        else
        {
            number.DisplayPlayerNumber(value, trigger);
        }

        damagePool.Enqueue(number);
    }

    public void Reset()
    {
        // Hides the texts without dequeuing them, so their order of reuse stays the same.
        foreach (var number in damagePool)
        {
            number.Reset();
        }
    }

    protected override void OnStart()
    {
        for (var i = 0; i < DAMAGE_QUEUE_SIZE; i++)
        {
            // The texts become children in queue order. The layout relies on this when it takes
            // the next sibling for the next number.
            damagePool.Enqueue(baseDamageNumber.Instantiate(Node).Require<BattleText>());
        }
    }
}
