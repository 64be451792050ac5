/*
 * Works out by hand what runes and rune sets add to one turtle, and what the preview says before a
 * socketing is made. Monster values are read from the loaded runes and the monster's slots, while
 * the preview goes through RuneDataController, which is shared and holds the staged runes.
 * StageRune hands it the turtle's record and then attaches one rune, after which the effect and
 * set lines are calculated. Describe adds a colour name to a line, so a gain, a loss and no change
 * can be told apart.
 */
using Quillora.Client.Data;
using Quillora.Client.Frame;

namespace Quillora.Tests.Client.Data;

/// <summary>What runes add to a monster, and the lines that preview a socketing.</summary>
public sealed class RuneTests : RecordTest
{
    /// <summary>
    /// Runes 1, 2 and 5 belong to the vigor set, which has tiers at two and three runes.
    /// </summary>
    private const string Runes = """
        {'id':'1','runeId':'vigor','modifier':101,'value':10},{'id':'2','runeId':'vigor','modifier':101,'value':5},
        {'id':'3','runeId':'unknown','modifier':1,'value':50},{'id':'4','runeId':'plain','modifier':1,'value':30},
        {'id':'5','runeId':'vigor','modifier':2,'value':25}
        """;

    // At level 10 the turtle has 240 health and 333 attack.
    private const string Turtle = "{'id':'7','monsterId':'turtle','levelExp':13500,'rune1':'1','rune2':'2','rune3':'3'}";

    private static RuneDataController Controller => RuneDataController.Instance;

    [Fact]
    public void RunesAndSetsRaiseTheValueWithoutRunes()
    {
        LoadRunes(Runes);
        LoadMonsters(Turtle);

        // 15% of 240 is 36, the flat rune adds 50, and the set's 12.5% of 240 adds 30. The
        // percentages work on the bare 240, not on a value already raised.
        Assert.Equal(36 + 50 + 30, Monster("7").HealthIncrease);
        Assert.Equal("356 <color=#A7FF00FF>(+116)</color>", Monster("7").HealthText);
        // No increase is shown, because the set's attack bonus needs a third vigor rune.
        Assert.Equal("333", Monster("7").AttackPowerText);
    }

    [Fact]
    public void PercentagesFollowALevelGained()
    {
        LoadRunes(Runes);
        // Starts at the first level with the same runes, so the full 116 is reached just if the
        // percentages are worked out again after the growth.
        LoadMonsters(Turtle.Replace("13500", "0"));

        Monster("7").IncreaseLevelExp(13500);

        Assert.Equal(36 + 50 + 30, Monster("7").HealthIncrease);
    }

    [Fact]
    public void PercentagesAreSummedBeforeTheyAreCutOff()
    {
        LoadRunes("{'id':'1','runeId':'plain','modifier':102,'value':3},{'id':'2','runeId':'plain','modifier':102,'value':4}");
        LoadMonsters(Turtle);

        // 7% of 333 is 23.31, cut to 23; cutting 9.99 and 13.32 singly would give 9 + 13 = 22.
        Assert.Equal(23, Monster("7").AttackPowerIncrease);
    }

    [Fact]
    public void RunesThatArriveAfterTheMonstersStillCount()
    {
        LoadMonsters(Turtle);
        // The slots name runes that are not loaded yet; they add nothing and do no harm.
        Assert.Equal(240, Monster("7").Health);

        LoadRunes(Runes);
        Assert.Equal(356, Monster("7").Health);
    }

    [Fact]
    public void EachStagedRuneReplacesTheOneInItsSlot()
    {
        LoadRunes(Runes);
        LoadMonsters(Turtle);

        // Slots count from 0, so 2 is the place of rune3, whose 50 health gives way to 30. Slot 3
        // is empty, and the rune put there brings the set to three.
        StageRune("4", slot: 2);
        StageRune("5", slot: 3);

        Assert.Equal(["15% Health|white", "30 Health(-20)|red", "+ 25 Attack|green"], Describe(Controller.CalculateEffects()));
        Assert.Equal(
            ["2 x Vigor Rune|white", "12.5% Health|white", "|white", "3 x Vigor Rune|green", "+ 40 Attack|green", "|white"],
            Describe(Controller.CalculateSetBonus()));
    }

    [Fact]
    public void ALostTierIsRed()
    {
        LoadRunes(Runes);
        LoadMonsters(Turtle);

        StageRune("4", slot: 0);

        // Rune 4 takes the place of the 10% rune: 5% remains, and the flat health grows from 50 to
        // 80. One vigor rune is left, so the tier of two is lost.
        Assert.Equal(["5% Health(-10)|red", "80 Health(+30)|green"], Describe(Controller.CalculateEffects()));
        Assert.Equal(["2 x Vigor Rune|red", "- 12.5% Health|red", "|white"], Describe(Controller.CalculateSetBonus()));
    }

    [Fact]
    public void TheLinesOfASingleRuneIgnoreTheStagedOnes()
    {
        LoadRunes(Runes);
        LoadMonsters(Turtle);
        StageRune("4", slot: 0);

        // Loading a single rune takes the place of the preview, so the rune staged above must not
        // show up in the lines.
        Controller.LoadRunes(Hub.playerRuneDataRepository.FindDataWithStringKey("5")!, 1);

        Assert.Equal(["25 Attack|white"], Describe(Controller.CalculateEffects()));
    }

    private static void StageRune(string runeId, int slot)
    {
        // Called again for a second rune, this keeps the first one staged, as long as the monster
        // is the same.
        Controller.LoadSocketingRunes(Monster("7").GetPlayerMonsterData());
        Controller.Attach(Hub.playerRuneDataRepository.FindDataWithStringKey(runeId), slot);
    }

    /// <summary>
    /// Any colour other than the two for gain and loss is reported as white.
    /// </summary>
    private static IEnumerable<string> Describe(List<RichText> lines) => lines.Select(line =>
        line.text + (
            line.color == GameController.LabelColorIncrease ? "|green"
            : line.color == GameController.LabelColorDecrease ? "|red" : "|white"));
}
