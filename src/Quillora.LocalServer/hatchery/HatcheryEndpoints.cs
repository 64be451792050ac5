/*
 * Answers the requests that list, fill, empty, speed up and unlock a player's incubators. A
 * handler that acts on one incubator gets it through Find by the form's instance_id, and the rules
 * for eggs and prices are left to the extension methods on Player and to IncubationRules. Some
 * handlers change the records before their last check, so they need the transaction that the
 * router runs them in: a Refusal thrown later undoes the change.
 */
using System.Text.Json.Nodes;

namespace Quillora.LocalServer;

/// <summary>The requests of the incubators.</summary>
internal static class HatcheryEndpoints
{
    public static JsonObject Data(Player player) =>
        Reply.Success(new { hatcheryData = player.Record.Incubators.Select(incubator => View(player, incubator)) });

    /// <summary>The egg's id fixes its element and rarity, so the properties sent with it are not read.</summary>
    public static JsonObject Start(Player player, Form form)
    {
        var incubator = Find(player, form);
        // Without the field there is no tome. A list may be empty or hold one item; two items, or
        // a single null, are refused before anything is taken.
        var tomes = form.Has("enhancements") ? form.Json<NamedItem?[]>("enhancements") : [];
        Refusal.Unless(tomes is [] or [not null], ErrorCode.HatcheryBadRequest);
        player.Incubate(incubator, form.Json<NamedItem>("egg").Id, tomes.FirstOrDefault()?.Id);
        return Reply.Success(new { hatcheryData = View(player, incubator), player = Balances(player) });
    }

    public static JsonObject Complete(Player player, Form form)
    {
        // The incubator is emptied before the time is tested. If the egg is not ready, the refusal
        // rolls this back and the egg stays where it was.
        var incubation = TakeOut(Find(player, form));
        Refusal.Unless(player.Now >= incubation.HatchTime, ErrorCode.EggNotReady);
        return Hatch(player, incubation);
    }

    /// <summary>An egg that finished while the player was reading the price hatches for nothing.</summary>
    public static JsonObject Accelerate(Player player, Form form)
    {
        var incubation = TakeOut(Find(player, form));
        // Zero or less means that the time has passed, and then the price is neither worked out
        // nor paid.
        var secondsLeft = incubation.HatchTime - player.Now;
        if (secondsLeft > 0)
        {
            var cost = IncubationRules.AccelerateCost(secondsLeft, player.Config.BaseHatchingTime, player.Config.AccelerateCost);
            player.Pay(ErrorCode.AccelerationTooDear, gems: cost);
        }

        return Hatch(player, incubation);
    }

    public static JsonObject Destroy(Player player, Form form)
    {
        // The result is dropped on purpose: the egg and its tome are lost, and nothing is paid
        // back.
        TakeOut(Find(player, form));
        return Reply.Success();
    }

    public static JsonObject Unlock(Player player)
    {
        // MaxIncubators is already one below the setting, so with a setting of 5 a player who has
        // 4 is refused.
        Refusal.Unless(player.Record.Incubators.Count < player.Config.MaxIncubators, ErrorCode.AllIncubatorsUnlocked);
        player.Pay(ErrorCode.UnlockTooDear, gems: player.Config.IncubatorUnlockCost);
        // This id goes out as a JSON number, while View sends the same id as text.
        return Reply.Success(new { player.AddIncubator().Id });
    }

    private static Incubator Find(Player player, Form form)
    {
        // Only this player's own incubators are searched, so another player's id is refused like
        // an unknown one.
        var id = form.Number("instance_id");
        return player.Record.Incubators.Find(incubator => incubator.Id == id) ?? throw new Refusal(ErrorCode.NoSuchIncubator);
    }

    private static Incubation TakeOut(Incubator incubator)
    {
        var incubation = incubator.Contents ?? throw new Refusal(ErrorCode.IncubatorEmpty);
        incubator.Contents = null;
        return incubation;
    }

    private static JsonObject Hatch(Player player, Incubation incubation) =>
        Reply.Success(new { reward = PlayerViews.Monster(player, player.Hatch(incubation)), player = Balances(player) });

    private static object Balances(Player player) => new { player.Record.Coins, player.Record.Gems };

    /// <summary>
    /// The slot number is the position in the player's list, counted from zero.
    /// </summary>
    private static object View(Player player, Incubator incubator)
    {
        var contents = incubator.Contents;
        return new
        {
            id = Reply.Text(incubator.Id),
            slotNumber = player.Record.Incubators.IndexOf(incubator),
            status = contents is null ? 0 : 1,
            hatchTime = Reply.Text(contents?.HatchTime ?? 0),

            // The client knows an empty incubator by an egg that has no id.
            egg = contents is null ? new { } : One(contents.EggId),
            enhancements = contents?.TomeId is { } tomeId ? new[] { One(tomeId) } : [],
        };

        object One(string itemId) => PlayerViews.Stack(player.Content.Items[itemId], 1);
    }

    /// <summary>
    /// An item without an id, or with a null one, fails to deserialize, which Form turns into a
    /// refusal.
    /// </summary>
    private sealed record NamedItem(string Id);
}
