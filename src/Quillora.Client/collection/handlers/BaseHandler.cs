/*
 * Times a press and sorts it into one of three outcomes, leaving the action to the subclass.
 * OnPointerDown stores the moment, OnUpdate calls ShowPopup once the press has lasted DELAY_TIME,
 * and OnPointerUp can lead to a tap only while the press is still pending. A drag ends the pending
 * press first, so it can't turn into a hold or a tap as well.
 */
namespace Quillora.Client.Collection;

/// <summary>Tells a tap, a hold and a drag on a tile apart.</summary>
public abstract class BaseHandler : Component, IPressHandler, IDragHandler
{
    public const float DELAY_TIME = 1;
    public const float POINTER_DOWN_UNSET = -1;

    /// <summary>The tile's tags as of the last press.</summary>
    protected IReadOnlyDictionary<string, string>? customDataStringCollection;

    private double pointerDownTime = POINTER_DOWN_UNSET;

    private bool IsPressPending => pointerDownTime != POINTER_DOWN_UNSET;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsValidToContinueForPointerDown())
        {
            ProcessInPointerDown();
            pointerDownTime = Time.Now;
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // After a hold or a drag nothing is pending, so the release isn't taken for a tap.
        if (!IsPressPending)
        {
            return;
        }

        // Comes before the check, so that a refused tap leaves no press behind to become a hold.
        EndPress();
        if (IsValidToContinueForPointerUp())
        {
            ProcessInPointerUp();
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        EndPress();
        ProcessInDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        EndPress();
        ProcessInBeginDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        EndPress();
        ProcessInEndDrag(pointer);
    }

    protected abstract bool IsValidToContinueForPointerDown();

    protected abstract bool IsValidToContinueForPointerUp();

    protected abstract void ShowPopup();

    protected abstract void ProcessInPointerDown();

    protected abstract void ProcessInPointerUp();

    protected abstract void ProcessInBeginDrag(PointerEvent pointer);

    protected abstract void ProcessInDrag(PointerEvent pointer);

    protected abstract void ProcessInEndDrag(PointerEvent pointer);

    protected void ReadTags() => customDataStringCollection = Node.Get<CustomDataContainer>()?.customDataStringCollection;

    protected string? Tag(string key) => customDataStringCollection?.GetValueOrDefault(key);

    protected override void OnUpdate()
    {
        // A press at 5.0 opens the popup in the first update at 6.0 or later; EndPress then keeps
        // it from opening again.
        if (IsPressPending && Time.Now - pointerDownTime >= DELAY_TIME)
        {
            ShowPopup();
            EndPress();
        }
    }

    // A handler that is switched off under the finger never hears of the release.
    protected override void OnDisable() => EndPress();

    private void EndPress() => pointerDownTime = POINTER_DOWN_UNSET;
}
