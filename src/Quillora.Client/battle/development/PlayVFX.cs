namespace Quillora.Client.Battle;

/// <summary>Plays an emitter on request, for trying out effects.</summary>
public sealed class PlayVFX : Component
{
    public required ParticleEmitter effect;
    public bool play;

    // These two are for bound actions and animation events; the engine's own callbacks are OnEnable and OnDisable.
    public void onEnable()
    {
        Log.Info("called");
        effect.Activate();
    }

    public void onDisable() => Log.Info("disabled");

    protected override void OnStart() => Log.Info("start");

    protected override void OnUpdate()
    {
        if (play)
        {
            effect.Activate();
            play = false;
        }
    }
}
