namespace Quillora.Tests.Client.Battle;

/// <summary>A seeded random source whose next fractions a test can dictate.</summary>
public sealed class LoadedDice() : Random(1)
{
    private readonly Queue<float> fractions = new();

    public void Load(params float[] next) => Array.ForEach(next, fractions.Enqueue);

    public override float NextSingle() => fractions.TryDequeue(out var fraction) ? fraction : base.NextSingle();
}
