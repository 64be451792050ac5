/*
 * Runs number parsing, text formatting, key sorting and name lowering under a German and a Turkish
 * culture, and expects the same results in both. The culture is swapped before the checks and put
 * back in the finally block, so that a failed check does not leave it changed.
 */
using System.Globalization;
using Quillora.Client.Data;

namespace Quillora.Tests.Client.Data;

/// <summary>Numbers, keys and orders do not depend on the system's culture.</summary>
public sealed class CultureTests : RecordTest
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void TheSystemCultureChangesNothing(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // Proves that the swap took hold: a decimal comma is now the default, so the points
            // expected below cannot come from the current culture.
            Assert.Equal("0,5", 0.5.ToString(CultureInfo.CurrentCulture));

            var config = GameConfig.FromServerList(Node("[{'name':'SKILLTREE_GOLD_INCREASE_MULTIPLIER','value':'1.25'}]"));
            Assert.Equal(1.25f, config.SKILLTREE_GOLD_INCREASE_MULTIPLIER);

            var firstLevel = Hub.skillDataRepository.FindDataWithIntKey(12)!.QueryWithResonanceMaxCondition(2).First();
            Assert.Equal(
                "Restores 333 Health to all allies and raises their Magic Defense for 2.5 seconds.",
                firstLevel.SkillDescriptionWithPower(100));

            LoadRunes("{'id':'9','runeId':'vigor'},{'id':'a'},{'id':'10'},{'id':'B'}");
            // Ordinal order puts B before a; a linguistic sort would turn them round.
            Assert.Equal("10 9 B a", Keys(Hub.playerRuneDataRepository.QueryWithSockedCondition(0)));

            RuneDataController.Instance.LoadRunes(Hub.playerRuneDataRepository.DataSet[0], 2);
            Assert.Equal("12.5% Health", RuneDataController.Instance.CalculateSetBonus()[1].text);

            Assert.Equal("assets/masterdata/itemdata.json", Hub.itemDataRepository.MasterDataAssetName("ItemData"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
