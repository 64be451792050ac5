using System.Text.Json.Serialization;
using Quillora.Client.Collection;
using Quillora.Client.Tutorial;
using Quillora.Rules;

namespace Quillora.Client.Data;

/// <summary>The signed-in player's account. Screens change it locally after each successful request.</summary>
public sealed class PlayerData
{
    public const int EnergyPerLevel = 25;

    public string nickname = "";
    public int coins;
    public int gems;
    public int friendshipCoins;

    /// <summary>The level as last stored. Screens read <see cref="Level"/>.</summary>
    public int level;

    /// <summary>The energy at <see cref="energyUpdatedTime"/>. Screens read <see cref="Energy"/>.</summary>
    public int energy;
    public int exp;
    public Skilltree skillTree = new();
    public long energyUpdatedTime;

    /// <summary>The buffs as sent at sign-in.</summary>
    public PlayerBuffData[] playerBuffs = [];

    /// <summary>The teams by index; null where a team has not been loaded.</summary>
    public Team?[] teams = new Team?[Config.MAX_MONSTER_TEAMS];

    /// <summary>The buffs still running.</summary>
    [JsonIgnore] public List<PlayerBuffData> playerBuffList = [];

    /// <summary>Null until the city has loaded it.</summary>
    [JsonIgnore] public TutorialData? tutorial;

    public string Name
    {
        get => nickname;
        set => nickname = value;
    }

    public int Coins => coins;

    public int Gems => gems;

    public int Level => CalculatePlayerLevel();

    /// <summary>Reading brings the energy up to date. Writing leaves the time of the last update alone.</summary>
    public int Energy
    {
        get
        {
            var config = Config;
            if (config.IsLoaded)
            {
                (energy, energyUpdatedTime) = config.Energy.Regenerate(energy, energyUpdatedTime, TimeHelper.CurrentUnixTime());
            }

            return energy;
        }
        set => energy = value;
    }

    /// <summary>The experience gained since the present level was reached.</summary>
    public int ExpInLevel => exp - CalculateRequiredPlayerLevelExp(Level);

    public string DisplayEnergy => RecordText.Format(GameController.ProgressTemplateNormal, Energy, Config.MAX_ENERGY);

    /// <summary>The index of the selected team, which only the device remembers.</summary>
    public int CurrentTeam
    {
        get => Prefs.CurrentSelectedTeamIndex;
        set => Prefs.CurrentSelectedTeamIndex = value;
    }

    private static LevelCurve Levels => Config.PlayerLevels;

    public static PlayerData CreateFromJSON(string json)
    {
        var player = JsonMapper.Parse<PlayerData>(json);
        player.KeepRunningBuffs(player.playerBuffs);
        return player;
    }

    /// <summary>The total experience at which a level begins.</summary>
    public static int CalculateRequiredPlayerLevelExp(int level) => Levels.StartOf(level);

    /// <summary>The width of a level's experience bar.</summary>
    public static int CalculatePlayerCurrentLevelRequiredExp(int level) => Levels.WidthOf(level);

    public int CalculatePlayerLevel() => Levels.LevelAt(exp);

    /// <summary>Adds experience, grants a skill point per level gained, and returns the new level.</summary>
    public int IncreaseLevelExp(int levelExp)
    {
        var levelBefore = level;
        (level, exp) = Levels.Gain(exp, levelExp, Levels.MaxLevel);
        skillTree.skillPoints += level - levelBefore;
        return level;
    }

    /// <summary>Applies a change to the gold. False, and no change, for 0 or for more than the player has.</summary>
    public bool UpdateCoins(int amount) => UpdateBalance(ref coins, amount, AnalyticsManager.GOLD);

    /// <summary>Applies a change to the gems. False, and no change, for 0 or for more than the player has.</summary>
    public bool UpdateGems(int amount) => UpdateBalance(ref gems, amount, AnalyticsManager.GEMS);

    /// <summary>Takes over the new balances of a reply. A balance that it does not name stays as it is.</summary>
    public void ApplyTotals(JsonNode? totals)
    {
        if (totals.Has(HttpResponseKeys.Gems))
        {
            UpdateGems(totals.Int(HttpResponseKeys.Gems) - gems);
        }

        if (totals.Has(HttpResponseKeys.Coins))
        {
            UpdateCoins(totals.Int(HttpResponseKeys.Coins) - coins);
        }
    }

    public void UpdateBuffDataFromJson(JsonNode? buffs) =>
        KeepRunningBuffs(buffs.RecordTexts().Select(PlayerBuffData.CreateFromJSON));

    /// <summary>The running buffs, the one that ends first at the front.</summary>
    public IEnumerable<PlayerBuffData> GetSortedBuffList() => playerBuffList.OrderBy(buff => buff.expiryDate);

    public void RemoveBuffFromPlayer(PlayerBuffData buff) => playerBuffList.Remove(buff);

    public Team? GetCurrentTeam() => teams.ElementAtOrDefault(CurrentTeam);

    /// <summary>Stores the teams of a JSON array at their indices.</summary>
    public void LoadTeamsFromJson(JsonNode? teamArray)
    {
        if (teamArray.Items().Any(team => team is not JsonObject))
        {
            Log.Info("Unable to append team data!");
        }

        foreach (var (index, team) in teamArray.RecordTexts().Take(teams.Length).Index())
        {
            teams[index] = Team.CreateFromJSON(team);
        }
    }

    private static bool UpdateBalance(ref int balance, int amount, string currencyName)
    {
        if (amount == 0 || (amount < 0 && balance < -(long)amount))
        {
            return false;
        }

        balance += amount;
        if (amount > 0)
        {
            AnalyticsManager.LogCurrencyEarned(currencyName, amount);
        }

        return true;
    }

    private void KeepRunningBuffs(IEnumerable<PlayerBuffData> buffs)
    {
        var now = TimeHelper.CurrentUnixTime();
        playerBuffList = [.. buffs.Where(buff => buff.expiryDate > now)];
    }
}
