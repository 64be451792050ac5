namespace Quillora.Client.Adventure;

/// <summary>
/// The monsters picked for a battle. On screen they close up over one that leaves; in the battle order the others keep
/// their places, and a newcomer takes the place that was freed last.
/// </summary>
internal sealed class BattleLineUp<T> where T : class
{
    private readonly List<T> slots = [];
    private readonly List<T?> places = [];
    private readonly Stack<int> freedPlaces = [];

    public IReadOnlyList<T> InSlotOrder => slots;

    public IEnumerable<T> InBattleOrder => places.OfType<T>();

    public int Count => slots.Count;

    public void Add(T member)
    {
        slots.Add(member);
        if (freedPlaces.TryPop(out var place))
        {
            places[place] = member;
        }
        else
        {
            places.Add(member);
        }
    }

    /// <summary>False when it was no member.</summary>
    public bool Remove(T member)
    {
        if (!slots.Remove(member))
        {
            return false;
        }

        var place = places.IndexOf(member);
        places[place] = null;
        freedPlaces.Push(place);
        return true;
    }
}
