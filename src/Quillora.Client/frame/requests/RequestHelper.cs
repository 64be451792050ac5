namespace Quillora.Client.Frame;

/// <summary>Adds to a request what the game server needs to know of the session and the application.</summary>
public static class RequestHelper
{
    public static Form SetupLoginInfo(Form form)
    {
        if (Prefs.SessionType == PlayerPrefData.SessionTypeGuest)
        {
            form.Add(HttpResponseKeys.GuestId, Prefs.GuestId);
            form.Add(GameController.KeyPassword, Prefs.Password);
        }

        return SetupVersionCheck(form);
    }

    /// <summary>For the requests sent before a session exists.</summary>
    public static Form SetupVersionCheck(Form form)
    {
        form.Add(GameController.KeyVersion, App.Settings.Version);
        return form;
    }

    public static Dictionary<string, string> SetupHeader()
    {
        Dictionary<string, string> headers = [];
        if (Prefs.SessionId is { Length: > 0 } sessionId)
        {
            headers[HttpRequestKeys.XQlrToken] = sessionId;
        }

        headers[HttpRequestKeys.Platform] = HttpRequestKeys.Android;
        return headers;
    }
}
