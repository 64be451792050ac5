namespace Quillora.Client.Frame;

/// <summary>What is drawn over the scenes, from back to front.</summary>
public enum Depth
{
    // Lower orders of the overlay layer are left to the scenes.
    SharedPopup = 1000,
    Dialogue,
    TutorialOverlay,
    LoadingScreen,

    /// <summary>Popups that a scene opens while it is still loading.</summary>
    AboveLoadingScreen,
    QuickOverlay,
    Prompt,
    TapEffect,
}
