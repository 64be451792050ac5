namespace Quillora.Client.Battle;

/// <summary>Keeps a set of effect templates at hand in a scene.</summary>
public sealed class BattleSkillManager : Component
{
    public List<Template> skills = [];
}
