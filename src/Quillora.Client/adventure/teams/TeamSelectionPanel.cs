/*
 * Fills a scrolling list with one row per team, using pooled rows and portraits from an asset
 * bundle. Initialize shows the popup, readies the pool and starts a task that requests the bundle
 * a frame later; BuildRows runs once it is loaded. Closing destroys the pool, and the next
 * Initialize makes a new one.
 */
namespace Quillora.Client.Adventure;

/// <summary>A popup that lists the player's teams with their monsters.</summary>
public sealed class TeamSelectionPanel : Component
{
    public required Template teamListItemTemplate;
    public required Node teamIconListPanel;

    private PooledList<TeamListItem>? teamIconListItem;

    public void Initialize()
    {
        this.Show();
        PoolTeamListItem();
        StartTask(UpdateMonsterTeamsList());
    }

    public void PoolTeamListItem() =>
        teamIconListItem ??= new PooledList<TeamListItem>(teamListItemTemplate, teamIconListPanel, 10, 150);

    public IEnumerator<Wait> UpdateMonsterTeamsList()
    {
        yield return Wait.Frame;
        this.UseBundle(GameController.AssetBundleNameMonsterPortrait, BuildRows, onFailure: () => { });
    }

    public void ClosePopUp()
    {
        FinalizeScene(null);
        this.Hide();
    }

    public void FinalizeScene(Action? postCallback)
    {
        // Clearing the field lets PoolTeamListItem create a fresh pool, and turns a BuildRows call
        // that arrives after closing into a no-op.
        teamIconListItem?.DestroyPool();
        teamIconListItem = null;
        postCallback?.Invoke();
    }

    /// <summary>The popup only shows the teams. They are chosen on the team screen.</summary>
    public void AssignTeam(int index)
    {
    }

    /// <summary>
    /// Zip stops at the shorter side, so a missing team fills no tiles. Names count from one: index
    /// 0 reads "Team 1".
    /// </summary>
    private void BuildRows(Bundle portraits) => teamIconListItem?.Fill(Player.teams.Index(), (row, team) =>
    {
        row.teamNameText.Value = "Team " + RecordText.Decimal(team.Index + 1);
        foreach (var (tile, id) in row.monsterIcon.Zip(team.Item?.GetTeamMembersList() ?? []))
        {
            var monster = Hub.playerMonsterDataRepository.FindPlayerMonsterWithStringKey(id);
            tile.Show().Initialize(monster, monster is null ? null : portraits.LoadSprite(monster.MonsterId));
        }

        row.listItemButton.OnClick.Add(() => AssignTeam(team.Index));
    });
}
