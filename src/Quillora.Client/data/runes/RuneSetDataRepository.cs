namespace Quillora.Client.Data;

/// <summary>The set bonuses of the master data.</summary>
public sealed class RuneSetDataRepository(
    Repository.CreateFromJSONDelegate<RuneSetData> createFromJSONDelegate, IComparer<RuneSetData> comparerSort)
    : MasterDataRepository<RuneSetData>(createFromJSONDelegate, comparerSort, GameController.MasterRepositoryRuneSetData)
{
    /// <summary>The rows of exactly one tier of a set, in file order.</summary>
    public IEnumerable<RuneSetData> QueryWithSetIdCondition(string setId, int runeNumber) =>
        dataCollection.Where(row => row.id == setId && row.runeNumber == runeNumber);
}
