namespace Quillora.Client.Frame;

/// <summary>Shows a sparkle where the pointer is lifted, as long as one of its few copies is free.</summary>
public sealed class TapEffectHelper : Component
{
    public required Template tapEffectTemplate;
    public required Node particleParent;
    public int tapObjectCap = 3;

    private readonly List<Node> tapEffectObjectList = [];

    protected override void OnStart()
    {
        for (var i = 0; i < tapObjectCap; i++)
        {
            tapEffectObjectList.Add(tapEffectTemplate.Instantiate(particleParent).Hide());
        }
    }

    protected override void OnUpdate()
    {
        var pointer = Game.Current.Pointer;
        if (pointer.WentUp && tapEffectObjectList.Find(copy => !copy.IsShown) is { } sparkle)
        {
            sparkle.WorldPosition = pointer.Position;
            sparkle.Show();
        }
    }
}
