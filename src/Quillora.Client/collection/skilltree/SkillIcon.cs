namespace Quillora.Client.Collection;

/// <summary>One skill on a tree, with its level and a price.</summary>
public sealed class SkillIcon : Component
{
    public const string skillTreeCostID = "skilltree_cost";

    private const float BounceSeconds = 0.25f;
    private const float BounceHeight = 32;

    public required Text skillLevelText;
    public required Text skillCostText;
    public required Button iconButton;
    public required Image skillIconImage;

    private Vector2 initTextPos;
    private int idMove;
    private int initialSkillLevel;
    private bool isInitialized;

    /// <summary>The level that the icon showed first is always white.</summary>
    public void UpdateValue(int skillLevel, int skillCost, Color color)
    {
        if (isInitialized)
        {
            UpdateTextValue(BounceSeconds);
        }
        else
        {
            isInitialized = true;
            initialSkillLevel = skillLevel;
        }

        skillLevelText.Value = RecordText.Decimal(skillLevel);
        skillLevelText.Color = skillLevel == initialSkillLevel ? Color.White : color;
        ShowCost(skillCost);
    }

    /// <summary>Changes the price alone, without the bounce or the level's colour.</summary>
    public void ShowCost(int skillCost) => skillCostText.Value = Localize(skillTreeCostID, skillCost);

    /// <summary>Bounces the level, from its resting place even if it is in the air.</summary>
    public void UpdateTextValue(float duration)
    {
        Tween.Cancel(idMove);
        skillLevelText.Node.Position = initTextPos;
        idMove = Tween.Move(skillLevelText, initTextPos + new Vector2(0, BounceHeight), duration / 2).PingPong(1).Id;
    }

    protected override void OnWake() => initTextPos = skillLevelText.Node.Position;
}
