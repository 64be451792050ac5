/*
 * Holds the player's controls during a fight: the speed step, the auto-attack flag and the two
 * potions. A tap on a potion passes DrinkPotionDuringRound, which lets it through only in the
 * BATTLE state. DrinkPotion then applies the effect, starts the cooldown and reports the use to
 * the server without waiting for the answer. InitializeControls adds the click handlers, so it
 * belongs in the setup and should run once per battle.
 */
namespace Quillora.Client.Battle;

public partial class BattleManager
{
    public const float BASE_ATTACK_INTERVAL = 5;
    public const int MAX_BATTLE_SPEED = 3;
    public const int HEALTH_POTION_COOLDOWN = 30;
    public const int MANA_POTION_COOLDOWN = 60;
    public const string HealthPotionId = "item_health_potion";
    public const string ManaPotionId = "item_mana_potion";

    private const float AttackIntervalExponent = 0.1f;
    private const float TimeScalePerSpeedStep = 0.15f;

    /// <summary>The step 0, 1 or 2.</summary>
    public int battleSpeed;

    private bool isAutoAttackOn;

    /// <summary>The attack interval of a monster of speed 1, in seconds.</summary>
    public static float baseAttackSpeed
    {
        get => Game.Current.Shared<Pace>().Interval;
        set => Game.Current.Shared<Pace>().Interval = value;
    }

    /// <summary>The power of a monster's speed by which that interval is divided.</summary>
    public static float baseAttackSpeedFactor
    {
        get => Game.Current.Shared<Pace>().Exponent;
        set => Game.Current.Shared<Pace>().Exponent = value;
    }

    public bool IsAutoAttackOn => isAutoAttackOn;

    public void ToggleAutoAttack() => isAutoAttackOn = !isAutoAttackOn;

    /// <summary>The action for a control that takes a tap and does nothing with it.</summary>
    public void onClick()
    {
    }

    public void SpeedUp()
    {
        // The step runs 0, 1, 2 and back to 0. It is saved at once, so that the next battle starts
        // with it.
        Prefs.BattleSpeed = battleSpeed = (battleSpeed + 1) % MAX_BATTLE_SPEED;
        SetTimeScaleByBattleSpeed();
        ShowBattleSpeed();
    }

    public void SetTimeScaleByBattleSpeed()
    {
        // The next scene must not inherit the speed.
        if (!IsFinalized)
        {
            // Steps 0, 1 and 2 give scales of 1, 1.15 and 1.3.
            Time.Scale = 1 + (TimeScalePerSpeedStep * battleSpeed);
        }
    }

    public void DrinkHealthPotion() => DrinkPotionDuringRound(HealthPotionId);

    public void DrinkManaPotion() => DrinkPotionDuringRound(ManaPotionId);

    /// <summary>
    /// Does not check the battle's state itself, so a caller other than the buttons has to do so.
    /// </summary>
    public virtual void DrinkPotion(string itemId)
    {
        // The pattern fails for a missing item as well as for an empty stack, so neither starts a
        // cooldown nor reaches the server.
        if (Hub.playerItemDataRepository.FindItem(itemId) is not { quantity: > 0 } potion)
        {
            return;
        }

        ConsumePotion(potion);
        if (itemId == ManaPotionId)
        {
            Hud.manaPotionButton.StartCoolDownTimer(MANA_POTION_COOLDOWN);
        }
        else if (itemId == HealthPotionId)
        {
            Hud.healthPotionButton.StartCoolDownTimer(HEALTH_POTION_COOLDOWN);
        }

        SendUseItemDataToServer(itemId);
    }

    protected static void ShowPotionQuantity(Text label, ItemData? potion) =>
        label.Value = potion is null ? Localize("potion_empty_quantity_label") : Localize("potion_quantity_label", potion.quantity);

    /// <summary>Takes one potion from a stack and gives its effect to the whole team.</summary>
    protected void ConsumePotion(ItemData potion)
    {
        // The caller must have made sure that the stack is not empty. The count drops first, so
        // that the label shows what is left.
        potion.quantity--;
        if (potion.id == ManaPotionId)
        {
            ShowPotionQuantity(Hud.manaPotionQuantityText, potion);
            // The energy is a percentage of each monster's own baseMP: 30 on a base of 200 gives
            // 60. Multiplying before dividing keeps whole numbers from being cut to zero.
            playerMonsters.ForEach(monster => monster.IncreaseMPFromPotion(potion.properties.energy * monster.baseMP / 100));
        }
        else if (potion.id == HealthPotionId)
        {
            ShowPotionQuantity(Hud.healthPotionQuantityText, potion);
            playerMonsters.ForEach(monster => monster.TakeHeal(monster.MaxHealth * potion.properties.health / 100, null));
        }
    }

    private static void SendUseItemDataToServer(string itemId) => App.PostWithDelegate(
        GameController.ApiUriBattleUseItem,
        new() { [HttpRequestKeys.BattleId] = RecordText.Decimal(Battle.battleId), [HttpRequestKeys.BattleItem] = itemId },
        UseItemDataCallback);

    // The potion has had its effect, whatever the server answers.
    private static void UseItemDataCallback(JsonNode? reply)
    {
    }

    private void InitializeControls()
    {
        Hud.healthPotionButton.button.OnClick.Add(DrinkHealthPotion);
        Hud.manaPotionButton.button.OnClick.Add(DrinkManaPotion);
        ShowPotionQuantity(Hud.healthPotionQuantityText, Hub.playerItemDataRepository.FindItem(HealthPotionId));
        ShowPotionQuantity(Hud.manaPotionQuantityText, Hub.playerItemDataRepository.FindItem(ManaPotionId));
        // Only the label follows here. The time scale changes when SetTimeScaleByBattleSpeed is
        // called.
        battleSpeed = Prefs.BattleSpeed;
        ShowBattleSpeed();
    }

    private void DrinkPotionDuringRound(string itemId)
    {
        // Taps while the round is starting, or during a transition, are dropped and cost no
        // potion.
        if (state == STATES.BATTLE)
        {
            DrinkPotion(itemId);
        }
    }

    /// <summary>
    /// Players see steps 0 to 2 as speeds 1 to 3.
    /// </summary>
    private void ShowBattleSpeed() => Hud.battleSpeedText.Value = Localize("battle_speed_label", battleSpeed + 1);

    /// <summary>
    /// Lives in the current game's shared store instead of static fields, so the static properties
    /// above follow whichever game is current. Both values are 0 until they are set.
    /// </summary>
    private sealed class Pace
    {
        public float Interval { get; set; }

        public float Exponent { get; set; }
    }
}
