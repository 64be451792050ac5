namespace Quillora.Client.Frame;

/// <summary>The currency bar: the player's energy with the time until its next point, the gold and the gems.</summary>
public sealed class ResourcePanel : Component
{
    public required Text energyText;
    public required Text coinText;
    public required Text gemsText;
    public required Button buyEnergyButton;
    public required Button buyGemsButton;
    public required CountdownTimer energyTimer;
    public Button? backButton;

    /// <summary>Redraws every bar of the open scene, for code that does not know which there are.</summary>
    public static void RefreshAll() => Game.Current.Roots
        .SelectMany(root => root.AllInChildren<ResourcePanel>(includeHidden: true))
        .ToList()
        .ForEach(bar => bar.Refresh());

    /// <summary>Does nothing until there is a player and the server's configuration has arrived.</summary>
    public void Refresh()
    {
        if (GameManager.player is not { } player || !Config.IsLoaded)
        {
            return;
        }

        energyText.Value = player.DisplayEnergy;
        coinText.Value = RecordText.Grouped(player.Coins);
        gemsText.Value = RecordText.Grouped(player.Gems);

        var isRecovering = player.Energy < Config.MAX_ENERGY;
        energyTimer.Show(isRecovering).ResetTimerTween();
        if (isRecovering)
        {
            InitEnergyTimer();
        }
    }

    public void InitEnergyTimer() => energyTimer.StartTimer(
        Player.energyUpdatedTime + Config.ENERGY_RECOVERY_INTERVAL - TimeHelper.CurrentUnixTime(), EnergyTimerCompleteCallback);

    public void EnergyTimerCompleteCallback() => Refresh();

    public void BuyEnergy() => App.mobileShopManager.NotifyPurchaseEnergy();

    public void BuyGems() => App.mobileShopManager.GoToGemShop();

    public void HideBackButton() => backButton?.Hide();

    protected override void OnStart() => Refresh();
}
