/*
 * Logs a JSON object with a zero for each rune slot on start; WWWResponse, run as a task, waits
 * for a transfer, then logs its size and text and shows the text.
 */
namespace Quillora.Client.Frame;

/// <summary>A developer's tool: shows what a request brought.</summary>
public sealed class ServerTest : Component
{
    public required Text result;

    // The request under test, for whoever fills in CallServer.
    public string serverTag = "";
    public string subTag = "";
    public string key1 = "";
    public string keyValue1 = "";
    public string key2 = "";
    public string keyValue2 = "";

    private readonly JsonObject runes = [];

    public void CallServer()
    {
    }

    public IEnumerator<Wait> WWWResponse(Transfer request)
    {
        yield return request;

        Log.Info(App.gameServerURL);
        Log.Info($"{request.Bytes.Length}|{request.Text}");
        result.Value = request.Text;
    }

    protected override void OnStart()
    {
        // Counts from 1, so a RuneSlotCount of 5 gives the keys rune1 to rune5.
        for (var slot = 1; slot <= GameController.RuneSlotCount; slot++)
        {
            runes[$"rune{slot}"] = 0;
        }

        Log.Info(runes.Write());
    }
}
