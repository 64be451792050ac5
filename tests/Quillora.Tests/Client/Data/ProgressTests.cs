/*
 * Checks how the player's progress is joined with master data: missions and assignments with their
 * goals, dialogues with a query, and a battle with its map level. The constructor adds one map,
 * greenwood, to the base class's records, and several tests refer to it by id. Master records are
 * loaded before the player's records that name them, because records which fit no goal are left
 * out of the lists. Expiry is tested at the edge, with Now as already ended and Now + 1 as still
 * open.
 */
using Quillora.Client.Battle;

namespace Quillora.Tests.Client.Data;

/// <summary>Missions, assignments, dialogues and the battle record.</summary>
public sealed class ProgressTests : RecordTest
{
    /// <summary>
    /// Level 0 is empty, so the tests use level 1. Its third enemy belongs to difficulty 1 and must
    /// not count in a battle of difficulty 0.
    /// </summary>
    public ProgressTests() => Load(Hub.mapDataRepository, """
        [{'id':'greenwood','areaName':'area_name_greenwood','levels':[{},
          {'name':'name_monster_089','energy':4,
           'enemies':[{'monsterId':'fox'},{'round':1,'monsterId':'hare'},{'round':2,'difficulty':1}]}]}]
        """);

    /// <summary>
    /// An empty target in the player's record leaves the one of the requirement in force, as with
    /// monster_089 in the first row. Some kinds show no tally although 2 is sent, and an unknown
    /// kind gives an empty sentence.
    /// </summary>
    [Theory]
    [InlineData("'type':'1','target':'monster_089','count':20,'destination':{'area':'greenwood'}", "",
        "Defeat Budhare in Greenwood (Normal): 2/20")]
    [InlineData("'type':'3','count':9", "greenwood", "Clear Budhare in Greenwood (Heroic)")]
    [InlineData("'type':'6','target':'item_attack_tonic','count':5", "", "Use Attack Tonic: 2/5")]
    [InlineData("'type':'7','count':5", "", "Runes to socket: 5")]
    [InlineData("'type':'11','count':5", "1", "Enhance a monster of Fire by fusion: 2/5")]
    [InlineData("'type':'100','count':5", "", "")]
    public void EachKindOfRequirementHasItsSentence(string requirement, string target, string sentence)
    {
        // The goal is found although no mission record is loaded, since missionId may also name an
        // achievement.
        Load(Hub.achievementDataRepository, $"[{{'id':'goal','requirements':[{{{requirement}}}]}}]");
        Load(Hub.playerMissionDataRepository, $"[{{'missionId':'goal','requirementCount':[{{'count':2,'target':'{target}'}}]}}]");

        Assert.Equal(sentence, Hub.playerMissionDataRepository.DataSet[0].requirementCount[0].description);
    }

    [Fact]
    public void MissionsAreListedCompletedFirstWithoutTheEndedAndTheUnfit()
    {
        var missions = Hub.playerMissionDataRepository;
        Load(Hub.missionDataRepository, "[{'id':'daily','type':1,'requirements':[{'type':'3'}]}]");
        // Left out are the mission that ends at this very second, the one without a master record,
        // the one with two counts for a single requirement, and the one whose target is no known
        // map. An expiry of 0, or none, means that it does not end.
        Load(missions, $$"""
            [{'id':'a','missionId':'daily','expiryDate':'0'},{'id':'b','missionId':'daily','completed':1,'expiryDate':'{{Now + 1}}'},
             {'id':'ended','missionId':'daily','completed':1,'expiryDate':'{{Now}}'},{'id':'unknown','missionId':'weekly'},
             {'id':'surplus','missionId':'daily','requirementCount':[{'target':'greenwood'},{}]},
             {'id':'nowhere','missionId':'daily','requirementCount':[{'target':'moon'}]},{'id':'c','missionId':'daily'}]
            """);

        // Only b is completed and comes first; a and c keep their order.
        Assert.Equal("b a c", Keys(missions.QueryForMissionWithNonExpiredCondition()));
        Assert.Equal("b", Keys(missions.QueryWithCompletedUnClaimedCondition(1)));
    }

    [Fact]
    public void OpenAssignmentsAreListedByLevelAndFinishedOnesCounted()
    {
        var assignments = Hub.playerAssignmentDataRepository;
        var (open, finished) = ($"'expiryDate':'{Now + 1}'", $"'completedDate':'{Now - 1}'");
        Load(Hub.assignmentDataRepository, "[{'id':'hard','level':5},{'id':'easy','level':2}]");
        Load(assignments, $$"""
            [{'id':'b','assignmentId':'hard',{{open}}},{'id':'c','assignmentId':'easy',{{open}}},
             {'id':'a','assignmentId':'hard',{{open}}},
             {'id':'expired','assignmentId':'easy','expiryDate':'{{Now}}'},{'id':'unknown','assignmentId':'other',{{open}}},
             {'id':'failed','assignmentId':'easy','status':2,{{open}},{{finished}}},
             {'id':'won','assignmentId':'easy','status':3,{{finished}}}]
            """);

        // Level 2 comes before level 5, and at equal level the id decides: a precedes b although
        // it was read later.
        Assert.Equal("c a b", Keys(assignments.QueryWithUnClaimedAndNonExpiredCondition()));
        // Status 2 is listed here even though its expiry is still ahead, while status 3 is not.
        Assert.Equal("failed", Keys(assignments.QueryWithCompletedCondition()));
    }

    /// <summary>
    /// The first row is the plain query. Dialogue b wins it because it has no stage, which ranks
    /// below the stage 2 of a, and because it stands before c. A condition that no record meets, or
    /// a null value, finds nothing.
    /// </summary>
    [Theory]
    [InlineData("type", "Story", "b")]
    [InlineData("area", "", "b")]
    [InlineData("stage", "2", "a")]
    [InlineData("area", "greenwood", "c")]
    [InlineData("level", "1", null)]
    [InlineData("type", "Event", null)]
    [InlineData("dialogueSequence", null, null)]
    public void TheDialogueOfTheLowestMatchingStageIsFound(string key, string? value, string? dialogueId)
    {
        const string story = "'dialogueSequence':1,'scene':'Map','type':'Story'";
        // Three dollar signs make three braces a hole, so the double closing braces of the nested
        // JSON stay plain text.
        Load(Hub.dialogueDataRepository, $$$"""
            [{'dialogueId':'a',{{{story}}},'location':{'stage':2}},{'dialogueId':'b',{{{story}}}},
             {'dialogueId':'c',{{{story}}},'location':{'area':'greenwood'}}]
            """);

        Dictionary<string, string?> query = new() { ["dialogueSequence"] = "1", ["scene"] = "Map", ["type"] = "Story" };
        // Replaces one of the three basic conditions or adds a fourth.
        query[key] = value;
        Assert.Equal(dialogueId, Hub.dialogueDataRepository.Find(query)?.dialogueId);
    }

    [Fact]
    public void ADialogueIsFoundByIdAndGoesOnInFileOrder()
    {
        var dialogues = Hub.dialogueDataRepository;
        const string speech = "'dialogueId':'1','scene':'Prebattle','dialogueSequence'";
        Load(dialogues, $"[{{{speech}:1}},{{{speech}:3}},{{{speech}:2}}]");

        // The query writes PreBattle and the records Prebattle, so the scene must match regardless
        // of case.
        Dictionary<string, string?> query = new() { ["dialogueSequence"] = "1", ["scene"] = "PreBattle", ["dialogueID"] = "1" };
        var next = dialogues.FindNextSequenceDialogueData(dialogues.FindViaID(query)!)!;

        // The file lists 1, 3, 2: after 1 comes its neighbour 3, and after 3 nothing, because 2
        // would lead backwards.
        Assert.Equal(3, next.dialogueSequence);
        Assert.Null(dialogues.FindNextSequenceDialogueData(next));
    }

    [Fact]
    public void ABattleTakesItsLevelsEnemiesAndNotTheLastBattlesRewards()
    {
        var battle = new BattleData();
        battle.StoreMapDetails("greenwood", level: 1, difficulty: 0);
        // The highest round is 1, since the enemy of round 2 belongs to difficulty 1. The display
        // then shows the hare of that round and not the fox of round 0.
        Assert.Equal(("Greenwood - Budhare", 4, 1), (battle.mapName, battle.energyCost, battle.MaxRound()));
        Assert.Equal("hare", Assert.Single(battle.GetEnemiesForDisplay()).monsterId);

        battle.StoreStartReply(Node("{'battleId':5,'rewards':{'gem':3,'gold':9}}"));
        battle.Initialize();
        battle.StoreMapDetails("greenwood", level: 1, difficulty: 1);
        battle.StoreStartReply(Node("{'enemies':[{'difficulty':0}],'rewards':{'gold':7}}"));

        // The second reply names no battle and no gems: the id 5 stays, but the 3 gems of the
        // first reply must be gone.
        Assert.Equal((5, 0, 7), (battle.battleId, battle.generatedGems, battle.generatedGold));
        Assert.Equal(2, battle.generatedMapLevelEnemies[0].CalculateResonance(maxResonance: 5));
    }

    [Fact]
    public void TalliesAreRankedWithTiesInTeamOrder()
    {
        LoadMonsters("{'id':'1','monsterId':'fox'},{'id':'2','monsterId':'fox'},{'id':'3','monsterId':'fox'}");
        var battle = new BattleData();
        battle.SaveSelectedBattleMonsters(Hub.playerMonsterDataRepository.PlayerMonsterDataSet);
        // Monster 2 reaches 240 and the others 120 each. Monster 3 strikes first, so the tie shows
        // that the team's order decides and not the order of the blows.
        Array.ForEach(["3", "2", "1", "2"], id => battle.AddDamageNumbers(Monster(id), 120));

        Assert.Equal(["2", "1", "3"], battle.GetSortedDamageNumbers().Keys.Select(monster => monster.InstanceId));
    }
}
