namespace Quillora.Harness;

/// <summary>The ids of the species that tests use, by what they look like.</summary>
public static class Creatures
{
    public const string Turtle = "monster_023";
    public const string Otter = "monster_024";
    public const string Serpent = "monster_025";
    public const string Fox = "monster_027";
    public const string Boar = "monster_028";
    public const string Firebird = "monster_029";
    public const string Moth = "monster_041";
    public const string Griffin = "monster_043";
    public const string Wolf = "monster_053";
    public const string Hare = "monster_089";
    public const string Mushroom = "monster_090";
}
