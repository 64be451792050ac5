/*
 * Holds scene names as compile-time constants, the kind of string that SceneSwitch compares with
 * the active scene's name before it passes it to the scene loader.
 */
namespace Quillora.Client.Frame;

/// <summary>The names of the game's scenes.</summary>
public static class SceneList
{
    public const string LOADING = "Loading";
    public const string LOGIN = "Login";
    public const string CITY = "City";
    public const string MAP = "Map";
    public const string PREBATTLE = "PreBattle";
    public const string BATTLE = "Battle";
    public const string POSTBATTLE = "PostBattle";
    public const string TEAMSELECTION = "TeamSelection";
    public const string SHOP = "Shop";
    public const string ACADEMY = "Academy";
    public const string INVENTORY = "Inventory";
    public const string ITEMINVENTORY = "ItemInventory";
    public const string HATCHERY = "Hatchery";
    public const string SKILLTREE = "SkillTree";
    public const string SETTINGS = "Settings";
    public const string RANCH = "Ranch";
    /// <summary>
    /// The tutorial scenes have names of their own, so a comparison with PREBATTLE, BATTLE or
    /// HATCHERY does not match them.
    /// </summary>
    public const string TUTORIALPREBATTLE = "TutorialPreBattle";
    public const string TUTORIALBATTLE = "TutorialBattle";
    public const string TUTORIALHATCHERY = "TutorialHatchery";
}
