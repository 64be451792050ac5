namespace Quillora.Client.Collection;

/// <summary>The widgets of the panel that describes one skill.</summary>
public sealed class SkillDescriptorView
{
    /// <summary>The whole panel, which also fades as one.</summary>
    public required Node skillDescriptorObj;
    public required Text skillTitle;
    public required Text skillDescriptor;
    public required Text skillDescriptorLevelText;
    public required Text skillDescriptorCostText;
    public required Text skillDescriptorTotalCostText;
    public required Image skillDescriptorSkillIcon;
    public required Button addButton;
    public required Button removeButton;
    public required Button closeButton;
}
