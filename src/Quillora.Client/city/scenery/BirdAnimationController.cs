/*
 * Hides the birds when the component starts, then shows one picked at random, waits between
 * minSeconds and maxSeconds and picks again for as long as the task runs; an empty list ends it at
 * once.
 */
namespace Quillora.Client.City;

/// <summary>Sends one of the birds across the sky every now and then.</summary>
public sealed class BirdAnimationController : Component
{
    public required List<Animator> birdAnimObjects;
    public float minSeconds = 12;
    public float maxSeconds = 20;

    protected override void OnStart()
    {
        birdAnimObjects.ForEach(bird => bird.Hide());
        StartTask(ReleaseBirds());
    }

    private IEnumerator<Wait> ReleaseBirds()
    {
        while (birdAnimObjects.Count > 0)
        {
            birdAnimObjects[Chance.Range(0, birdAnimObjects.Count)].Show();
            yield return Wait.Seconds(Chance.Range(minSeconds, maxSeconds));
        }
    }
}
