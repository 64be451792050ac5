/*
 * Keeps the tuning values as public fields with built-in defaults and derives the rule objects for
 * levels, resonance, fusion and energy from them. FromServerList is the way in for the server's
 * settings: ParseArrayFromJson turns their list into one JSON object, and CreateFromJSON parses
 * that into a new instance and corrects two divisors. IsLoaded tells such an instance from one
 * that still holds the defaults.
 */
using Quillora.Rules;

namespace Quillora.Client.Data;

/// <summary>The game's tuning values. The built-in ones hold until the server has sent its own.</summary>
public sealed class GameConfig
{
    /// <summary>
    /// The starting monsters are constants, so the server's list does not change them, unlike the
    /// fields below.
    /// </summary>
    public const string STARTING_MONSTER_WATER = "monster_023";
    public const string STARTING_MONSTER_FIRE = "monster_027";
    public const string STARTING_MONSTER_NATURE = "monster_089";
    public const string STARTING_MONSTER_ETHER = "monster_032";

    /// <summary>The percentage of its base health that a surviving monster regains after a won round.</summary>
    public const int HEALTH_RECOVERY_AFTER_ROUND = 15;

    /// <summary>
    /// ParseArrayFromJson writes under this key and FromServerList reads from it.
    /// </summary>
    private const string SettingsMember = "gameConfigs";
    /// <summary>
    /// This default and the next serve twice: as the field's first value and as the replacement for
    /// an unusable one.
    /// </summary>
    private const int DefaultEnergyRecoveryInterval = 300;
    private const int DefaultHatchingTime = 3600;

    /// <summary>
    /// The names in the server's list have to match these field names, so renaming a field cuts it
    /// off from its setting. A setting that the list lacks keeps the value given here.
    /// </summary>
    public int MAX_ENERGY = 25;
    public int ENERGY_COST = 3;
    public int MAX_MONSTER_TEAMS = 3;
    public int ENERGY_PER_LEVEL = 5;
    public int ACCELERATE_COST = 300;
    public int BASE_RESONANCE_EXP = 300;
    public int BASE_TOME_RESONANCE = 300;
    public int ENERGY_RECOVERY_INTERVAL = DefaultEnergyRecoveryInterval;
    public int GOLD_BONUS_RATE = 300;
    public int INCUBATOR_UNLOCK_COST = 300;
    public int MAP_DIFFICULTY_MAXIMUM = 300;
    public int MAP_LEVEL_MAXIMUM = 300;
    public int MAX_GEMS = 300;
    public int MAX_GOLD = 300;
    public int MAX_INCUBATORS = 300;
    public int MAX_MONSTER_LEVEL = 300;
    public int MAX_MONSTERS = 300;
    public int MAX_PLAYER_LEVEL = 300;
    public int MAX_RESONANCE = 300;
    public int MAX_TEAM = 300;
    public int PLAYER_EXP_PER_LEVEL = 300;
    public int PLAYER_HATCHERY_INITIALIZE = 300;
    public int PLAYER_HATCHERY_MAX_SLOT = 300;
    public int BASE_PLAYER_EXP = 800;
    public int BASE_MONSTER_EXP = 300;
    public int BASE_HATCHING_TIME = DefaultHatchingTime;
    public int BASE_RESONANCE_EXP_FACTOR = 180;
    public int RESONANCE_FACTOR_SAME_ELEMENT = 5;
    public int RESONANCE_FACTOR_SAME_TYPE = 2;
    public int STARTING_GEMS = 10;
    public int STARTING_COINS = 1000;
    public int SKILLTREE_RESET_COST = 30;
    public float SKILLTREE_FIRE_ELEMENT_MULTIPLIER = 0.5f;
    public float SKILLTREE_WATER_ELEMENT_MULTIPLIER = 0.5f;
    public float SKILLTREE_NATURE_ELEMENT_MULTIPLIER = 0.5f;
    public float SKILLTREE_ETHER_ELEMENT_MULTIPLIER = 0.5f;
    public float SKILLTREE_LIGHT_ELEMENT_MULTIPLIER = 0.5f;
    public float SKILLTREE_SHADOW_ELEMENT_MULTIPLIER = 0.5f;
    public float SKILLTREE_GOLD_INCREASE_MULTIPLIER = 2.5f;
    public float SKILLTREE_RESONANCE_INCREASE_MULTIPLIER = 0.5f;
    public float SKILLTREE_HATCHING_INCREASE_MULTIPLIER = 0.5f;
    public float SKILLTREE_SPEED_INCREASE_MULTIPLIER = 0.25f;
    public float SKILLTREE_ATTACK_POWER_INCREASE_MULTIPLIER = 0.25f;
    public float SKILLTREE_MAGIC_POWER_INCREASE_MULTIPLIER = 0.25f;

    /// <summary>Whether these are the server's values.</summary>
    public bool IsLoaded { get; set; }

    /// <summary>
    /// Like the properties below, this builds a new object from the current fields on each read, so
    /// an object fetched earlier does not follow a later change. It takes only the maximum level
    /// from here, whereas MonsterLevels also takes its base experience.
    /// </summary>
    public LevelCurve PlayerLevels => LevelCurve.ForPlayer(MAX_PLAYER_LEVEL);

    public LevelCurve MonsterLevels => new(BASE_MONSTER_EXP, MAX_MONSTER_LEVEL);

    public ResonanceCurve Resonance => new(BASE_RESONANCE_EXP, MAX_RESONANCE);

    public FusionRules Fusion => new(BASE_RESONANCE_EXP_FACTOR, RESONANCE_FACTOR_SAME_ELEMENT, RESONANCE_FACTOR_SAME_TYPE);

    public EnergyRules Energy => new(MAX_ENERGY, ENERGY_RECOVERY_INTERVAL);

    /// <summary>The loaded configuration that the "gameConfigs" list of a reply describes.</summary>
    public static GameConfig FromServerList(JsonNode? settings)
    {
        // A temporary instance does the conversion, and only the inner object is taken from the
        // result, because CreateFromJSON expects the settings at the top level.
        var members = new GameConfig().ParseArrayFromJson(settings)[SettingsMember];
        var config = CreateFromJSON(members?.ToJsonString() ?? "{}");
        // The conversion marked the temporary instance, and CreateFromJSON does not set the flag,
        // so the new one is marked here.
        config.IsLoaded = true;
        return config;
    }

    /// <summary>
    /// Parses one flat object of settings. An interval or hatching time of 0 or -5 becomes 300 or
    /// 3600, while any positive value stays; the other settings are taken without a check.
    /// </summary>
    public static GameConfig CreateFromJSON(string json)
    {
        var config = JsonMapper.Parse<GameConfig>(json);

        // Both are divisors.
        if (config.ENERGY_RECOVERY_INTERVAL <= 0)
        {
            config.ENERGY_RECOVERY_INTERVAL = DefaultEnergyRecoveryInterval;
        }

        if (config.BASE_HATCHING_TIME <= 0)
        {
            config.BASE_HATCHING_TIME = DefaultHatchingTime;
        }

        return config;
    }

    /// <summary>Turns a list of names and values into one object under "gameConfigs". Every value passes through a float.</summary>
    public JsonObject ParseArrayFromJson(JsonNode? settings)
    {
        var members = new JsonObject();
        foreach (var setting in settings.Items())
        {
            // Assigning by key lets the last of two equal names win, where Add would throw. An
            // entry without a name lands under an empty key. The clamp turns an infinite value
            // into the largest finite float, since JSON has no number for infinity. A float holds
            // whole numbers exactly up to 16777216, so 16777217 would arrive as 16777216.
            members[setting.Text("name")?.Trim()
                ?? ""] = (double)Math.Clamp(setting.Float("value"), float.MinValue, float.MaxValue);
        }

        // Only the flag of this instance changes; the values are in the returned object and reach
        // a configuration once that is parsed.
        IsLoaded = true;
        return new JsonObject { [SettingsMember] = members };
    }
}
