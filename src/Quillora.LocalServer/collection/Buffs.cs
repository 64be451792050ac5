namespace Quillora.LocalServer;

/// <summary>The timed effects of consumables.</summary>
public static class Buffs
{
    /// <summary>Starts a consumable's effect. A second dose prolongs the first and does not strengthen it.</summary>
    public static Buff StartBuff(this Player player, string itemId)
    {
        var start = player.ActiveBuffs.FirstOrDefault(buff => buff.ItemId == itemId)?.ExpiryTime ?? player.Now;
        var started = new Buff(player.NextId(), itemId, start + player.Content.Items[itemId].Properties.Duration);
        player.Record.Buffs.RemoveAll(buff => buff.ItemId == itemId);
        player.Record.Buffs.Add(started);
        return started;
    }
}
