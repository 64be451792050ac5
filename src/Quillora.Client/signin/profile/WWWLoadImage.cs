namespace Quillora.Client.SignIn;

/// <summary>Shows the public picture of the social-network user whose id is stored on the device.</summary>
public sealed class WWWLoadImage : Component
{
    public required Image image;

    /// <summary>The address of the network's picture service, to which the user id is appended.</summary>
    public required string pictureServiceURL;

    /// <summary>Fills the picture on this widget's own node.</summary>
    public IEnumerator<Wait> UserImage() => Download(Node.Require<Image>());

    public IEnumerator<Wait> UserImage2() => Download(image);

    protected override void OnStart() => StartTask(UserImage2());

    private IEnumerator<Wait> Download(Image target)
    {
        var userId = Prefs.FacebookId;
        if (string.IsNullOrEmpty(userId))
        {
            yield break;
        }

        var request = Game.Current.Http.Get($"{pictureServiceURL}{Uri.EscapeDataString(userId)}/picture?type=large");
        yield return request;

        if (request.Error is null && Texture.TryDecode(request.Bytes) is { } picture)
        {
            target.Sprite = new Sprite(userId, picture);
        }
    }
}
