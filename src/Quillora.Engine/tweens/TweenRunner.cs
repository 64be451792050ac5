namespace Quillora.Engine;

/// <summary>Advances the tweens, in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];
    private int lastId;

    public IEnumerable<Tween> Running => tweens.Where(tween => tween.IsRunning);

    public int Add(Tween tween)
    {
        tweens.Add(tween);
        return ++lastId;
    }

    public void Step(FrameClock time)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsRunning || tween.IsPaused || tween.StartFrame == time.Frame)
            {
                continue;
            }

            try
            {
                tween.Advance(time);
            }
            catch (Exception exception)
            {
                tween.Cancel();
                Log.Error(exception);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
