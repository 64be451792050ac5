/*
 * Runs two separate trials: a typed A shows the animator and plays its clip, while the button's
 * method starts a download task and a second task that waits for it, then opens one bundle and
 * logs its name.
 */
using Quillora.Client.Adventure;

namespace Quillora.Client.Frame;

/// <summary>A developer's tool: the A key plays the level-up animation, and a button tries the bundle download.</summary>
public sealed class AnimationTest : Component
{
    public const string LevelUpClip = "Level_Up_Animation";

    public RewardItem? holder;
    public required Animator anim;

    public void StartLoadingAssetBundles()
    {
        var form = RequestHelper.SetupVersionCheck([]);
        form.Add(GameController.KeyTag, "patch");
        StartTask(Bundles.DownloadAssetBundles(Game.Current.Http.Post(App.gameServerURL, form)));
        StartTask(LoadAnimation());
    }

    protected override void OnUpdate()
    {
        if (Game.Current.Keyboard.WasTyped('a'))
        {
            anim.Show().Play(LevelUpClip);
        }
    }

    private IEnumerator<Wait> LoadAnimation()
    {
        // A bundle opens only once the server has listed it, so the flag is polled each frame
        // until the download is done.
        while (!Bundles.isDownloadComplete)
        {
            yield return Wait.Frame;
        }

        this.UseBundle("monsters_1_to_50", bundle => Log.Info($"Opened {bundle.Name}"));
    }
}
