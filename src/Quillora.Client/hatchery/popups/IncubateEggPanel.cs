using Quillora.Client.Shop;

namespace Quillora.Client.Hatchery;

/// <summary>The popup that puts an egg, with or without a tome, into an incubator.</summary>
public sealed class IncubateEggPanel : EggPopup
{
    private const string tutorialEggPrefix = "tutorial";
    private const int TutorialMarkPosition = 5;

    public required EggCard eggCard;
    public required Image tomeImage;
    public required Image addTomeImage;
    public required Text costValueText;
    public required Button tomeButton;
    public required Button incubateButton;
    public HatcheryManager? hatcheryManagerScript;

    /// <summary>Set only in the guided hatchery, where the popup costs nothing, sends nothing and cannot be closed.</summary>
    public Component? guidedHatcheryManager;

    /// <summary>At most one.</summary>
    private readonly List<string> enhanceItemIDList = [];
    private PlayerHatcheryData currentHatcheryData = new();
    private ItemData currentEggData = new();

    private int Cost => Hub.CalculateIncubatingCost(currentEggData, enhanceItemIDList.Count > 0);

    private bool IsTutorialEgg => currentEggData.id is { Length: >= TutorialMarkPosition } id
        && id.AsSpan(TutorialMarkPosition).StartsWith(tutorialEggPrefix);

    public void Initialize(
        Component caller,
        PlayerHatcheryData currentHatcheryData,
        ItemData currentEggData,
        Sprite? eggSprite,
        GameController.OnPostOpenDelegate? openCallback,
        GameController.OnPostCloseDelegate? closeCallback,
        GameController.OnCompleteTaskDelegate? completeCallback)
    {
        this.currentHatcheryData = currentHatcheryData;
        this.currentEggData = currentEggData;
        eggCard.Display(currentEggData, eggSprite);
        Keep(openCallback, closeCallback, completeCallback);
        var isGuided = guidedHatcheryManager is not null;
        closeButton.Listen(isGuided ? [] : [Audio.PlayTapCloseEffect, () => this.Hide()]);
        tomeButton.Listen(isGuided ? [] : [Audio.PlayTapOpenEffect, OnTomeButtonClick]);
        incubateButton.Listen(Audio.PlayTapOpenEffect, isGuided ? OnIncubateTutorialButtonClick : OnIncubateButtonClick);
        caller.StartTask(InitializeScene());
    }

    public void OnTomeButtonClick()
    {
        if (enhanceItemIDList.Count > 0)
        {
            SetTome(null, null);
        }
        else
        {
            this.UseBundle(GameController.AssetBundleNameItem, ChooseTome);
        }
    }

    public void TomePurchaseCallback()
    {
        // The pack that held the tome may have held eggs too.
        hatcheryManagerScript?.Eggs.RefreshStacks();
        OnTomeButtonClick();
    }

    public void OnIncubateButtonClick()
    {
        if (Player.Coins < Cost)
        {
            Prompt.Notify(Localize("hatchery_incubate_insufficient_cost", Cost));
        }
        else if (Hub.playerMonsterDataRepository.DataSet.Count >= Config.MAX_MONSTERS)
        {
            Prompt.Notify(Localize("error_403"));
        }
        else
        {
            HatcheryManager.HatcheryStartWithDelegate(this, StartFields(), HatcheryStartCallback);
        }
    }

    public void OnIncubateTutorialButtonClick() => Complete(KeyOf(currentHatcheryData.egg));

    private static void UseUp(ItemData tome)
    {
        Log.Info("Enhancement ID is: " + tome.id);
        if (Hub.playerItemDataRepository.FindItem(tome.id) is not { } stack)
        {
            Log.Info("cant find any item!");
        }
        else if (--stack.quantity <= 0)
        {
            Hub.playerItemDataRepository.Remove(stack);
        }
    }

    private IEnumerator<Wait> InitializeScene()
    {
        yield return Wait.Frame;
        SetTome(null, null);
        this.Show();
        openCallback?.Invoke();
    }

    private void ChooseTome(Bundle icons)
    {
        var element = currentEggData.properties.element;
        if (!Node.IsLive)
        {
            return;
        }

        if (IsTutorialEgg)
        {
            Prompt.Notify(Localize("hatchery_unable_to_use_tome_error"));
        }
        else if (Hub.playerItemDataRepository.FindTomeDataWithElement(element) is { } owned)
        {
            SetTome(owned.id, icons.LoadSprite(owned.GetAssetNameForItem()));
        }
        else if (Hub.itemDataRepository.FindTomeDataWithElement(element) is { } onSale)
        {
            MobileShopManager.Instance.NotifyPurchaseInformation(onSale, GameController.ShopItemTypeTome, TomePurchaseCallback);
        }
    }

    private void SetTome(string? tomeId, Sprite? picture)
    {
        enhanceItemIDList.Clear();
        if (tomeId is not null)
        {
            enhanceItemIDList.Add(tomeId);
        }

        addTomeImage.Show(tomeId is null);
        tomeImage.Show(tomeId is not null).Sprite = picture;
        costValueText.Value = RecordText.Decimal(Cost);
    }

    private Dictionary<string, string> StartFields()
    {
        var fields = HatcheryManager.SlotFields(currentHatcheryData);
        fields[HttpRequestKeys.HatcheryEgg] = new JsonObject
        {
            [HttpRequestKeys.ItemId] = currentEggData.id,
            [HttpRequestKeys.ItemProperties] = new JsonObject
            {
                [HttpRequestKeys.ItemElement] = currentEggData.properties.element,
                [HttpRequestKeys.ItemRarity] = currentEggData.properties.rarity,
            },
        }.Write();
        if (enhanceItemIDList.Count > 0)
        {
            var tomes = enhanceItemIDList.Select(id => new JsonObject { [HttpRequestKeys.ItemId] = id });
            fields[HttpRequestKeys.HatcheryEnhancements] = new JsonArray([.. tomes]).Write();
        }

        return fields;
    }

    private void HatcheryStartCallback(JsonNode reply)
    {
        var slot = currentHatcheryData;
        slot.UpdateFromJson(reply.Member(HatcheryManager.SlotsMember));
        Array.ForEach(slot.enhancements, UseUp);
        Player.ApplyTotals(reply.Member(HttpResponseKeys.Player));
        hatcheryManagerScript?.resourcePanel.Refresh();
        Complete(KeyOf(slot.egg));
        hatcheryManagerScript?.OnClickTab(HatcheryManager.TabIncubator);
    }
}
