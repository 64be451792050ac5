using Quillora.Client.Data;
using Quillora.Client.Shop;

namespace Quillora.Tests.Client.Data;

/// <summary>Item stacks, and the incubators and rewards that refer to them.</summary>
public sealed class ItemTests : RecordTest
{
    private static ItemDataRepository Items => Hub.playerItemDataRepository;

    [Fact]
    public void ADescriptionCountsWholeDays() => Assert.Equal(
        "Raises your monsters' Attack by 10% for 1 day.",
        ItemData.CreateFromJSON(Text("{'description':'item_attack_tonic_description','properties':{'attackPower':10,'duration':172799}}"))
            .descriptionText);

    [Fact]
    public void StacksAreFoundByKeyUntilTheyAreRemoved()
    {
        Load(Items, $"{{'playerItemData':[{Egg("fire", 1, 1)},{Egg("water", 0, 1)},null,{Egg("water", 0, 3)}]}}");
        Assert.Equal("item_water_egg-3 item_water_egg-1 item_fire_egg-1", Keys(Items.QueryForEgg()));
        Assert.Same(Items.DataSet[2], Items.FindEggWithUniqueKey("item_water_egg#0#3"));
        Assert.Null(Items.FindEggWithUniqueKey("item_water_egg#00#3"));

        Items.AddItem(new ItemData(Items.DataSet[2], quantity: 5));
        Assert.Equal([1, 6, 1], Items.DataSet.Select(stack => stack.quantity));

        var fireEggs = Items.DataSet[0];
        Items.Remove(fireEggs);
        Assert.Null(Items.FindDataWithStringKey("item_fire_egg-1"));
        Items.AddItem(fireEggs);
        Assert.Same(fireEggs, Items.FindDataWithStringKey("item_fire_egg-1"));
    }

    [Fact]
    public void IncubatorsAreReadSortedAndUnlocked()
    {
        var incubators = Hub.playerHatcheryDataRepository;
        Load(incubators, $$"""
            [{'id':'1','egg':{},'hatchTime':'soon'},{'id':'2','status':1,'egg':{{Egg("fire", 1, 3)}},'hatchTime':'{{Now + 1}}'},
             {'id':'3','status':1,'egg':{{Egg("fire", 1, 1)}},'hatchTime':'{{Now}}'}]
            """);
        incubators.InsertEmptySlot(57);

        Assert.Equal("3 2 1 57 locked_item", Keys(incubators.Sort()));
        Assert.Equal([3, 4], incubators.DataSet.Skip(3).Select(slot => slot.slotNumber));
        Assert.Equal([0, Now + 1 - 32400, Now - 3600], incubators.DataSet.Take(3).Select(slot => slot.startTimeSeconds));
        Assert.Null(incubators.DataSet[0].egg.id);
    }

    [Fact]
    public void StartingAnIncubationTakesOneEggAndLeavesAnEmptyStack()
    {
        Load(Items, $"[{Egg("fire", 1, 2)}]");
        var slot = new PlayerHatcheryData("1", 0);

        slot.UpdateFromJson(Node($"{{'id':'1','status':1,'hatchTime':'20000','egg':{Egg("fire", 1, 2)}}}"));

        Assert.Equal(0, Assert.Single(Items.DataSet).quantity);
        Assert.Equal((20000 - 4 * 3600, "item_fire_egg#1#2"), (slot.startTimeSeconds, slot.egg.GetEggUniqueKey()));
    }

    [Fact]
    public void AMissionsRewardFindsAnItemReadLaterAndALoginRewardNeedsItsType()
    {
        var mission = MissionData.CreateFromJSON(Text("{'rewards':[{'rewardId':'item_fire_egg'}]}"));
        Load(Hub.itemDataRepository, $"[{Egg("fire", 1, 1)}]");
        Load(Hub.loginCampaignDataRepository, """
            {'a':{'campaignId':'spring',
                  'reward':{'x':{'rewardId':'item_fire_egg','day':1,'rewardType':1},'y':{'rewardId':'item_fire_egg','day':2}}}}
            """);
        Load(Hub.loginRewardDataRepository, "[{'campaignId':'spring','day':1}]");

        var egg = Hub.itemDataRepository.DataSet[0];
        var campaign = Hub.loginRewardDataRepository.DataSet[0].campaignMasterReference!;
        Assert.Same(egg, mission.rewards[0].itemMasterReference);
        Assert.Same(egg, campaign.FindRewardDataForDay(1)!.itemMasterReference);
        Assert.Null(campaign.FindRewardDataForDay(2)!.itemMasterReference);
    }

    [Fact]
    public void FaultyShopEntriesDoNotStopTheCatalogue()
    {
        var shop = Hub.shopItemDataRepository;
        Load(shop, """
            {'shopData':[{'id':'a','type':'gems','name':'shop_name_bag_of_doredoz_gems','expiryDate':'1000','startDate':'today'},
                         {'id':'b','type':'gems','expiryDate':'999','packageItems':[{'itemId':'item_gold'},{'itemId':'item_gold'}]}]}
            """);

        Assert.Equal("b a", Keys(shop.QueryWithTypeCondition("gems")));
        Assert.Equal("b b", Keys(shop.QueryBundleData("item_gold")));
        Assert.Equal("gem_pack", new ShopItemData { name = "shop_name_gem_pack2" }.GetProductId());
        Assert.Equal(0, shop.FindDataWithProductId("bag_of_doredoz_gems")!.FirstPackageItem.quantity);
    }

    private static string Egg(string name, int element, int rarity) =>
        $"{{'id':'item_{name}_egg','type':1,'quantity':1,'description':'item_egg_description',"
        + $"'properties':{{'element':{element},'rarity':{rarity}}}}}";
}
