namespace Quillora.Client.Frame;

/// <summary>A developer's scene that runs the three kinds of countdown.</summary>
public sealed class TestSceneManager : SceneController
{
    public required CountdownTimer textOnly;
    public required CountdownTimer textAndImage;
    public required CountdownTimer imageOnly;

    public void TimerCompelete(CountdownTimer timer) => Log.Info(timer.Node.Name);

    protected override void OnOpen()
    {
        Start(textAndImage, duration: 30, secondsLeft: 25);
        Start(imageOnly, duration: 30, secondsLeft: 25);
        Start(textOnly, duration: 173000, secondsLeft: 172803);
    }

    private void Start(CountdownTimer timer, int duration, int secondsLeft) =>
        timer.StartTimerWithDuration(duration, TimeHelper.CurrentUnixTime() + secondsLeft, () => TimerCompelete(timer));
}
