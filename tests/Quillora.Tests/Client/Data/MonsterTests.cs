/*
 * Checks how owned monsters are read, sorted, fused and grown, using the four species that the
 * base class loads. Level and resonance are worked out from experience and held to the species'
 * limits, whatever the record itself claims. The repository offers raw records through DataSet and
 * playable monsters through PlayerMonsterDataSet, and a removal must reach both. Fusion also
 * depends on CurrentInstanceId, which names the monster that receives the experience.
 */
using Quillora.Client.Battle;
using Quillora.Client.Data;
using Quillora.Client.Frame;

namespace Quillora.Tests.Client.Data;

/// <summary>Owned monsters, their store and their skills.</summary>
public sealed class MonsterTests : RecordTest
{
    private static PlayerMonsterDataRepository Monsters => Hub.playerMonsterDataRepository;

    /// <summary>
    /// Resonance 2 starts at 1500 experience and 3 at 1500 + 2700 = 4200. So 2000 leaves 500 of
    /// 2700, and 5000 is cut to 4200 because the turtle ends at 3, where the bar stays full.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, 1500)]
    [InlineData(2000, 2, 2000, 500, 2700)]
    [InlineData(5000, 3, 4200, 2700, 2700)]
    public void LevelAndResonanceComeFromTheExperience(int sentExp, int resonance, int keptExp, int progress, int barWidth)
    {
        // The level 7 and resonance 9 sent here are ignored: 900 experience makes level 3.
        LoadMonsters($"{{'id':'1','monsterId':'turtle','level':7,'levelExp':900,'resonance':9,'resonanceExp':{sentExp}}}");

        var record = Monsters.DataSet.Single();
        Assert.Equal((3, resonance, keptExp), (record.level, record.resonance, record.resonanceExp));
        Assert.Equal(progress, PlayerMonster.CalculateMonsterResonanceExpProgress(record));
        Assert.Equal(barWidth, record.GetCurrentResonanceExpRange().exp);
        Assert.Equal(resonance == 3, record.IsMaximumResonanceExp());
    }

    /// <summary>
    /// The fox ends at resonance 2, but this constructor applies no such limit and derives 4 from
    /// the 9000 experience.
    /// </summary>
    [Fact]
    public void AHatchlingsResonanceIgnoresTheSpeciesAndTheLevelSent() =>
        Assert.Equal(4, new PlayerMonsterData("fox", "1", resonanceEXP: 9000, resonanceLevel: 1).resonance);

    [Fact]
    public void MonstersThatDoNotFitAreLeftOut()
    {
        // The dragon has no master record, and the second record with id 2 loses to the first, so
        // the fox stays.
        LoadMonsters("""
            {'id':'1','monsterId':'dragon'},{'id':'2','monsterId':'fox'},null,
            {'id':'2','monsterId':'hare'},{'id':'3','monsterId':'hare'}
            """);
        Assert.Equal(["fox", "hare"], Monsters.PlayerMonsterDataSet.Select(monster => monster.MonsterId));

        Monsters.RemoveDataWithStringKey("2");
        Assert.Equal("3", Keys(Monsters.DataSet));
        Assert.Equal("3", Assert.Single(Monsters.SortByNew()).InstanceId);
        Assert.Null(Monsters.FindPlayerMonsterWithStringKey("2"));
    }

    [Fact]
    public void EachSortHasItsOwnKeys()
    {
        LoadMonsters("""
            {'id':'9','monsterId':'turtle','levelExp':900},{'id':'10','monsterId':'turtle','levelExp':900},
            {'id':'3','monsterId':'otter','levelExp':900},{'id':'4','monsterId':'fox','levelExp':1800},
            {'id':'5','monsterId':'hare','locked':'1'},{'id':'6','monsterId':'hare','status':1}
            """);

        // Monster 4 leads by level. Ids compare as numbers, so 10 counts as newer than 9.
        Assert.Equal("4 3 10 9 6 5", Ids(Monsters.SortPlayerMonsters()));
        Assert.Equal("4 3 9 10 5 6", Ids(Monsters.SortByLevel()));
        Assert.Equal("10 9 6 5 4 3", Ids(Monsters.SortByNew()));
        Assert.Equal("5 4 3 9 10 6", Ids(Monsters.SortByFavorite()));
        // No resonance experience was sent, so the order matches the species' limits: otter 4,
        // hare and turtle 3, fox 2.
        Assert.Equal("3 5 6 9 10 4", Ids(Monsters.SortByResonance()));
        Assert.Equal("5 6 4 3 9 10", Ids(Monsters.SortByElement()));
        // Monster 6 is missing because of its status. The fox's element 1 is not in the list and
        // comes first, then 2 and 0; ties keep the order of loading, hence 9 10 3.
        Assert.Equal("4 5 9 10 3", Keys(Monsters.SortWithSpecifiedElementsOrder(PlayerMonsterData.StatusNormal, [2, 0])));

        static string Ids(IEnumerable<PlayerMonster> monsters) => string.Join(' ', monsters.Select(monster => monster.InstanceId));
    }

    [Fact]
    public void FusionComparesEachMaterialWithTheSelectedMonster()
    {
        LoadMonsters("""
            {'id':'1','monsterId':'turtle'},{'id':'2','monsterId':'turtle','levelExp':13500},
            {'id':'3','monsterId':'otter','resonanceExp':350},{'id':'4','monsterId':'fox'}
            """);
        // Must be set before the calculation, which compares the materials with this turtle: 2
        // shares its species, 3 its element, 4 neither.
        Monsters.CurrentInstanceId = "1";

        Assert.Equal(496 + 263 + 46, PlayerMonster.CalculateMonsterNewResonanceExpForFusing(["2", "3", "4"]));
    }

    [Fact]
    public void GrowthStopsAtTheSpeciesLimits()
    {
        LoadMonsters("{'id':'1','monsterId':'otter','levelExp':13000},{'id':'2','monsterId':'turtle'}");

        Assert.Equal(10, Monster("1").IncreaseLevelExp(9000));
        // 13000 + 9000 is cut to 13500, the experience at which the otter's last level, 10,
        // begins.
        Assert.Equal(13500, Monster("1").GetPlayerMonsterData().levelExp);

        Monster("2").IncreaseResonanceExp(99999);
        Assert.Equal(3, Monster("2").Skill1!.CurrentSkillLevel);

        var enemy = new EnemyMonster("turtle", level: 80, resonance: 5);
        Assert.Equal((50, 3, 1000), (enemy.Level, enemy.Resonance, enemy.Health));
        // The turtle's record fills just skill2Id, and that skill moves up to the first place.
        Assert.Equal((12, null), (enemy.Skill1!.SkillId, enemy.Skill2));
    }

    /// <summary>
    /// With value 30 and power 90 the product is 2700; the first two effects give a third of it,
    /// the next gives half, and the last two return the value unscaled.
    /// </summary>
    [Theory]
    [InlineData(10001, 900)]
    [InlineData(10609, 900)]
    [InlineData(20101, 1350)]
    [InlineData(10201, 30)]
    [InlineData(20201, 30)]
    public void DescribedSkillValuesScaleByEffect(int modifier, float value) =>
        Assert.Equal(value, SkillLevelData.GetSkillValue(modifier, 30, 90));

    [Fact]
    public void TheDeviceRemembersEachSpeciesOnce()
    {
        // Asked before anything is remembered, when the fox still counts as new.
        Assert.True(Monsters.QueryWithNewMonsterCondition("fox"));
        Array.ForEach(["fox", "hare", "fox"], Monsters.AddNewMonstersLocally);

        Assert.False(Monsters.QueryWithNewMonsterCondition("fox"));
        Assert.Equal(Text("['fox','hare']"), Services.Prefs.MonsterIDList);
    }
}
