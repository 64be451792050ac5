/*
 * Posts the academy's requests through App, each to its own address, and hands the reply to the
 * caller's callback. Nothing is kept here: AcademyManager stores the loaded data, and
 * AssignmentsManager remembers which assignment its reply belongs to.
 */
namespace Quillora.Client.Academy;

// The academy's four requests.
public sealed partial class AcademyManager
{
    /// <summary>
    /// Sends no fields. The reply carries both the missions and the assignments, which
    /// AcademyManager reads one after the other.
    /// </summary>
    public static void AcademyDataWithDelegate(GameManager.ServerPostDelegate? callback) =>
        App.PostWithDelegate(GameController.ApiUriAcademyData, null, callback);

    public static void AcademyClaimMissionWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate? callback) =>
        App.PostWithDelegate(GameController.ApiUriAcademyClaimmission, fields, callback);

    public static void AcademyStartAssignmentWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate? callback) =>
        App.PostWithDelegate(GameController.ApiUriAcademyStartassignment, fields, callback);

    public static void AcademyCompleteAssignmentWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate? callback) =>
        App.PostWithDelegate(GameController.ApiUriAcademyCompleteassignment, fields, callback);
}
