/*
 * Downloads the asset bundles, waits until they are complete, then instantiates the species'
 * figure on the stand and attaches a BattleMonsterTest, through which Attack plays.
 */
using Quillora.Client.SignIn;

namespace Quillora.Client.Battle;

/// <summary>Fetches the monster test scene's figure, which lives in a bundle, and puts a <see cref="BattleMonsterTest"/> on it.</summary>
public sealed class TestMonsterLoader : SceneController
{
    public required string speciesId;
    public required Node stand;

    private BattleMonsterTest? monster;

    public void Attack(int speed)
    {
        // Set before PlayAnim, which copies it to the animator. Until the figure has loaded, both
        // calls do nothing.
        monster?.speed = speed;
        monster?.PlayAnim(speciesId);
    }

    protected override void OnOpen()
    {
        App.HideProgressScreen();
        StartTask(Load());
    }

    private void Retry()
    {
        // Ends the earlier attempt first, so that two Load tasks never wait side by side.
        StopAllTasks();
        OnOpen();
    }

    private IEnumerator<Wait> Load()
    {
        yield return StartTask(Bundles.DownloadAssetBundles(LoadingManager.PostVersion(GameController.ApiUriPatch), Retry));
        while (!Bundles.isDownloadComplete)
        {
            yield return Wait.Frame;
        }

        this.UseBundle(speciesId, bundle =>
        {
            var figure = bundle.LoadTemplate(Figure.TemplateName(speciesId))?.Instantiate(stand);
            monster = figure?.Add(new BattleMonsterTest { anim = figure.Require<Animator>() });
        });
    }
}
