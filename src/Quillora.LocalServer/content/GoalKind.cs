/*
 * Names the requirement codes of goals; Goal.Requirement.Kind casts its number to them without a
 * check.
 */
namespace Quillora.LocalServer;

/// <summary>What a goal's requirement counts.</summary>
public enum GoalKind
{
    DefeatMonsters = 1,
    WinItems = 2,
    ClearLevel = 3,
    EarnGold = 4,
    HatchEggs = 5,
    UseItems = 6,
    SocketRunes = 7,
    EnhanceMonsters = 11,
    OwnMonsters = 100,
}
