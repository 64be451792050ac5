/*
 * Opens, closes and tracks the shared popups through one field, currentPopup. Open records the
 * popup and shows its holder, and ClosePopup picks the matching close method from that record.
 * WirePopups hands this object to the panels and to the background's pointer handler, so it has to
 * run before any of them uses popupHandler.
 */
namespace Quillora.Client.Frame;

// The popups that every screen shares.
public sealed partial class GameController
{
    /// <summary>Holds the monster and rune information popups, over <see cref="blockoutPanel"/>.</summary>
    public required Node modalWindow;
    public required Node blockoutPanel;
    public required Node dialoguePopupPanel;
    public required Node missionPopupPanel;
    public required PopupBackgroundPointerDownHander popupBackgroundPointerDownHanderScript;

    private POPUP currentPopup = POPUP.NOTHING;

    /// <summary>The shared popups.</summary>
    public enum POPUP
    {
        NOTHING,
        INVENTORY_MONSTER,
        INVENTORY_RUNE,
        DIALOGUE,
        TUTORIAL,
        MISSION,
    }

    /// <summary>The popup opened last. Closing it does not change this.</summary>
    public POPUP CurrentPopup => currentPopup;

    /// <summary>
    /// NOTHING matches no case, so the call has no effect before a first popup. After a close the
    /// record still stands, and a repeated call runs the same close method again.
    /// </summary>
    public void ClosePopup()
    {
        switch (currentPopup)
        {
            case POPUP.INVENTORY_MONSTER:
                CloseInventoryMonsterPanel();
                break;
            case POPUP.INVENTORY_RUNE:
                CloseInventoryRunePanel();
                break;
            case POPUP.DIALOGUE or POPUP.TUTORIAL:
                CloseDialoguePanel();
                break;
            case POPUP.MISSION:
                CloseMissionPanel();
                break;
        }
    }

    public void CloseInventoryMonsterPanel()
    {
        modalWindow.Hide();
        inventoryMonsterPanelScript.ClosePanel();
    }

    public void CloseInventoryRunePanel()
    {
        modalWindow.Hide();
        inventoryMonsterRunePanelScript.ClosePanel();
    }

    /// <summary>
    /// Hides no node itself, unlike the other close methods; dialoguePopupPanel is left to the
    /// script.
    /// </summary>
    public void CloseDialoguePanel() => dialoguePopupPanelScript.ClosePanel();

    public void CloseMissionPanel()
    {
        missionPopupPanel.Hide();
        missionPopupPanelScript.ClosePanel();
    }

    /// <summary>
    /// Remembers a single popup and keeps no stack: if MISSION opens over DIALOGUE, ClosePopup
    /// closes the mission and does not return to the dialogue.
    /// </summary>
    private void Open(POPUP popup, Node holder)
    {
        currentPopup = popup;
        holder.Show();
    }

    private void WirePopups()
    {
        inventoryMonsterPanelScript.popupHandler = this;
        inventoryMonsterRunePanelScript.popupHandler = this;
        dialoguePopupPanelScript.popupHandler = this;
        missionPopupPanelScript.popupHandler = this;
        popupBackgroundPointerDownHanderScript.popupHandler = this;
    }

    // Hidden rather than closed: their close callbacks belong to a scene that is gone.
    private void HidePopups()
    {
        CloseInventoryMonsterPanel();
        CloseInventoryRunePanel();
        dialoguePopupPanelScript.HideAtOnce();
        CloseMissionPanel();
    }
}
