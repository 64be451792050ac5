namespace Quillora.Client.Frame;

/// <summary>Turns the game server's error codes into messages in the prompt.</summary>
public sealed class ErrorManager : Singleton<ErrorManager>
{
    /// <summary>The code of a failure that has none, and the stand-in for a code without a handler.</summary>
    public const int General = 0;
    public const int SessionExpired = 1001;

    /// <summary>The device's disk had no room for what the game or its server had to store.</summary>
    public const int DiskFull = 1002;

    private readonly Dictionary<int, ErrorHandler> errorHandlerCollection = [];

    public void Initialize() => errorHandlerCollection.Clear();

    public void RegisterErrorHandler(int errorNo, ErrorHandler errorHandler) => errorHandlerCollection[errorNo] = errorHandler;

    /// <summary>Registers the usual handler for a code.</summary>
    public void RegisterMessage(int errorNo, Action? ok = null) => RegisterErrorHandler(errorNo, ErrorHandler.For(errorNo, ok));

    /// <summary>The handler that this one replaced does not come back.</summary>
    public void UnregisterErrorHandler(int errorNo) => errorHandlerCollection.Remove(errorNo);

    public void ProcessError(int errorNo)
    {
        var handler = HandlerOf(errorNo);
        var actions = handler.actionList;
        Prompt.Choice(handler.Message, actions[0], actions[1], actions[2], actions[3]);
    }

    /// <summary>Shows an error that ends a load, and takes the loading screens away.</summary>
    public void ReportFailure(int errorNo = General)
    {
        App.HideLoadingOverlays();
        ProcessError(errorNo);
    }

    /// <summary>The same, but OK runs an action. An expired session still leads back to the first scene.</summary>
    public void OfferRetry(Action retry, int errorNo = General)
    {
        if (errorNo == SessionExpired)
        {
            ReportFailure(errorNo);
            return;
        }

        App.HideLoadingOverlays();
        Prompt.ChoiceWithAction(HandlerOf(errorNo).Message, retry);
    }

    private ErrorHandler HandlerOf(int errorNo) => errorHandlerCollection.GetValueOrDefault(errorNo) ?? errorHandlerCollection[General];

    /// <summary>A message and the actions of the buttons OK, Yes, No and Cancel. A button without an action is not shown.</summary>
    public sealed class ErrorHandler(string errorCode, Action?[] actionList)
    {
        /// <summary>The message's string id.</summary>
        public readonly string errorCode = errorCode;
        public readonly Action?[] actionList = actionList;

        internal string? Message => StringManager.Instance.Strings[errorCode];

        /// <summary>The usual handler: the code's own message, and an OK button.</summary>
        public static ErrorHandler For(int errorNo, Action? ok = null) =>
            new(errorNo == General ? "error_general_game_service" : $"error_{errorNo}", [ok ?? ModalPanel.Dismiss, null, null, null]);
    }
}
