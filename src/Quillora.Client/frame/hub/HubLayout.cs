/*
 * Builds, once for the run, the persistent node tree that holds the hub and the popups the scenes
 * share. Build makes the GameManager first, hangs sounds, tap effect, shop popups and prompt on a
 * root with one canvas, and adds the GameController last, handing it the finished parts. Holder
 * makes the hidden layers, whose depth value and not their place in this method sets their layer.
 */
using Quillora.Client.Academy;
using Quillora.Client.City;
using Quillora.Client.Collection;
using Quillora.Client.Shop;
using Quillora.Client.Tutorial;

namespace Quillora.Client.Frame;

/// <summary>Lays out what stays for the whole run: the hub, its popups, the prompt, the sounds and the tap effect.</summary>
internal static class HubLayout
{
    public static GameController Build(AppSettings settings, OutsideServices services)
    {
        var gameManager = LoadingScreenLayout.Build(settings, services);
        var root = new Node("GameController") { IsPersistent = true };
        var canvas = Kit.Canvas(root, "HubCanvas").Node;
        AudioLayout.Build(root);
        TapEffectLayout.Build(canvas);
        ShopPopupLayout.Build(canvas);
        var coinsPrompt = ShopPopupLayout.BuildCoinsPrompt(canvas);
        // Services.Prompt looks up its ModalPanel on this ModalWindow node, so the prompt must be
        // in place before anything asks for it.
        root.Add(new AssetManager { ModalWindow = PromptLayout.Build(canvas).Node, ModalCoinsOrAds = coinsPrompt.Node });

        var modalWindow = Holder(canvas, "ModalWindow", Depth.SharedPopup);
        var blockout = Kit.Dim(modalWindow, "Blockout").Node;
        var dialogue = Holder(canvas, "Dialogue", Depth.Dialogue);
        var mission = Holder(canvas, "MissionPopup", Depth.SharedPopup);

        // Added last because OnWake runs Initialize, which already reads gameManager and the
        // canvas list. Until then GameController.Instance finds none and would create a bare one
        // without these references. The canvas list is gathered before the initializers below it
        // run.
        return root.Add(new GameController
        {
            gameManager = gameManager,
            gameControllerCanvasList = [.. root.AllInChildren<Canvas>(), .. gameManager.Node.AllInChildren<Canvas>()],
            modalWindow = modalWindow,
            blockoutPanel = blockout,
            inventoryMonsterPanelScript = DetailsPopupLayout.BuildMonsterPanel(modalWindow),
            inventoryMonsterRunePanelScript = DetailsPopupLayout.BuildRunePanel(modalWindow),
            popupBackgroundPointerDownHanderScript = blockout.Add(new PopupBackgroundPointerDownHander()),
            dialoguePopupPanel = dialogue,
            dialoguePopupPanelScript = DialogueLayout.Build(dialogue),
            missionPopupPanel = mission,
            missionPopupPanelScript = GoalLayout.MissionPopup(mission),
            TutorialManagerScript = Holder(canvas, "TutorialLayer", Depth.TutorialOverlay).Add(new TutorialManager()),
        });
    }

    private static Node Holder(Node canvas, string name, Depth depth) => Kit.Group(canvas, name).AtDepth(depth).Hide();
}
