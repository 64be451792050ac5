/*
 * Starts the emitters of a branch together and counts as playing while at least one of them does.
 */
namespace Quillora.Engine;

/// <summary>The emitters on its node and below it, played as one.</summary>
public sealed class CompositeEffect : Component
{
    /// <summary>
    /// Searched on first use and then kept: emitters added to the branch later are left out.
    /// </summary>
    public IReadOnlyList<ParticleEmitter> Emitters => field ??= [.. Node.AllInChildren<ParticleEmitter>(includeHidden: true)];

    public bool IsPlaying
    {
        get
        {
            for (var i = 0; i < Emitters.Count; i++)
            {
                if (Emitters[i].IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Activate()
    {
        foreach (var emitter in Emitters)
        {
            emitter.Activate();
        }
    }
}
