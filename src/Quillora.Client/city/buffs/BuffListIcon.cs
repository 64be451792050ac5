namespace Quillora.Client.City;

/// <summary>The icon that is lit while a buff boosts one property.</summary>
public sealed class BuffListIcon : Component
{
    public required string buffID;
}
