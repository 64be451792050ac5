/*
 * Names the signatures through which the hub hands control back; the dialogue code stores one
 * OnPostCloseDelegate at a time, and each state change replaces it, even with null.
 */
namespace Quillora.Client.Frame;

// The callbacks that popups and list rows take.
public sealed partial class GameController
{
    public delegate void OnPostOpenDelegate();

    public delegate void OnPostCloseDelegate();

    public delegate void OnCompleteTaskDelegate(Dictionary<string, string> result);

    public delegate void OnSelectDelegateWithIntKey(int key);

    public delegate void OnSelectDelegateWithStringKey(string key);

    public delegate void OnSelectDelegateWithStringKeyAndSprite(string key, Sprite? sprite);
}
