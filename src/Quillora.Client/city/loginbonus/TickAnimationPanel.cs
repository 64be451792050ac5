namespace Quillora.Client.City;

/// <summary>Tells the calendar that today's tile has been ticked.</summary>
public sealed class TickAnimationPanel : Component
{
    public LoginBonusPopupPanel? LoginBonusPopupPanelScript { get; set; }

    public void OnFinishTickAnimation() => LoginBonusPopupPanelScript?.ShowTodayLoginBonusPopup();
}
