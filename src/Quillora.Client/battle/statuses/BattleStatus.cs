namespace Quillora.Client.Battle;

/// <summary>A timed effect on one monster, and its icon. It acts once when it starts and once at the end of every tick.</summary>
public sealed partial class BattleStatus : Component
{
    public required Image timerOverlayImage;
    public required Image statusImage;
    public required IReadOnlyList<Sprite?> statusSprites;

    /// <summary>The percentage of an attribute change. Unlike <see cref="tickValue"/> it grows with the skill level.</summary>
    public float value;
    public string? type;
    public float baseDuration;
    public float remainingDuration;
    public float tickInterval;
    public float tickValue;
    public int totalTickCount;
    public int currentTickCount;
    public float currentTickDuration;
    public BattleMonster? parent;
    public BattleMonster? caster;
    public bool hasStarted;

    private Action<BattleStatus>? buffProcessorCallback;
    private Action<BattleStatus>? removeBuffCallback;
    private Action<BattleStatus>? startBuffCallback;

    /// <summary>Prepares a status fresh from the pool. The end callback is not kept: the last tick is the last step.</summary>
    public void Initialize(
        BattleMonster parent,
        BattleMonster caster,
        float value,
        string? type,
        float duration,
        int skillLevel,
        Action<BattleStatus> buffProcessorCallback,
        Action<BattleStatus> startBuffCallback,
        Action<BattleStatus> endBuffCallback,
        Action<BattleStatus> removeBuffCallback)
    {
        this.parent = parent;
        this.caster = caster;
        this.value = skillLevel * value;
        this.type = type;
        baseDuration = remainingDuration = duration;
        totalTickCount = Math.Max(1, (int)MathF.Ceiling(duration));
        tickValue = value / totalTickCount;
        currentTickCount = 0;
        tickInterval = currentTickDuration = duration / totalTickCount;
        this.buffProcessorCallback = buffProcessorCallback;
        this.startBuffCallback = startBuffCallback;
        this.removeBuffCallback = removeBuffCallback;
        hasStarted = false;
        timerOverlayImage.FillAmount = 0;
        SetSprite(type);
        this.Hide();
    }

    public void StartStatus()
    {
        if (hasStarted)
        {
            return;
        }

        startBuffCallback?.Invoke(this);
        this.Show();
        StartTick();
        hasStarted = true;
    }

    /// <summary>Ends a status whose effect never reached its impact.</summary>
    public void Discard()
    {
        if (!hasStarted)
        {
            removeBuffCallback?.Invoke(this);
        }
    }

    public void SetSprite(string? type) =>
        statusImage.Sprite = statusSprites[IconOrder.Index().FirstOrDefault(icon => icon.Item == type).Index];

    public void TimerUpdate(float value)
    {
        currentTickDuration = value;
        timerOverlayImage.FillAmount = 1 - ((remainingDuration - value) / baseDuration);
    }

    public void TickComplete()
    {
        remainingDuration -= tickInterval;
        currentTickCount++;
        if (parent is { IsStanding: true })
        {
            buffProcessorCallback?.Invoke(this);
            if (currentTickCount < totalTickCount)
            {
                StartTick();
                return;
            }
        }

        removeBuffCallback?.Invoke(this);
    }

    private void StartTick() => Tween.Value(this, 0, tickInterval, tickInterval, TimerUpdate).OnComplete(TickComplete);
}
