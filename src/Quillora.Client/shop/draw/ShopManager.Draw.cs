namespace Quillora.Client.Shop;

// Presenting the monsters of an egg draw, one after the other.
public sealed partial class ShopManager
{
    public const int CANVAS_MAIN = 0;
    public const int CANVAS_GACHA_ANIMATION = 1;
    public const int CANVAS_HEIGHT_TO_WIDTH = 2;
    public const int CONFIRMATION_CANVAS = 3;

    private const int MostStarsOfACommon = 3;

    public required IReadOnlyList<Node> canvasList;
    public required GachaView gacha;

    private List<PlayerMonsterData> gachaRewardList = [];
    private int currentPresentingGachIndex = -1;
    private TaskHandle? presentationStep;

    /// <summary>Starts a draw of the monsters whose instance ids are the parameter's values.</summary>
    public void OnCompletePurchaseGachaTaskDelegate(Dictionary<string, string> parameter)
    {
        var draws = Hub.shopItemDataRepository.QueryWithTypeCondition(GameController.ShopItemTypeInstaEggs);
        foreach (var entry in draws.Where(entry => entry.FirstPackageItem.quantity == parameter.Count))
        {
            AnalyticsManager.LogCurrencySpent($"{AnalyticsManager.GACHA}-{parameter.Count}", AnalyticsManager.GEMS, entry.gem);
        }

        var monsters = parameter.Values.Select(Hub.playerMonsterDataRepository.FindDataWithStringKey).OfType<PlayerMonsterData>();
        gachaRewardList = [.. monsters.Where(monster => monster.HasKnownSpecies)];
        currentPresentingGachIndex = -1;
        if (gachaRewardList.Count > 0)
        {
            StartTask(PrepareGachaMonsterList(0));
        }
    }

    /// <summary>Jumps from the egg to its reveal, and from a reveal to the next monster.</summary>
    public void OnClickSkipGacha()
    {
        if (gacha.stage.IsInPreHatchState)
        {
            gacha.stage.PlayPostHatch();
        }
        else
        {
            Present(PresentNextGacha());
        }
    }

    public void OnFinishGachaAnimation()
    {
        presentationStep?.Stop();
        gacha.stage.eggHatchAnimator.Hide();
        gacha.stage.ClearGachaObjects();
        gacha.animationCanvasBG.Show();
        if (gachaRewardList is [var only])
        {
            gacha.rewardMonsterPanelScript.Initialize(this, null, only, null, ExitGachaToMain, null);
        }
        else
        {
            PrepareMultiGachaDisplay();
        }
    }

    /// <summary>The drawn species count as seen only from now on, so that the grid has marked them as new.</summary>
    public void ExitGachaToMain()
    {
        presentationStep?.Stop();
        gacha.multiGachaPanel.Hide();
        ShowStage(false);
        gachaRewardList.ForEach(monster => Hub.playerMonsterDataRepository.AddNewMonstersLocally(monster.monsterId));
        gacha.stage.ClearGachaObjects();
        Pools.FreeAllObject(gacha.monsterListItem);
    }

    private static bool IsRare(PlayerMonsterData monster) => monster.monsterMasterReference.maxResonance > MostStarsOfACommon;

    private void PoolMonsterListItem() => Pools.CreateScenePool(gacha.monsterListItem, initialPoolSize: 10, maxPoolSize: 20);

    // One bundle at a time, so that a large draw never holds them all.
    private IEnumerator<Wait> PrepareGachaMonsterList(int gachaInitIndex)
    {
        yield return Wait.Frame;
        App.ShowFastLoadScreen();
        if (gachaInitIndex < gachaRewardList.Count)
        {
            PrepareMonsterGacha(gachaRewardList[gachaInitIndex], () => StartTask(PrepareGachaMonsterList(gachaInitIndex + 1)));
        }
        else
        {
            this.UseBundle(GameController.AssetBundleNameItem, ShowFirstEgg, BeginPresentation, BeginPresentation);
        }
    }

    // The draw is paid for, so it goes on without a figure that cannot be loaded.
    private void PrepareMonsterGacha(PlayerMonsterData gachaPlayerMonsterData, Action next) =>
        this.UseBundle(gachaPlayerMonsterData.monsterId, bundle => LoadMonsterFromBundle(gachaPlayerMonsterData, bundle), next, () =>
        {
            gacha.stage.gachaMonsterPool.Add(new Node(gachaPlayerMonsterData.monsterId, gacha.stage.eggHatchMonsterSpriteObject));
            next();
        });

    /// <summary>Copies the species' figure from its bundle onto the stage, hidden until its reveal.</summary>
    private void LoadMonsterFromBundle(PlayerMonsterData gachaPlayerMonsterData, Bundle speciesBundle) =>
        gacha.stage.AddFigure(speciesBundle, gachaPlayerMonsterData.monsterMasterReference);

    private void ShowFirstEgg(Bundle itemIcons)
    {
        var element = gachaRewardList[0].monsterMasterReference.element;
        var eggs = Hub.itemDataRepository.QueryForEgg().Where(egg => egg.properties.element == element);

        // The plainest egg, so that it gives nothing away. The catalogue lists the guided run's gift eggs last.
        if (eggs.MinBy(egg => egg.properties.rarity) is { } plainest)
        {
            gacha.stage.ShowEgg(itemIcons, plainest);
        }
    }

    private void BeginPresentation()
    {
        App.HideFastProgScreen();
        ShowStage(true);
        Present(PresentNextGacha());
    }

    private void ShowStage(bool shown)
    {
        foreach (var (index, canvas) in canvasList.Index())
        {
            canvas.Show(index == CANVAS_GACHA_ANIMATION ? shown : !shown);
        }
    }

    // Only one step runs at a time: a skip cannot advance the draw together with the end of a reveal.
    private void Present(IEnumerator<Wait> step)
    {
        presentationStep?.Stop();
        presentationStep = StartTask(step);
    }

    private IEnumerator<Wait> PresentNextGacha()
    {
        yield return Wait.Frame;
        gacha.animationCanvasBG.Hide();
        gacha.stage.eggHatchAnimator.Show();
        gacha.stage.gachaMonsterPool.ElementAtOrDefault(currentPresentingGachIndex)?.Hide();
        gacha.stage.ClearFlags();
        if (++currentPresentingGachIndex < gachaRewardList.Count)
        {
            DisplayMonsterGacha(currentPresentingGachIndex);
            Present(DelayAndStartNextGacha());
        }
        else
        {
            OnFinishGachaAnimation();
        }
    }

    private void DisplayMonsterGacha(int index)
    {
        var monster = gachaRewardList[index];
        gacha.skipGachaButton.Show(!IsRare(monster));
        gacha.stage.Announce(monster.monsterMasterReference, monster.monsterMasterReference.maxResonance);
        if (index == 0)
        {
            gacha.stage.PlayPreHatch();
        }
        else
        {
            gacha.stage.PlayPostHatch();
        }
    }

    private IEnumerator<Wait> DelayAndStartNextGacha()
    {
        using var reveal = gacha.stage.AwaitReveal(currentPresentingGachIndex);
        while (reveal.MoveNext())
        {
            yield return reveal.Current;
        }

        Present(PresentNextGacha());
    }
}
