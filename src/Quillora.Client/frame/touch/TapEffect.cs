namespace Quillora.Client.Frame;

/// <summary>One sparkle. It plays each time it is shown, and then hides itself.</summary>
public sealed class TapEffect : Component
{
    public required ParticleEmitter particle;
    public required ParticleEmitter particle2;

    private TaskHandle? delayTask;

    protected override void OnEnable()
    {
        delayTask?.Stop();
        delayTask = StartTask(PlayAndHide());
    }

    private IEnumerator<Wait> PlayAndHide()
    {
        particle.Activate();
        particle2.Activate();
        yield return Wait.Seconds(particle.TotalDuration);

        this.Hide();
    }
}
