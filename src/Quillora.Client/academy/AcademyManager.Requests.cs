using System.Diagnostics.CodeAnalysis;

namespace Quillora.Client.Academy;

// The academy's four requests.
public sealed partial class AcademyManager
{
    public static void AcademyDataWithDelegate(GameManager.ServerPostDelegate? callback) =>
        App.PostWithDelegate(GameController.ApiUriAcademyData, null, callback);

    public static void AcademyClaimMissionWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate? callback) =>
        App.PostWithDelegate(GameController.ApiUriAcademyClaimmission, fields, callback);

    public static void AcademyStartAssignmentWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate? callback) =>
        App.PostWithDelegate(GameController.ApiUriAcademyStartassignment, fields, callback);

    public static void AcademyCompleteAssignmentWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate? callback) =>
        App.PostWithDelegate(GameController.ApiUriAcademyCompleteassignment, fields, callback);

    /// <summary>Whether the server did as asked. If not, the loading screens go and the player is told.</summary>
    internal static bool IsAccepted([NotNullWhen(true)] JsonNode? reply)
    {
        if (reply.Succeeded())
        {
            return true;
        }

        Errors.ReportFailure(reply.ErrorCode());
        return false;
    }
}
