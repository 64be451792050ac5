namespace Quillora.Client.Frame;

/// <summary>Shows a tip on the full loading screen and receives the events of its clips.</summary>
public sealed class LoadScreenHelper : Component
{
    public const int loadingTipsCount = 23;

    public required Text loadingTipsText;

    private List<string> loadingTips = [];

    public void InitLoadingTips() => loadingTips = Enumerable.Range(1, loadingTipsCount)
        .Select(number => StringManager.Instance.Strings[$"loading_tips_{number}"])
        .OfType<string>()
        .ToList();

    public void DisplayRandomLoadingTip()
    {
        if (loadingTips.Count > 0)
        {
            loadingTipsText.Value = loadingTips[Chance.Range(0, loadingTips.Count)];
        }
    }

    public void SetObjectOff() => this.Hide();

    public void TriggerAsyncSceneLoading() => App.LoadSceneAfterFullLoading();

    // The tips are read each time, because the language may have changed.
    protected override void OnEnable()
    {
        InitLoadingTips();
        DisplayRandomLoadingTip();
    }
}
