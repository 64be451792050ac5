/*
 * Checks the client's records on their own, without a scene: how settings and player data are read
 * from JSON, and the rules for energy, levels, gems, buffs, teams and skill points. Player builds
 * a record from short JSON text, and a test assigns it to GameManager.player only where other code
 * must find it. Settings and owned monsters have to be in place before the calls that depend on
 * them.
 */
using Quillora.Client.Collection;
using Quillora.Client.Data;
using Quillora.Client.Frame;

namespace Quillora.Tests.Client.Data;

/// <summary>The player's account, its skill tree and the configuration.</summary>
public sealed class AccountTests : RecordTest
{
    [Fact]
    public void TheServersSettingsReplaceTheDefaultsButNeverZeroADivisor()
    {
        // Names are trimmed, the later of two equal names wins, and unknown or nameless entries
        // are skipped. 16777217 is 2^24 + 1, which single precision turns into 16777216.
        var config = GameConfig.FromServerList(Node("""
            [{'name':' MAX_MONSTERS ','value':7},{'name':'MAX_GOLD','value':1},{'name':'MAX_GOLD','value':16777217},
             {'name':'ENERGY_COST','value':'free'},{'name':'BASE_HATCHING_TIME','value':0},
             {'name':'ENERGY_RECOVERY_INTERVAL','value':'never'},{'name':'UNHEARD_OF','value':1},{'value':1}]
            """));

        Assert.Equal((7, 16777216, 0, 25), (config.MAX_MONSTERS, config.MAX_GOLD, config.ENERGY_COST, config.MAX_ENERGY));
        // Zero and unreadable text are refused for these two, whereas the energy cost above does
        // become 0.
        Assert.Equal((3600, 300), (config.BASE_HATCHING_TIME, config.ENERGY_RECOVERY_INTERVAL));
    }

    [Fact]
    public void EnergyReturnsOnlyOnceTheServersSettingsAreIn()
    {
        var player = Player($"{{'energy':10,'energyUpdatedTime':{Now - 950}}}");
        Assert.Equal(10, player.Energy);

        // Even a null list counts as the settings having arrived, and it yields the defaults.
        Hub.gameConfig = GameConfig.FromServerList(null);
        Assert.Equal("13/25", player.DisplayEnergy);
        // 950 seconds at 300 per point give 3 points. The 50 seconds left over stay on the clock
        // and count towards the next one.
        Assert.Equal((13, Now - 50), (player.Energy, player.energyUpdatedTime));
    }

    /// <summary>
    /// Experience is a running total: 1000 + 1500 = 2500 reaches level 3. The second case stops at
    /// the top level 5, with the total held at 8000 and three points for three levels.
    /// </summary>
    [Theory]
    [InlineData(1500, 3, 2500, 1)]
    [InlineData(999_999, 5, 8000, 3)]
    public void EachLevelGainedBringsASkillPoint(int gained, int level, int exp, int points)
    {
        Hub.gameConfig.MAX_PLAYER_LEVEL = 5;
        var player = Player("{'level':2,'exp':1000}");

        Assert.Equal(level, player.IncreaseLevelExp(gained));
        Assert.Equal((exp, points), (player.exp, player.skillTree.skillPoints));
    }

    /// <summary>
    /// Spending exactly the balance is allowed, one more is refused, and a change of 0 reports
    /// false. int.MinValue has no positive counterpart, so a check that negates the amount would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(5, true, 45)]
    [InlineData(0, false, 40)]
    [InlineData(-40, true, 0)]
    [InlineData(-41, false, 40)]
    [InlineData(int.MinValue, false, 40)]
    public void ABalanceNeverGoesBelowZero(int amount, bool isApplied, int gems)
    {
        var player = Player("{'gems':40}");
        Assert.Equal((isApplied, gems), (player.UpdateGems(amount), player.Gems));
    }

    [Fact]
    public void OnlyRunningBuffsAreKept()
    {
        var player = Player($$"""
            {'playerBuffs':[{'id':1,'expiryDate':{{Now + 9}}},{'id':2,'expiryDate':{{Now}}},{'id':3,'expiryDate':{{Now + 1}}}]}
            """);
        // The buff that expires exactly now is gone, and the rest are sorted with the soonest to
        // expire first.
        Assert.Equal([3, 1], player.GetSortedBuffList().Select(buff => buff.id));

        player.UpdateBuffDataFromJson(Node($"[{{'expiryDate':{Now + 1},'properties':{{'speed':5,'energy':2,'attackPower':7}}}}]"));
        var boosts = Assert.Single(player.playerBuffList).properties;
        // The dictionary has to be set up before it is read. It leaves out energy and has its own
        // order, not that of the JSON.
        boosts.SetUpPropertiesDictionary();
        Assert.Equal(["attackPower", "speed"], boosts.propertyDictionary.Keys);
    }

    [Fact]
    public void ATeamFromTheServerListsOnlyOwnedMonsters()
    {
        // The monsters must be loaded before the teams, because the members are checked against
        // them.
        LoadMonsters("{'id':'4','monsterId':'fox'}");
        var player = Player("{}");
        player.LoadTeamsFromJson(Node("[{},{'monsterId1':'8','monsterId2':'4'}]"));
        player.CurrentTeam = 1;

        // Monster 8 is not owned and the last two places were not sent, so all three become "0".
        // The team index counts from zero, so 1 is the second team.
        Assert.Equal(["0", "4", "0", "0"], player.GetCurrentTeam()!.GetTeamMembersList());
        Assert.Null(player.teams[2]);
    }

    [Fact]
    public void ANewAccountDoesNotInheritTheLastOnesBelongings()
    {
        LoadMonsters("{'id':'4','monsterId':'fox'}");
        LoadRunes("{'id':'1'}");
        Load(Hub.playerItemDataRepository, "[{'id':'item_gold','description':'item_gold_description'}]");

        // The assignment itself is what unloads the three repositories filled above.
        GameManager.player = Player("{}");

        Assert.All<Repository>(
            [Hub.playerMonsterDataRepository, Hub.playerRuneDataRepository, Hub.playerItemDataRepository],
            store => Assert.False(store.isLoaded()));
    }

    [Fact]
    public void TheTutorialRecordSurvivesOnTheDevice()
    {
        new QuilloraTutorialData { login = 2, guidedTutorial = 5 }.SaveTutorialToPreferences();

        var record = QuilloraTutorialData.CreateQLRTutorialDataFromJSON(PlayerPrefData.Instance.TutorialJson!);
        Assert.Equal((2, 5), (record.login, record.guidedTutorial));
    }

    [Fact]
    public void TheSkillTreeIsSentInItsFixedLayoutAndResetToThePlayersLevel()
    {
        GameManager.player = Player("{'exp':2400,'skillTree':{'skillPoints':4,'fireElement':2,'etherElement':1,'speedIncrease':4}}");
        var copy = new Skilltree();
        copy.CopyDataFromSkillTree(GameManager.Player.skillTree);
        // Index 11 is the last skill, magic power. Index 12 is out of range and must change
        // nothing in the text below.
        copy.SetSkillLevelViaIndex(11, 6);
        copy.SetSkillLevelViaIndex(12, 9);

        Assert.Equal(
            Text("{'skill_points':'4', 'fire_element':'2', 'water_element':'0', 'ether_element':'1', 'nature_element':'0', "
                + "'shadow_element':'0', 'light_element':'0', 'gold_increase':'0', 'resonance_increase':'0', "
                + "'hatching_increase':'0', 'speed_increase':'4', 'attack_power_increase':'0', 'magic_power_increase':'6'}"),
            copy.ToJsonString());
        // Fire stands at level 2, so its next level costs 3. Index -1 names no skill and yields 2.
        Assert.Equal((1.5f, 3, 2), (copy.GetMagicPowerIncreaseValue(), copy.CalculateSkillCost(0), copy.CalculateSkillCost(-1)));

        copy.ResetSkillTree();
        // 2400 experience makes the player level 3, and the reset gives that many points.
        Assert.Equal((3, 0), (copy.skillPoints, copy.GetTotalSkillLevels()));
    }

    private static PlayerData Player(string json) => PlayerData.CreateFromJSON(Text(json));
}
