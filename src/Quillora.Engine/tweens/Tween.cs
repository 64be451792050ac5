namespace Quillora.Engine;

/// <summary>A change over time that belongs to a node. It runs while the node is hidden and ends when it is destroyed.</summary>
public sealed partial class Tween
{
    private readonly double duration;
    private readonly Action<double>? apply;
    private double elapsed;
    private Func<float, float>? curve;
    private Action? completion;
    private bool isUnscaled;
    private bool isPingPong;
    private double legs = 1;

    private Tween(IHasNode owner, double seconds, Action<double>? apply)
    {
        Owner = owner.Node;
        duration = seconds;
        this.apply = apply;
        StartFrame = Time.Frame;
        Id = Owner.Game.Tweens.Add(this);
    }

    /// <summary>Above 0 and never used again, so that a stale id cancels nothing.</summary>
    public int Id { get; }

    public bool IsRunning => !IsEnded && !Owner.IsDestroyed;

    public bool IsPaused { get; set; }

    internal Node Owner { get; }

    internal long StartFrame { get; }

    internal bool SurvivesCancelAll { get; private set; }

    private bool IsEnded { get; set; }

    public Tween Eased(Ease ease) => Eased(t => ease.Apply(t));

    /// <summary>Follows a curve from progress (0 to 1) to the fraction of the change.</summary>
    public Tween Eased(Func<float, float> shape)
    {
        curve = shape;
        return this;
    }

    /// <summary>Goes there and back, that many times or without end.</summary>
    public Tween PingPong(int? roundTrips = null)
    {
        isPingPong = true;
        legs = roundTrips * 2 ?? double.PositiveInfinity;
        return this;
    }

    /// <summary>Starts again from the beginning, without end.</summary>
    public Tween Looping()
    {
        legs = double.PositiveInfinity;
        return this;
    }

    /// <summary>Ignores <see cref="Time.Scale"/>.</summary>
    public Tween Unscaled()
    {
        isUnscaled = true;
        return this;
    }

    /// <summary>Exempts the tween from <see cref="CancelAll"/>.</summary>
    public Tween Essential()
    {
        SurvivesCancelAll = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completion = action;
        return this;
    }

    /// <summary>Stops where it is, without the completion action.</summary>
    public void Cancel() => IsEnded = true;

    internal void Advance(FrameClock time)
    {
        elapsed += isUnscaled ? time.UnscaledDelta : time.Delta;
        var progress = duration > 0 ? elapsed / duration : double.PositiveInfinity;
        if (progress < legs)
        {
            Apply(isPingPong ? 1 - Math.Abs((progress % 2) - 1) : progress % 1);
            return;
        }

        Apply(isPingPong ? 0 : 1);
        if (IsRunning)
        {
            IsEnded = true;
            completion?.Invoke();
        }
    }

    private void Apply(double progress) => apply?.Invoke(curve?.Invoke((float)progress) ?? progress);
}
