namespace Quillora.Client.Frame;

// The game-server request.
public sealed partial class GameManager
{
    // The server routes by path, but expects this tag on every request.
    private const string RequestTag = GameController.ApiUriShopData;

    /// <summary>Receives the reply, or null when the transfer failed or brought no JSON object.</summary>
    public delegate void ServerPostDelegate(JsonNode? reply);

    /// <summary>Posts the fields to the path in their "key_api" entry. A reply with error 1001 never reaches the callback.</summary>
    public void PostWithDelegate(IReadOnlyDictionary<string, string>? fields, ServerPostDelegate? callback)
    {
        if (fields is null || !fields.TryGetValue(GameController.KeyApi, out var path))
        {
            Log.Info("Malform fields");
            foreach (var key in fields?.Keys ?? [])
            {
                Log.Info(key);
            }

            return;
        }

        StartTask(OnServerResponse(Send(fields, RequestTag), path, callback));
    }

    /// <summary>The same, with the path given apart.</summary>
    public void PostWithDelegate(string path, Dictionary<string, string>? fields, ServerPostDelegate? callback) =>
        PostWithDelegate(new Dictionary<string, string>(fields ?? []) { [GameController.KeyApi] = path }, callback);

    /// <summary>Sends the fields with the session's own fields and headers, and leaves the reply to the caller.</summary>
    public Transfer Send(IReadOnlyDictionary<string, string> fields, string? tag = null)
    {
        var form = RequestHelper.SetupLoginInfo([]);
        form.AddRange(fields.Where(field => field.Key != GameController.KeyApi));
        if (tag is not null)
        {
            form.Add(GameController.KeyTag, tag);
        }

        var address = gameServerURL + fields.GetValueOrDefault(GameController.KeyApi);
        return Game.Current.Http.Post(address, form, RequestHelper.SetupHeader());
    }

    private IEnumerator<Wait> OnServerResponse(Transfer request, string path, ServerPostDelegate? callback)
    {
        yield return request;

        var reply = request.Reply();
        if (reply is null)
        {
            Log.Warning($"Server Error {request.Error} {gameServerURL}{path}");
        }

        if (reply.ErrorCode() == ErrorManager.SessionExpired)
        {
            Errors.ReportFailure(ErrorManager.SessionExpired);
        }
        else
        {
            callback?.Invoke(reply);
        }
    }
}
