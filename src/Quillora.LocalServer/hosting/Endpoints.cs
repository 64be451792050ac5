/*
 * Fills the router's table with a handler for each path, in one of three ways. Checked is for work
 * on credentials, part of which runs before the transaction; Open needs no session; Player finds
 * the session's player first and edits that player's records. The code at the end of a Player
 * route is what Form throws for a missing or malformed field, and the routes without one have
 * handlers that read no fields. Map can run only once on a router, because adding a path a second
 * time throws.
 */
namespace Quillora.LocalServer;

/// <summary>Every path that the server answers, with the code that it gives for a malformed field.</summary>
internal static class Endpoints
{
    public static void Map(
        Router router, AccountStore accounts, PlayerStore players, BundleServer bundles, GemPackSales gemPacks, StandInSigner signer)
    {
        var signIn = new SignInEndpoints(accounts, players, signer);
        var email = new EmailEndpoints(accounts, players);
        // The root path serves two purposes. With the tag "patch" it returns bundles.Patch unrun,
        // as the work of the transaction; otherwise Submit runs at once and gives back that work.
        // Being a Checked route, it makes even a patch request wait for a hashing turn.
        router.Checked("/", form => form.Optional("tag") == "patch" ? bundles.Patch : email.Submit(form));
        // Gives the same reply as the "patch" tag above, but without waiting for a hashing turn.
        router.Open("/patch", _ => bundles.Patch());
        router.Checked("/register/guest", signIn.RegisterGuest);
        router.Checked("/login/guest", signIn.LoginGuest);
        // Both paths share one handler and differ only in whether it may register.
        router.Open("/firebase/register", form => signIn.LoginSocial(form, mayRegister: true));
        router.Open("/firebase/login", form => signIn.LoginSocial(form, mayRegister: false));
        router.Player("/nickname", signIn.SetNickname, ErrorCode.NicknameInvalid);

        router.Player("/game_configs", CityEndpoints.Config);
        router.Player("/news", CityEndpoints.News);
        router.Player("/city/login_bonus", LoginBonusEndpoint.Visit);
        router.Player("/player/data/monsters", PlayerDataEndpoints.Monsters);
        router.Player("/player/data/runes", PlayerDataEndpoints.Runes);
        router.Player("/player/data/items", PlayerDataEndpoints.Items);
        router.Player("/player/data/buffs", PlayerDataEndpoints.Buffs);

        router.Player("/tutorial/data", TutorialEndpoints.Data);
        router.Player("/tutorial/update", TutorialEndpoints.Update, ErrorCode.BadRequest);
        router.Player("/tutorial/complete", TutorialEndpoints.Complete, ErrorCode.BadRequest);

        router.Player("/map/data", MapEndpoints.Data);
        router.Player("/team/data", TeamEndpoints.Data);
        router.Player("/team/update", TeamEndpoints.Update, ErrorCode.BadRequest);
        router.Player("/battle/start", BattleEndpoints.Start, ErrorCode.BadRequest);
        // The path speaks of reviving, but the handler is the one for using a potion.
        router.Player("/battle/revive", BattleEndpoints.UsePotion, ErrorCode.BadRequest);
        router.Player("/battle/end", BattleEndpoints.End, ErrorCode.BadRequest);

        router.Player("/inventory/lock", MonsterEndpoints.Lock, ErrorCode.InventoryBadRequest);
        router.Player("/inventory/unlock", MonsterEndpoints.Unlock, ErrorCode.InventoryBadRequest);
        router.Player("/inventory/enhance", MonsterEndpoints.Enhance, ErrorCode.InventoryBadRequest);
        router.Player("/inventory/rune", RuneEndpoints.SocketOne, ErrorCode.InventoryBadRequest);
        router.Player("/inventory/runes", RuneEndpoints.SocketMany, ErrorCode.InventoryBadRequest);
        router.Player("/item/use", ItemEndpoints.Use, ErrorCode.InventoryBadRequest);
        // Despite its path, a sale is handled with the items, and a malformed one gets a code from
        // the inventory's range, 314, not the hatchery's 501.
        router.Player("/hatchery/sell", ItemEndpoints.Sell, ErrorCode.SaleBadRequest);
        router.Player("/skilltree/update", SkillTreeEndpoints.Update, ErrorCode.SkillsBadRequest);
        router.Player("/skilltree/reset", SkillTreeEndpoints.Reset);

        router.Player("/hatchery/data", HatcheryEndpoints.Data);
        router.Player("/hatchery/start", HatcheryEndpoints.Start, ErrorCode.HatcheryBadRequest);
        router.Player("/hatchery/complete", HatcheryEndpoints.Complete, ErrorCode.HatcheryBadRequest);
        router.Player("/hatchery/accelerate", HatcheryEndpoints.Accelerate, ErrorCode.HatcheryBadRequest);
        router.Player("/hatchery/destroy", HatcheryEndpoints.Destroy, ErrorCode.HatcheryBadRequest);
        // Unlocking reads no field: the player does not choose an incubator, the next one is
        // simply added.
        router.Player("/hatchery/unlock", HatcheryEndpoints.Unlock);

        router.Player("/academy/data", AcademyEndpoints.Data);
        router.Player("/academy/claim_mission", AcademyEndpoints.ClaimGoal, ErrorCode.AcademyBadRequest);
        router.Player("/academy/start_assignment", AcademyEndpoints.StartAssignment, ErrorCode.AcademyBadRequest);
        router.Player("/academy/complete_assignment", AcademyEndpoints.CompleteAssignment, ErrorCode.AcademyBadRequest);

        router.Player("/shop/data", ShopEndpoints.Data);
        // A Player handler receives just the player and the form, so the lambda brings in the gem
        // pack sales.
        router.Player("/shop/purchase", (player, form) => ShopEndpoints.Purchase(player, form, gemPacks), ErrorCode.NotOnSale);
        router.Player("/shop/buy/energy", ShopEndpoints.RefillEnergy);
    }
}
