using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

// The second page: who dealt the most damage, and who healed the most.
public sealed partial class PostbattleManager
{
    public required Node statsLogPanel;

    /// <summary>Marks where the results slide to.</summary>
    public required Node endRectTransform;

    // By rank.
    public required IReadOnlyList<Node> damageMonsterPanel;
    public required IReadOnlyList<MonsterIcon> damageMonsterIconList;
    public required IReadOnlyList<Bar> playerMonsterDamageBar;
    public required IReadOnlyList<Text> damageMonsterTextValueList;
    public required IReadOnlyList<Node> healingMonsterPanel;
    public required IReadOnlyList<MonsterIcon> healingMonsterIconList;
    public required IReadOnlyList<Bar> playerMonsterHealingBar;
    public required IReadOnlyList<Text> healingMonsterTextValueList;

    private List<int> damageNumbers = [];
    private List<int> healingNumbers = [];

    private void FillBattleLog(Bundle? portraits)
    {
        var (damage, healing) = (Battle.GetSortedDamageNumbers(), Battle.GetSortedHealingNumbers());
        damageNumbers = Fill(damage, damageMonsterPanel, damageMonsterIconList, playerMonsterDamageBar, damageMonsterTextValueList);
        healingNumbers = Fill(healing, healingMonsterPanel, healingMonsterIconList, playerMonsterHealingBar, healingMonsterTextValueList);

        List<int> Fill(
            OrderedDictionary<PlayerMonster, int> tally,
            IReadOnlyList<Node> rows,
            IReadOnlyList<MonsterIcon> tiles,
            IReadOnlyList<Bar> bars,
            IReadOnlyList<Text> amounts)
        {
            foreach (var (rank, monster) in tally.Keys.Index())
            {
                rows[rank].Show();
                ShowWithNewLevel(tiles[rank], monster, portraits?.LoadSprite(monster.MonsterId));
                bars[rank].MaxValue = tally.Values.First();
                amounts[rank].Value = "0";
            }

            return [.. tally.Values];
        }
    }

    private void ShowWithNewLevel(MonsterIcon tile, PlayerMonster monster, Sprite? portrait)
    {
        tile.Initialize(monster, portrait);
        var level = PlayerMonster.CalculateMonsterLevel(monster.GetPlayerMonsterData().levelExp + expGained);
        tile.level.Value = Localize("monster_level", level);
        tile.iconElementArr.ElementAtOrDefault(monster.Element)?.Hide();
    }

    /// <summary>
    /// Leads from the results to the log, and from the log on. It is away while the pages change and comes back, like
    /// any control that comes into sight, deaf for a moment: a player who taps on after the results does not skip the
    /// log unseen.
    /// </summary>
    public Node? continueButton;

    private void TweenAndDisplayBattleStats()
    {
        continueButton?.Hide();
        Slide(battleResultsPanel, endRectTransform.Position.X).Eased(Ease.InQuad).OnComplete(
            () => Slide(statsLogPanel.Show(), 0).Eased(Ease.OutQuad).OnComplete(() =>
            {
                continueButton?.Show();
                TweenAndDisplayBattleLog();
            }));
    }

    private Tween Slide(Node panel, float x) => Tween.Move(panel, panel.Position with { X = x }, tweenTimer);

    private void TweenAndDisplayBattleLog()
    {
        var rows = playerMonsterDamageBar.Zip(damageMonsterTextValueList, damageNumbers)
            .Concat(playerMonsterHealingBar.Zip(healingMonsterTextValueList, healingNumbers));
        foreach (var (bar, text, amount) in rows)
        {
            TweenBattleLogBar(bar, text, amount);
        }
    }

    private void TweenBattleLogBar(Bar bar, Text text, int value) => Tween.Value(bar.Show(), 0, value, 2 * tweenTimer, current =>
    {
        text.Value = RecordText.Decimal((int)current);
        bar.Value = current;
    });
}
