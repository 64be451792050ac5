/*
 * Types one message at a time into a label: OnOpen splits the text and starts the first, and
 * NextMessage drops the current one for the next, going round after the last.
 */
namespace Quillora.Client.Frame;

/// <summary>A developer's scene that types messages out letter by letter.</summary>
public sealed class TextManager : SceneController
{
    private const string TestText =
        "The ferry to Thorem leaves at dawn.  " +
        "Bring a warm coat and an empty egg basket.  " +
        "The keeper will meet you on the pier.  " +
        "Do not feed the turtles.";

    public required Text messageText;
    public float characterDelay = 0.05f;
    public string[] separatingChars = ["  "];

    private string[] messageList = [];
    private string currentMessage = "";
    private int currentMessageIndex;

    public void OnClickNextMessage() => NextMessage();

    public void NextMessage()
    {
        // Without this, an unfinished TypeText would go on adding its letters to the new message.
        StopAllTasks();
        messageText.Value = "";
        // Of four messages, index 3 leads to (3 + 1) % 4 = 0. An empty list would divide by zero,
        // so OnOpen must run first.
        currentMessageIndex = (currentMessageIndex + 1) % messageList.Length;
        currentMessage = messageList[currentMessageIndex];
        StartTask(TypeText());
    }

    protected override void OnOpen()
    {
        messageList = TestText.Split(separatingChars, StringSplitOptions.RemoveEmptyEntries);
        // NextMessage adds one first, so -1 makes it start at message 0.
        currentMessageIndex = -1;
        NextMessage();
    }

    private IEnumerator<Wait> TypeText()
    {
        foreach (var letter in currentMessage)
        {
            messageText.Value += letter;
            yield return Wait.Seconds(characterDelay);
        }
    }
}
