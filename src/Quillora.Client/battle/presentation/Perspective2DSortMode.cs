namespace Quillora.Client.Battle;

/// <summary>Draws the flat figures below its node by their depth alone: the higher on the field, the further back.</summary>
public sealed class Perspective2DSortMode : Component
{
    protected override void OnWake()
    {
        foreach (var (depth, child) in Node.Children.OrderByDescending(child => child.Position.Y).Index())
        {
            child.SiblingIndex = depth;
        }
    }
}
