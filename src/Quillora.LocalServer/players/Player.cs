namespace Quillora.LocalServer;

/// <summary>A player's records at the moment of one request, and the operations that all features share.</summary>
public sealed partial class Player(string id, PlayerRecord record, GameContent content, long now, Random random)
{
    public const int SecondsPerDay = 86400;

    public string Id { get; } = id;

    public PlayerRecord Record { get; } = record;

    public GameContent Content { get; } = content;

    public ServerConfig Config => Content.Config;

    /// <summary>The Unix time of the request.</summary>
    public long Now { get; } = now;

    /// <summary>When the day ends, in UTC.</summary>
    public long NextMidnight => (Now / SecondsPerDay + 1) * SecondsPerDay;

    /// <summary>The end date sent for what never ends: the client reads "0" as long past for most records.</summary>
    public long FarFuture => Now + 5L * 365 * SecondsPerDay;

    public Random Random { get; } = random;

    public int Level => Config.PlayerLevels.LevelAt(Record.Exp);

    public int Energy => Config.Energy.Regenerate(Record.Energy, Record.EnergyUpdatedTime, Now).Energy;

    public IEnumerable<Buff> ActiveBuffs => Record.Buffs.Where(buff => buff.ExpiryTime > Now);

    public int NextId() => ++Record.LastId;

    public int QuantityOf(string itemId) => Record.Items.GetValueOrDefault(itemId);

    /// <summary>Adds to a stack, or to the balance when the item is gold or gems.</summary>
    public void Give(string itemId, int quantity)
    {
        if (itemId == Item.Gold)
        {
            Record.Coins = SaturatingSum(Record.Coins, quantity);
        }
        else if (itemId == Item.Gems)
        {
            Record.Gems = SaturatingSum(Record.Gems, quantity);
        }
        else if (quantity > 0)
        {
            Record.Items[Content.Items[itemId].Id] = SaturatingSum(QuantityOf(itemId), quantity);
        }
    }

    public void Give(IEnumerable<ItemAmount> goods)
    {
        foreach (var (itemId, quantity) in goods)
        {
            Give(itemId, quantity);
        }
    }

    /// <summary>Takes from a stack, or refuses the request.</summary>
    public void Take(string itemId, int quantity, ErrorCode tooFew)
    {
        var left = QuantityOf(itemId) - quantity;
        Refusal.Unless(left >= 0, tooFew);
        if (left == 0)
        {
            Record.Items.Remove(itemId);
        }
        else
        {
            Record.Items[itemId] = left;
        }
    }

    /// <summary>Takes a price off the balances, or refuses the request.</summary>
    public void Pay(ErrorCode tooDear, int coins = 0, int gems = 0)
    {
        Refusal.Unless(Record.Coins >= coins && Record.Gems >= gems, tooDear);
        Record.Coins -= coins;
        Record.Gems -= gems;
    }

    /// <summary>Sets the energy and restarts the interval to the next point.</summary>
    public void SetEnergy(int energy)
    {
        Record.Energy = energy;
        Record.EnergyUpdatedTime = Now;
    }

    /// <summary>Adds experience, and a skill point for each level gained.</summary>
    public void GainExp(int exp)
    {
        var before = Level;
        Record.Exp = Config.PlayerLevels.Gain(Record.Exp, exp, Config.PlayerLevels.MaxLevel).Exp;
        Record.SkillPoints += Level - before;
    }

    /// <summary>The bonus of a skill, in percent.</summary>
    public float SkillBonus(string skillKey) =>
        SkillTreeRules.Bonus(Record.Skills.GetValueOrDefault(skillKey), Config.SkillMultiplier(skillKey));

    internal void GrantStartingGoods()
    {
        var start = Content.NewAccount;
        Record.CreatedTime = Now;
        Record.Coins = start.Coins;
        Record.Gems = start.Gems;
        Record.SkillPoints = Level;
        SetEnergy(Config.Energy.MaxEnergy);
        Give(start.Items.Select(stack => new ItemAmount(stack.Key, stack.Value)));
        for (var count = 0; count < start.Incubators; count++)
        {
            this.AddIncubator();
        }
    }

    private static int SaturatingSum(int left, int right) => int.CreateSaturating((long)left + right);
}
