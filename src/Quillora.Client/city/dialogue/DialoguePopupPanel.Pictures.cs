/*
 * Loads and animates the pictures of a speech, one after another: character, background,
 * highlight. Each step calls the next whether or not it has a picture, and the last one runs the
 * callback that lets the text begin. The pictureLoad token ties the chain together: it is set
 * while pictures load, which blocks page turns, and replacing or clearing it makes late bundles of
 * an earlier chain drop out. Overlay, pictures and character each cancel their running tween
 * before they start another.
 */
using Quillora.Client.Battle;

namespace Quillora.Client.City;

// The speaker, the background and the highlight of a speech.
public sealed partial class DialoguePopupPanel
{
    private const float PictureFadeSeconds = 0.2f;
    private const float MoveSeconds = 0.5f;
    private const float ShakeSeconds = 0.1f;
    /// <summary>
    /// How far the curve's control points lie from the origin, not how far the stand moves: the
    /// peak is about 14 units to either side.
    /// </summary>
    private const float ShakeReach = 50;

    public required Image backgroundImage;
    public required Image highlightImage;
    public required Image bgOverlayImage;

    /// <summary>The overlay's alpha after a step that has no picture to show.</summary>
    public required float CharactersPresentColorAlphaVal;

    /// <summary>The overlay's alpha after a step that shows its picture.</summary>
    public required float CharactersAbsentColorAlphaVal;

    /// <summary>Its parent is what moves; the four marks are that parent's siblings.</summary>
    public required Image characterSpriteRenderer;
    public required Image characterImage2;
    public required Node characterImageDefaultPosLeft;
    public required Node characterImageEndPosLeft;
    public required Node characterImageDefaultPosRight;
    public required Node characterImageEndPosRight;
    public required Color initialColor;

    /// <summary>Stands for the load in progress, so that a bundle which arrives for an earlier one is ignored.</summary>
    private object? pictureLoad;

    /// <summary>A speaker's moves, by their codes in the master data.</summary>
    private enum Transition
    {
        /// <summary>
        /// The master data's number is cast straight to this type, so the order of the members is
        /// part of the data format: 0 enters from the right, 4 shakes.
        /// </summary>
        EnterRight,
        EnterLeft,
        LeaveLeft,
        LeaveRight,
        Shake,
    }

    private static void Reveal(Image picture, Sprite? sprite)
    {
        // The fade starts from the picture's present alpha, so one that is already opaque just
        // changes its sprite. A caller that wants a full fade makes the picture transparent first,
        // as the highlight's step does.
        Tween.Cancel(picture);
        picture.Show().Sprite = sprite;
        Steady(Tween.Alpha(picture, 1, PictureFadeSeconds));
    }

    private static void Shake(Node stand)
    {
        // The curve's offset is 0 at both t = 0 and t = 1, so the shake brings the stand back to
        // this position. At t = 0.25 it is about 14 units to the left, at 0.75 as far to the
        // right.
        var origin = stand.Position;

        // A cubic curve from the origin back to it, drawn first to the left and then to the right.
        Steady(Tween.Value(stand, 0, 1, ShakeSeconds, t =>
            stand.Position = origin + new Vector2(3 * ShakeReach * t * (1 - t) * ((2 * t) - 1), 0))).PingPong(2);
    }

    private void LoadPictures(DialogueData record, Action done)
    {
        // A new token disowns a chain that is still loading: its bundles no longer match, so it
        // neither shows a picture nor calls its callback.
        pictureLoad = new object();
        LoadCharacterImageProcess(record, () => LoadBackgroundImageProcess(record, () => LoadHighlightImageProcess(record, () =>
        {
            // Cleared before done, which shows the first page: CanTurnPage refuses to turn pages
            // as long as a load is pending.
            pictureLoad = null;
            done();
        })));
    }

    private void LoadCharacterImageProcess(DialogueData record, Action next)
    {
        var hasSpeaker = record.characterId.Length > 0;
        if (!hasSpeaker || record.action is not [var action, ..])
        {
            // A speech without a speaker, or with an empty list of actions, hides the character. A
            // speaker whose action is null keeps the picture and position of the speech before.
            if (!hasSpeaker || record.action is not null)
            {
                characterSpriteRenderer.Hide();
            }

            next();
            return;
        }

        LoadPicture(GameController.AssetBundleNameCharacter, $"{record.characterId}_{action.GetExpressionString()}", next, sprite =>
        {
            characterSpriteRenderer.Show().Sprite = sprite;
            // Only the first action counts. A code outside the enum matches no case, so the
            // character appears where the stand already is.
            AnimateCharacter(characterSpriteRenderer, characterSpriteRenderer.Node.Parent!, (Transition)action.transition);
        });
    }

    private void LoadBackgroundImageProcess(DialogueData record, Action next)
    {
        if (record.backgroundImage.Length == 0)
        {
            GoWithout(backgroundImage, next);
            return;
        }

        // A background without an area comes from the tutorial bundle, any other from the bundle
        // of its battleground.
        var area = record.location.area;
        var bundleName = area.Length == 0 ? GameController.AssetBundleNameTutorial : Battlegrounds.BundleOf(area);
        LoadPicture(bundleName, record.backgroundImage, next, sprite =>
        {
            FadeOverlay(CharactersAbsentColorAlphaVal);
            Reveal(backgroundImage, sprite);
        });
    }

    private void LoadHighlightImageProcess(DialogueData record, Action next)
    {
        // This step comes last and cancels the background's overlay fade, so it decides the final
        // alpha: a speech with a background but no highlight ends at
        // CharactersPresentColorAlphaVal.
        if (record.location.highlightImage.Length == 0)
        {
            GoWithout(highlightImage, next);
            return;
        }

        var bundleName = isTutorialDialogue ? GameController.AssetBundleNameTutorial : GameController.AssetBundleNameCharacter;
        LoadPicture(bundleName, record.location.highlightImage, next, sprite =>
        {
            FadeOverlay(CharactersAbsentColorAlphaVal);
            highlightImage.Color = initialColor;
            Reveal(highlightImage, sprite);
        });
    }

    private void GoWithout(Image picture, Action next)
    {
        FadeOverlay(CharactersPresentColorAlphaVal);
        // The highlight turns transparent even when it is the background that is missing; the
        // highlight's own step comes next and settles whether it is shown.
        highlightImage.Color = initialColor;
        picture.Hide();
        next();
    }

    /// <summary>Shows a bundle's picture, or none if the bundle cannot be loaded, and goes on either way.</summary>
    private void LoadPicture(string bundleName, string assetName, Action next, Action<Sprite?> show)
    {
        // The token is captured now and compared when the bundle arrives. ClearPictures and
        // ClosePanel set the field to null, which matches no running load, so a closed dialogue
        // does not go on.
        var load = pictureLoad;
        this.UseBundle(bundleName, Finish, onFailure: () => Finish(null));

        void Finish(Bundle? bundle)
        {
            if (load == pictureLoad)
            {
                show(bundle?.LoadSprite(assetName));
                next();
            }
        }
    }

    private void FadeOverlay(float alpha)
    {
        Tween.Cancel(bgOverlayImage);
        Steady(Tween.Alpha(bgOverlayImage, alpha, FadeSeconds));
    }

    private void AnimateCharacter(Image character, Node stand, Transition transition)
    {
        // Moves run on the stand and fades on the character, so both must be cancelled, or an old
        // tween would go on pulling against the new one.
        Tween.Cancel(stand);
        Tween.Cancel(character);
        switch (transition)
        {
            case Transition.EnterRight:
                Enter(characterImageDefaultPosRight, characterImageEndPosRight, facing: 1);
                break;
            case Transition.EnterLeft:
                Enter(characterImageDefaultPosLeft, characterImageEndPosLeft, facing: -1);
                break;
            case Transition.LeaveLeft:
                // Leaving starts from wherever the stand is and takes only the mark's X, so its
                // height stays. The character ends transparent but is not hidden.
                Glide(stand.Position with { X = characterImageDefaultPosLeft.Position.X }, alpha: 0);
                break;
            case Transition.LeaveRight:
                Glide(stand.Position with { X = characterImageDefaultPosRight.Position.X }, alpha: 0);
                break;
            case Transition.Shake:
                Shake(stand);
                break;
        }

        void Enter(Node start, Node end, float facing)
        {
            // The stand jumps to the outer mark before it glides to the inner one, and a character
            // from the left is mirrored by a scale of -1.
            stand.Position = start.Position;
            character.Color = initialColor;
            character.Node.Scale = new Vector2(facing, 1);
            Glide(end.Position, alpha: 1);
        }

        void Glide(Vector2 to, float alpha)
        {
            Steady(Tween.Move(stand, to, MoveSeconds)).Eased(Ease.OutQuad);
            Steady(Tween.Alpha(character, alpha, FadeSeconds));
        }
    }

    private void HideCharacters()
    {
        characterSpriteRenderer.Hide();
        characterImage2.Hide();
    }

    private void ClearPictures()
    {
        pictureLoad = null;
        backgroundImage.Sprite = highlightImage.Sprite = characterSpriteRenderer.Sprite = characterImage2.Sprite = null;
        HideCharacters();
    }
}
