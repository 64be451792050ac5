namespace Quillora.Client.Academy;

/// <summary>Shows a chance as a number and as two bars: one up to 100 percent, and one for what lies above.</summary>
public sealed class ChanceMeter : Component
{
    private const float FillSeconds = 0.25f;

    public required Text chanceValueText;
    public required Bar chanceRateBar;
    public required Bar extraRateBar;

    /// <summary>Added to the first bar's colour: black adds nothing, white lights it up.</summary>
    public required Image chanceRateBarFillImage;

    public void Display(double percent)
    {
        // The animation of the last value may still be running.
        StopAllTasks();
        Tween.Cancel(this);
        Tween.Cancel(chanceRateBarFillImage);

        chanceValueText.Value = RecordText.Format("{0}%", (int)percent);
        chanceRateBar.Value = extraRateBar.Value = 0;
        chanceRateBarFillImage.Color = Color.Black;
        TweenSuccessRate((float)percent / 100);
    }

    private void TweenSuccessRate(float successRate)
    {
        Tween.Value(this, 0, Math.Min(1, successRate), FillSeconds, TweenChanceRateBarCallBack);
        if (successRate > 1)
        {
            StartTask(TweenExtraRate(successRate - 1));
        }
    }

    private IEnumerator<Wait> TweenExtraRate(float successRate)
    {
        yield return Wait.Seconds(FillSeconds);
        Tween.Colorize(chanceRateBarFillImage, Color.White, FillSeconds);
        Tween.Value(this, 0, successRate, FillSeconds, TweenExtraRateBarCallBack);
    }

    private void TweenChanceRateBarCallBack(float value) => chanceRateBar.Value = value;

    private void TweenExtraRateBarCallBack(float value) => extraRateBar.Value = value;
}
