namespace Quillora.Client.City;

/// <summary>Rests a traveller between the city and the sea for a random time before each leg. Its clips ask for the next one.</summary>
public sealed class AnimationTriggerHelper : Component
{
    public required Animator animator;
    public string triggerString = "";
    public string citySideTrigger = "";
    public string partialCitySideTrigger = "";
    public string seaSideTrigger = "";
    public string partialSeaSideTrigger = "";
    public float minSeconds = 10;
    public float maxSeconds = 20;

    // Kept here rather than in tasks, so that an idle city allocates nothing.
    private readonly List<(string Trigger, double Time)> comingLegs = [];

    public void PlayTrigger() => animator.SetTrigger(triggerString);

    public void DelayAndSetCitySideTrigger() => DelayAndSet(citySideTrigger);

    public void DelayAndSetPartialCitySideTrigger() => DelayAndSet(partialCitySideTrigger);

    public void DelayAndSetSeaSideTrigger() => DelayAndSet(Chance.Range(0, 2) == 1 ? partialSeaSideTrigger : seaSideTrigger);

    protected override void OnUpdate()
    {
        for (var i = 0; i < comingLegs.Count; i++)
        {
            if (Time.Now >= comingLegs[i].Time)
            {
                animator.SetTrigger(comingLegs[i].Trigger);
                comingLegs.RemoveAt(i--);
            }
        }
    }

    protected override void OnDisable() => comingLegs.Clear();

    private void DelayAndSet(string trigger) => comingLegs.Add((trigger, Time.Now + Chance.Range(minSeconds, maxSeconds)));
}
