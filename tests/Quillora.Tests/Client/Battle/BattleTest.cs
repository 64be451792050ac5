using Quillora.Client.Battle;
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Battle;

/// <summary>A signed-in game in which the scenes after a battle are empty, so that they change nothing that it left.</summary>
public abstract class BattleTest : IDisposable
{
    protected BattleTest()
    {
        Game = GameHarness.InCity(options: new StageOptions { Random = Dice });
        Game.Game.Scenes.Register(SceneList.MAP, _ => App.HideProgressScreen());
        Game.Game.Scenes.Register(SceneList.POSTBATTLE, _ => App.HideProgressScreen());
    }

    protected static BattleData Record => Hub.battleData;

    protected GameHarness Game { get; }

    protected LoadedDice Dice { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Kill(BattleMonster monster) =>
        monster.TakeDamage(monster.Health, BattleDamage.DAMAGE_TYPE.NORMAL_DAMAGE, null);

    /// <summary>Replaces the first level of a monster's skill.</summary>
    protected static void Teach(BattleMonster monster, SkillLevelData level) =>
        monster.battleSkillInstances[0].master!.skillLevels[1] = new SkillLevel(level);

    /// <summary>Opens a battle whose result the server accepts although it never started it.</summary>
    protected BattleManager Start(Fighter[] team, Fighter[] enemies, params Fighter[][] laterRounds)
    {
        Game.Network.Replace("/battle/end", Reply.Body("""{"success":1}"""));
        Record.Arrange(team, enemies, laterRounds);
        return Game.OpenBattle();
    }

    /// <summary>Opens a battle in which nobody acts unless the test makes them.</summary>
    protected BattleManager StartStill(Fighter[] team, Fighter[] enemies, params Fighter[][] laterRounds)
    {
        var battle = Start(team, enemies, laterRounds);
        battle.CancelAllAttacks();
        return battle;
    }

    protected void AssertNothingLeftBehind()
    {
        Assert.Equal(1, Time.Scale);
        Assert.Null(Game.Game.Find<BattleStatus>(includeHidden: true));
        Assert.Null(Game.Game.Find<UltiAnimationController>(includeHidden: true));
    }
}
