namespace Quillora.ContentBuilder;

/// <summary>The names of the bundles that the builder's code has to know.</summary>
internal static class BundleNames
{
    /// <summary>Ships with the application instead of being downloaded.</summary>
    public const string BuiltIn = "builtin";

    /// <summary>Not packed: the content server hands out its pictures one by one.</summary>
    public const string News = "news";

    public const string MasterData = "master_data";
    public const string Language = "language";
    public const string Font = "font";
    public const string Portraits = "monster_portraits";
    public const string Skills = "monster_skills";
    public const string Items = "item_icons";
    public const string Runes = "rune_icons";
    public const string ProfileBackgrounds = "item_profile_bg";
    public const string Characters = "character";
    public const string Tutorial = "tutorial";
    public const string Map = "map_canvas";
    public const string MapGlow = "map_glow";
    public const string SkillTree = "skilltree";

    /// <summary>Names that the client knows but takes nothing from; they are served empty.</summary>
    public static readonly string[] Reserved = ["skill_icons", "item_egg_tome", "monsters_1_to_50"];

    public static string BattleMap(string area) => $"battle_map_{area}";
}
