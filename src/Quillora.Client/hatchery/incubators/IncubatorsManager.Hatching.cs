using Quillora.Client.Collection;

namespace Quillora.Client.Hatchery;

// From the tap on an egg's action button to the emptied slot.
public sealed partial class IncubatorsManager
{
    public required RewardMonsterPanel rewardMonsterPanel;
    public required Button skipHatchingButton;

    /// <summary>The slot whose egg is hatching.</summary>
    private PlayerHatcheryData? currentHatcheryData;

    /// <summary>The price last offered, which stands in when the reply brings no balance.</summary>
    private int incubatingAccelerateCost;
    private TaskHandle? hatchingTask;

    public void OnListItemActionClick(string instanceID)
    {
        if (Slots.FindDataWithStringKey(instanceID) is not { } slot)
        {
            return;
        }

        // The clock is asked too, because a countdown can lag behind it.
        if (slot.state == PlayerHatcheryData.StateCompleted || TimeHelper.CurrentUnixTime() >= slot.hatchTimeSeconds)
        {
            HatcheryManager.HatcheryCompleteWithDelegate(this, slot, reply => HatcheryCompleteCallback(slot, reply));
        }
        else
        {
            OfferAcceleration(slot, shortfall => Prompt.Confirm(shortfall, hatcheryManagerScript.GoToGemShop));
        }
    }

    /// <summary>Asks whether to hatch an egg at once, or hands over the message that the gems do not suffice.</summary>
    public void OfferAcceleration(PlayerHatcheryData slot, Action<string> onShortfall)
    {
        incubatingAccelerateCost = Hub.CalculateIncubatingAccelerateCost(slot);
        if (Player.Gems < incubatingAccelerateCost)
        {
            onShortfall(Localize("hatchery_acceleration_insufficient_cost", incubatingAccelerateCost));
        }
        else
        {
            var question = Localize("hatchery_acceleration_cost_prompt", incubatingAccelerateCost);
            Prompt.Confirm(question, () => PostHatcheryAccelerateToServer(slot));
        }
    }

    /// <summary>Runs when the new-monster panel closes, after every hatch.</summary>
    public void OnHatcheryAccelerateDelegate(Dictionary<string, string> parameter)
    {
        currentHatcheryData?.Reset();
        FollowChange(parameter);
        Hub.OnUpdateStateChange(GameController.StateCommandScene, null, "1", SceneList.HATCHERY, "", "", "", "", GameController.ValueEnd);
    }

    private void PostHatcheryAccelerateToServer(PlayerHatcheryData slot) =>
        HatcheryManager.HatcheryAccelerateWithDelegate(this, slot, reply => HatcheryAccelerateCallback(slot, reply));

    private void HatcheryAccelerateCallback(PlayerHatcheryData slot, JsonNode reply)
    {
        var balances = reply.Member(HttpResponseKeys.Player);
        Player.UpdateGems(
            balances.Has(HttpResponseKeys.Gems) ? balances.Int(HttpResponseKeys.Gems) - Player.Gems : -incubatingAccelerateCost);
        hatcheryManagerScript.resourcePanel.Refresh();
        if (destroyEggPanel.Node.IsShown)
        {
            destroyEggPanel.ClosePopUp();
        }

        HatcheryCompleteCallback(slot, reply);
    }

    private void HatcheryCompleteCallback(PlayerHatcheryData slot, JsonNode reply)
    {
        var reward = reply.Member("reward");
        currentHatcheryData = slot;
        HatchAndDisplayMonsterReward(slot.egg, new PlayerMonsterData(
            reward.Text(HttpResponseKeys.HatcheryMonsterId) ?? "",
            reward.Text(HttpResponseKeys.MonsterInstanceId) ?? "",
            reward.Int("resonanceExp"),
            reward.Has("resonance") ? reward.Int("resonance") : 1));
    }

    private void HatchAndDisplayMonsterReward(ItemData egg, PlayerMonsterData monster)
    {
        if (!monster.HasKnownSpecies)
        {
            currentHatcheryData?.Reset();
            FollowChange(null);
            Errors.ReportFailure();
            return;
        }

        // Nothing may be tapped until the presentation covers the screen.
        App.ShowFastLoadScreen();
        skipHatchingButton.Listen(() => SkipHatching(monster));
        hatcheryManagerScript.InitializeEggAnimationSprites(
            egg,
            () => hatchingTask = StartTask(hatcheryManagerScript.PlayHatchingSequence(monster, () => Welcome(monster))),
            onFailure: () => Welcome(monster));
    }

    private void SkipHatching(PlayerMonsterData monster)
    {
        hatchingTask?.Stop();
        hatcheryManagerScript.OnClickSkipHatching(() => Welcome(monster));
    }

    private void Welcome(PlayerMonsterData monster)
    {
        App.HideFastProgScreen();
        Hub.playerMonsterDataRepository.AddNewMonstersLocally(monster.monsterId);
        Hub.playerMonsterDataRepository.AddData(monster);
        rewardMonsterPanel.Show().Initialize(this, currentHatcheryData, monster, null, null, OnHatcheryAccelerateDelegate);
    }
}
