namespace Quillora.Client.Academy;

/// <summary>What the assignment screens read from the records.</summary>
internal static class AssignmentRecords
{
    /// <summary>The id in a slot or an enemy position that is empty.</summary>
    public const string Nobody = "0";

    public static bool HasStarted(this PlayerAssignmentData run) => run.completeDateSeconds != 0;

    public static bool IsUnderWay(this PlayerAssignmentData run) => run.completeDateSeconds > TimeHelper.CurrentUnixTime();

    public static List<string> Party(this PlayerAssignmentData run) => [run.monster1, run.monster2, run.monster3];

    public static List<string> Enemies(this AssignmentData assignment) => [assignment.enemy1, assignment.enemy2, assignment.enemy3];

    /// <summary>The element of a species; none for an empty position.</summary>
    public static int ElementOf(string speciesId) =>
        Hub.monsterDataRepository.FindDataWithStringKey(speciesId)?.element ?? GameController.ElementUnknown;

    /// <summary>The element that counters each enemy, in the order of the enemies and with repeats.</summary>
    public static IEnumerable<int> CounterElements(this AssignmentData assignment) =>
        assignment.Enemies().Where(id => id != Nobody).Select(id => GameController.counterElementLookUpTable[ElementOf(id)]);

    public static string DurationLabel(this AssignmentData assignment) =>
        Localize("academy_assignment_time_label", GameController.ConvertDurationFromSeconds(assignment.durationSeconds));

    /// <summary>Counts down to the party's return.</summary>
    public static void CountDown(this CountdownTimer timer, PlayerAssignmentData run, Action onReturn)
    {
        timer.textPrefixStringId = "academy_assignment_time_left_label";
        timer.StartTimerWithDuration(run.completeDateSeconds - TimeHelper.CurrentUnixTime(), run.completeDateSeconds, onReturn);
    }

    /// <summary>Marks the owned monsters among some slot ids as away or at home.</summary>
    public static void SetStatus(IEnumerable<string> instanceIds, int status)
    {
        foreach (var id in instanceIds)
        {
            Hub.playerMonsterDataRepository.FindDataWithStringKey(id)?.status = status;
        }
    }
}
