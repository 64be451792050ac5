/*
 * Turns each hatchery action into one call on the sending component: loading the slots is a Fetch,
 * the other actions are Posts. The methods keep no state and change no slot themselves, so the
 * caller has to apply the reply in its callback.
 */
namespace Quillora.Client.Hatchery;

// The hatchery's requests. Each action runs behind the quick overlay, and its callback gets only a successful reply.
public sealed partial class HatcheryManager
{
    /// <summary>The reply member that holds all slots, or the one slot of a started incubation.</summary>
    public const string SlotsMember = "hatcheryData";

    /// <summary>
    /// This request alone passes a retry action, ModalPanel.Dismiss; the Posts leave that argument
    /// out.
    /// </summary>
    public static void HatcheryDataWithDelegate(Component sender, Action<JsonNode> callback) =>
        sender.Fetch(GameController.ApiUriHatcheryData, null, callback, retry: ModalPanel.Dismiss);

    /// <summary>
    /// Takes ready-made fields, unlike the actions on an existing slot, which build theirs with
    /// SlotFields.
    /// </summary>
    public static void HatcheryStartWithDelegate(Component sender, Dictionary<string, string> fields, Action<JsonNode> callback) =>
        sender.Post(GameController.ApiUriHatcheryStart, fields, callback);

    public static void HatcheryCompleteWithDelegate(Component sender, PlayerHatcheryData slot, Action<JsonNode> callback) =>
        sender.Post(GameController.ApiUriHatcheryComplete, SlotFields(slot), callback);

    public static void HatcheryDestroyWithDelegate(Component sender, PlayerHatcheryData slot, Action<JsonNode> callback) =>
        sender.Post(GameController.ApiUriHatcheryDestroy, SlotFields(slot), callback);

    /// <summary>
    /// Sends no fields, so the request does not name an incubator to unlock.
    /// </summary>
    public static void HatcheryUnlockWithDelegate(Component sender, Action<JsonNode> callback) =>
        sender.Post(GameController.ApiUriHatcheryUnlock, null, callback);

    public static void HatcheryAccelerateWithDelegate(Component sender, PlayerHatcheryData slot, Action<JsonNode> callback) =>
        sender.Post(GameController.ApiUriHatcheryAccelerate, SlotFields(slot), callback);

    public static void HatcherySellWithDelegate(Component sender, Dictionary<string, string> fields, Action<JsonNode> callback) =>
        sender.Post(GameController.ApiUriHatcherySell, fields, callback);

    /// <summary>
    /// Just the slot's id goes out; what the client has changed on the slot, such as its state, is
    /// not sent.
    /// </summary>
    public static Dictionary<string, string> SlotFields(PlayerHatcheryData slot) => new() { [GameController.KeyInstanceID] = slot.id };
}
