namespace Quillora.Client.SignIn;

/// <summary>Asks the server to give the account a nickname.</summary>
public sealed class NicknameCreator : Component
{
    private const int MinimumLength = 2;
    private const int InvalidNickname = 191;

    /// <summary>The only value of "success" that confirms the name.</summary>
    private const int Confirmed = 191;

    private Action<bool> resultCallback = _ => { };

    /// <summary>True when the last submission failed only because the device's disk was full, which says nothing against the name.</summary>
    public bool FoundDiskFull { get; private set; }

    public void Submit(string nickname, string url, Action<bool> callback)
    {
        resultCallback = callback;
        nickname = nickname.Trim();
        if (nickname.Length < MinimumLength)
        {
            Refuse(InvalidNickname);
            return;
        }

        var form = RequestHelper.SetupLoginInfo([]);
        form.Add(GameController.KeyNickname, nickname);
        StartTask(WaitForResponse(Game.Current.Http.Post(url + GameController.ApiUriNickname, form, RequestHelper.SetupHeader())));
    }

    public IEnumerator<Wait> WaitForResponse(Transfer request)
    {
        yield return request;

        var reply = request.Reply();
        if (reply.SuccessCode() != Confirmed)
        {
            Refuse(reply.SuccessCode() < 1 ? reply.ErrorCode() : ErrorManager.General);
            yield break;
        }

        SignInReply.StoreNickname(reply);
        SignInReply.StorePlayer(reply);
        resultCallback(true);
    }

    private void Refuse(int errorNo)
    {
        FoundDiskFull = errorNo == ErrorManager.DiskFull;
        Errors.ProcessError(errorNo);
        resultCallback(false);
    }
}
