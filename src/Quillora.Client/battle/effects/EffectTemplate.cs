/*
 * Registers a builder that turns a JSON description into a complete skill effect. Build creates
 * the emitters, lets Drive choose the BattleSkill type, adds a child that plays the sounds, and
 * ties them together on one "Play" clip. That clip starts the sounds, triggers the damage and
 * finally removes the effect.
 */
namespace Quillora.Client.Battle;

/// <summary>The template kind "effect": layers of particles, sounds, and the moment of impact.</summary>
internal static class EffectTemplate
{
    private const string SoundsName = "Sounds";

    public static void Register() => TemplateKinds.Register("effect", (_, description) =>
    {
        // Parsed once per description; the returned function reuses these layers for every root it
        // builds on.
        var layers = description.Items("layers").Select(EffectLayer.Read).ToList();
        return root => Build(root, description, layers);
    });

    private static void Build(Node root, JsonNode description, List<EffectLayer> layers)
    {
        var emitters = layers.ConvertAll(layer => layer.Build(root));
        // The clip lasts as long as the longest emitter, so the removal at its end cuts none
        // short. At least one layer is required, since Max throws on an empty list.
        var play = new Clip("Play", emitters.Max(emitter => emitter.TotalDuration));
        var effect = Drive(root, description.Text("driver"), emitters, play);
        effect.location = description.Text("location");
        effect.rotateIfIsEnemy = true;
        effect.sfxHelper = Sounds(root, [.. description.Items("sounds")], play.Length);
        play.Event(0, effect.sfxHelper.TriggerSFXAnimator)
            .Event(description.Float("impact"), effect.TriggerDamage)
            .Event(play.Length, effect.RemoveEffect);

        effect.animator = root.Add(new Animator());
        // A zero-length resting state beside Play, which is entered through DamageTrigger.
        effect.animator.AddState(new Clip("Rest", 0));
        effect.animator.AddState(play).OnTrigger(BattleSkill.DamageTrigger);
        // Added only when location, sounds and animator are set.
        root.Add(effect);
    }

    /// <summary>Chooses who starts the particles: the effect itself, or an event of its animation.</summary>
    private static BattleSkill Drive(Node root, string? driver, List<ParticleEmitter> emitters, Clip play)
    {
        // Both emitter drivers need exactly one layer, because Single throws otherwise. The two
        // animation-driven cases put the start at time 0 of the clip; an absent or unknown driver
        // gets a composite effect.
        switch (driver)
        {
            case "emitter":
                return new BattleSkillEffectComponent { skillEffect = emitters.Single() };
            case "animated emitter":
                var effect = new BattleSkillParticleEffect { skillEffect = emitters.Single() };
                play.Event(0, effect.PlayEffect);
                return effect;
            case "animation":
                play.Event(0, root.Add(new CompositeEffect()).Activate);
                return new BattleSkillAnimatorEffect();
            default:
                return new BattleSkillCompositeEffect { skillEffect = root.Add(new CompositeEffect()) };
        }
    }

    private static BattleSkillSFXHelper Sounds(Node root, JsonNode[] sounds, float length)
    {
        var node = new Node(SoundsName, root).Hide();
        var helper = node.Add(new BattleSkillSFXHelper
        {
            animator = node.Add(new Animator()),
            sfxClipList = [.. sounds.Select(sound => Game.Current.Device.BuiltIn.LoadSound(sound.Text("name")!))],
        });
        // The clip must share its node's name, because TriggerSFXAnimator plays the state called
        // after the node.
        var timing = new Clip(SoundsName, length);
        foreach (var (index, sound) in sounds.Index())
        {
            // The index refers to sfxClipList, which is built from the same array in the same
            // order.
            timing.Event(sound.Float("at"), () => helper.PlaySFXIndex(index));
        }

        helper.animator.AddState(new Clip("Rest", 0));
        helper.animator.AddState(timing);
        return helper;
    }
}
