using System.Diagnostics.CodeAnalysis;

namespace Quillora.Client.Adventure;

/// <summary>How the adventure screens take the reply to something that the player did.</summary>
internal static class ActionReply
{
    /// <summary>Hides the quick overlay and shows a refusal. Without a reply the screen just stays, ready for another try.</summary>
    public static bool IsAccepted([NotNullWhen(true)] JsonNode? reply)
    {
        App.HideFastProgScreen();
        if (reply.Has(HttpResponseKeys.Success) && !reply.Succeeded())
        {
            Errors.ReportFailure(reply.ErrorCode());
        }

        return reply.Succeeded();
    }
}
