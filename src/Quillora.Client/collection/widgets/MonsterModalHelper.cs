/*
 * Serves two modes, chosen by ToggleOnClick. In hold mode a press starts a delayed task that shows
 * the full panel or, if compact, the name bubble, and letting go stops it. A click goes straight
 * to the bubble. Initialize has to be called before holding does anything, and the bubble also
 * needs SetRectTransform.
 */
namespace Quillora.Client.Collection;

/// <summary>Opens a tile's monster details when it is held, or its species' name bubble when it is clicked.</summary>
public sealed class MonsterModalHelper : Component, IPressHandler
{
    private const float pointerDownDelayTime = 0.5f;

    private TaskHandle? pendingShow;
    private PlayerMonsterData? playerMonsterData;
    private MonsterData? monsterDataReference;
    private Node? rectTransform;
    private Image? monsterImage;
    private bool isCompactDisplay;
    private bool isInitialized;
    private bool isOnClick;

    /// <summary>
    /// Click mode switches holding off, so one tap cannot start both ways of opening.
    /// </summary>
    private bool AnswersPresses => isInitialized && !isOnClick;

    public void Initialize(PlayerMonsterData playerMonster, Image image)
    {
        playerMonsterData = playerMonster;
        monsterImage = image;
        isInitialized = true;
    }

    public void Initialize(MonsterData monsterData)
    {
        monsterDataReference = monsterData;
        isInitialized = true;
    }

    public void SetCompactDisplay(bool display) => isCompactDisplay = display;

    public void ToggleOnClick(bool onclick) => isOnClick = onclick;

    public void SetRectTransform(Node rect) => rectTransform = rect;

    /// <summary>
    /// Keeps the task's handle so that OnPointerUp can stop it.
    /// </summary>
    public void DisplayMonsterStats(bool isCompact) => pendingShow = StartTask(ShowAfterDelay(isCompact));

    public void DisplayCompactStat()
    {
        if (monsterDataReference is not null && rectTransform.Exists())
        {
            Hub.ShowCompactMonsterPanel(monsterDataReference, rectTransform);
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (AnswersPresses)
        {
            DisplayMonsterStats(isCompactDisplay);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (AnswersPresses)
        {
            // A release after 0.3 seconds stops the wait of 0.5, so nothing opens; after a longer
            // hold the panel has already been requested.
            pendingShow?.Stop();
        }
    }

    /// <summary>
    /// Not tied to the mode: without a species or a node to place the bubble at, DisplayCompactStat
    /// does nothing.
    /// </summary>
    public void OnClick(PointerEvent pointer) => DisplayCompactStat();

    private IEnumerator<Wait> ShowAfterDelay(bool isCompact)
    {
        yield return Wait.Seconds(pointerDownDelayTime);
        if (isCompact)
        {
            DisplayCompactStat();
        }
        else if (playerMonsterData is not null && monsterImage is not null)
        {
            Hub.ShowInventoryMonsterPanel(playerMonsterData, monsterImage);
        }
    }
}
