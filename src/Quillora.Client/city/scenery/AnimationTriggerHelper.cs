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

    public void PlayTrigger() => animator.SetTrigger(triggerString);

    public void DelayAndSetCitySideTrigger() => StartTask(DelayAndSet(citySideTrigger));

    public void DelayAndSetPartialCitySideTrigger() => StartTask(DelayAndSet(partialCitySideTrigger));

    public void DelayAndSetSeaSideTrigger() => StartTask(DelayAndSet(Chance.Range(0, 2) == 1 ? partialSeaSideTrigger : seaSideTrigger));

    private IEnumerator<Wait> DelayAndSet(string trigger)
    {
        yield return Wait.Seconds(Chance.Range(minSeconds, maxSeconds));
        animator.SetTrigger(trigger);
    }
}
