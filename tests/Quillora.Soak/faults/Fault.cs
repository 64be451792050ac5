using Reply = Quillora.Harness.Reply;

namespace Quillora.Soak;

/// <summary>One way for a transfer to go wrong.</summary>
internal sealed record Fault(string Name, Reply Reply)
{
    /// <summary>The server has done the work, and the client cannot know.</summary>
    public static Fault LostReply { get; } = new("lost reply", Reply.Lost);

    public static Fault[] OfRequests { get; } =
    [
        new("no reply", Reply.None),
        LostReply,
        new("empty body", Reply.Body("")),
        new("not JSON", Reply.Body("<html>Bad gateway</html>")),
        new("error code", Reply.Error(1)),
        new("session expired", Reply.Error(ErrorManager.SessionExpired)),
    ];

    public static Fault[] OfDownloads { get; } = [new("404", Reply.NotFound), new("cut off", Reply.CutOff)];
}
