namespace Quillora.Client.City;

/// <summary>Starts each boat on a course chosen at random.</summary>
public sealed class BoatAnimationController : Component
{
    public required List<string> triggerList;
    public required List<Animator> animatorList;

    protected override void OnStart()
    {
        if (triggerList.Count > 0)
        {
            animatorList.ForEach(boat => boat.SetTrigger(triggerList[Chance.Range(0, triggerList.Count)]));
        }
    }
}
