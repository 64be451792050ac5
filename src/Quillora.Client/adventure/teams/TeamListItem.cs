using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

/// <summary>One team in the popup that lists them.</summary>
public sealed class TeamListItem : Component
{
    /// <summary>By slot.</summary>
    public required IReadOnlyList<MonsterIcon> monsterIcon;
    public required Text teamNameText;
    public required Button listItemButton;
}
