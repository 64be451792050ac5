/*
 * The numeric values live in plain fields, and the name constants serve both as the JSON members
 * read by UpdateFromJson and as the keys of propertyDictionary. That dictionary is a snapshot, not
 * a view: SetUpPropertiesDictionary builds it from the fields as they are at that moment.
 * CreateFromJSON does this itself, while after copying, UpdateFromJson or a direct change to a
 * field the caller has to run it before reading the dictionary.
 */
using System.Text.Json.Serialization;

namespace Quillora.Client.Data;

/// <summary>The integer properties of an item, a map reward or a buff.</summary>
public sealed class PropertiesData : IBaseDataItem
{
    public const string AttackPower = "attackPower";
    public const string Cooldown = "cooldown";
    public const string Defense = "defense";
    public const string Duration = "duration";
    public const string Element = "element";
    public const string Energy = "energy";
    public const string Frequency = "frequency";
    public const string Health = "health";
    public const string LevelExp = "levelExp";
    public const string MagicDefense = "magicDefense";
    public const string MagicPower = "magicPower";
    public const string Rarity = "rarity";
    public const string Regeneration = "regeneration";
    public const string Resonance = "resonance";
    public const string Speed = "speed";

    public int attackPower;
    public int cooldown;
    public int defense;
    /// <summary>
    /// In seconds; ItemData divides it by the seconds in a day for its description.
    /// </summary>
    public int duration;
    public int element;
    public int energy;
    public int frequency;
    public int health;
    public int levelExp;
    public int magicDefense;
    public int magicPower;
    /// <summary>
    /// Part of the item keys. The egg key pattern accepts a single digit here, as it does for
    /// element.
    /// </summary>
    public int rarity;
    public int regeneration;
    public int resonance;
    public int speed;

    /// <summary>The boosts that are not 0, in display order; empty until <see cref="SetUpPropertiesDictionary"/> has run.</summary>
    [JsonIgnore] public OrderedDictionary<string, int> propertyDictionary = [];

    public PropertiesData()
    {
    }

    /// <summary>
    /// Copies the numbers only; the new record's propertyDictionary starts empty, whatever the
    /// source holds.
    /// </summary>
    public PropertiesData(PropertiesData data)
    {
        attackPower = data.attackPower;
        cooldown = data.cooldown;
        defense = data.defense;
        duration = data.duration;
        element = data.element;
        energy = data.energy;
        frequency = data.frequency;
        health = data.health;
        levelExp = data.levelExp;
        magicDefense = data.magicDefense;
        magicPower = data.magicPower;
        rarity = data.rarity;
        regeneration = data.regeneration;
        resonance = data.resonance;
        speed = data.speed;
    }

    public static PropertiesData CreateFromJSON(string json)
    {
        var properties = JsonMapper.Parse<PropertiesData>(json);
        properties.SetUpPropertiesDictionary();
        return properties;
    }

    public string GetUniqueKey() => throw new NotSupportedException("Properties are stored with their owner and have no key.");

    /// <summary>
    /// Overwrites the fields in place, so holders of this record see the new values, but leaves
    /// propertyDictionary as it was.
    /// </summary>
    public void UpdateFromJson(JsonNode? node)
    {
        attackPower = node.Int(AttackPower);
        cooldown = node.Int(Cooldown);
        defense = node.Int(Defense);
        duration = node.Int(Duration);
        element = node.Int(Element);
        energy = node.Int(Energy);
        frequency = node.Int(Frequency);
        health = node.Int(Health);
        levelExp = node.Int(LevelExp);
        magicDefense = node.Int(MagicDefense);
        magicPower = node.Int(MagicPower);
        rarity = node.Int(Rarity);
        regeneration = node.Int(Regeneration);
        resonance = node.Int(Resonance);
        speed = node.Int(Speed);
    }

    public void SetUpPropertiesDictionary()
    {
        // The order of this array is the display order. Cooldown, duration, element, energy,
        // frequency, rarity and resonance are left out, as they are not listed as boosts.
        KeyValuePair<string, int>[] boosts =
        [
            new(AttackPower, attackPower), new(Defense, defense), new(LevelExp, levelExp), new(MagicDefense, magicDefense),
            new(MagicPower, magicPower), new(Regeneration, regeneration), new(Health, health), new(Speed, speed),
        ];
        // Only zeros are dropped, so a negative value would stay. Attack power 5, defense 0 and
        // speed 2 give two entries, attackPower and then speed.
        propertyDictionary = new OrderedDictionary<string, int>(boosts.Where(boost => boost.Value != 0));
    }

    /// <summary>
    /// Gives 0 for a key that is not held: a boost of 0, a property outside the boosts such as
    /// cooldown, or any key before the dictionary is built.
    /// </summary>
    public int GetPropertyValueFromDictionary(string key) => propertyDictionary.GetValueOrDefault(key);
}
