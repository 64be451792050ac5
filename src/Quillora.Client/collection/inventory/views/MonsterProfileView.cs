namespace Quillora.Client.Collection;

/// <summary>The widgets that present the selected monster, in the stables' two view modes.</summary>
public sealed class MonsterProfileView
{
    public required Node generalViewStatisticPanel;
    public required Node compactViewStatisticPanel;
    public required Node monsterPortraitPanel;
    public required PlayerFieldMonster monsterObject;
    public required MonsterIcon compactMonsterImage;
    public required Text monsterName;
    public required Text compactMonsterName;
    public required ResonanceStarController stars;
    public required ElementController element;
    public required Text statisticsBiographyText;
    public required ScrollView monsterBioScrollRect;
    public required Image generalBioContentPanelImage;
    public required Image compactBioContentPanelImage;

    /// <summary>The biography, which moves between the two panels together with its scroll view.</summary>
    public Node bioContent => monsterBioScrollRect.Node;
}
