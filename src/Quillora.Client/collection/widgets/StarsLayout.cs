namespace Quillora.Client.Collection;

/// <summary>Lays out a centred row of five stars, gold over grey.</summary>
internal static class StarsLayout
{
    private const int StarCount = 5;
    private const string Gold = "icon_star";
    private const string Grey = "icon_star_empty";

    /// <summary>On a busy picture the stars need a dark plate, which is as long as the row in use.</summary>
    public static ResonanceStarController Build(Node parent, string name, float starSide = 32, bool onPlate = false)
    {
        var root = new Node(name, parent).Sized(StarCount * starSide, starSide);
        var row = Kit.Row(root, "Row", -starSide / 10);
        row.Require<LinearLayout>().FitsContent = true;
        if (onPlate)
        {
            row.Add(new Image { Sprite = Art.Get("bar_track") });
        }

        var grey = Slots(Kit.Row(row, "GreyRow", -starSide / 10).OutsideLayout(), "Grey", Grey, starSide);
        var gold = Slots(row, "Gold", Gold, starSide);
        return root.Add(new ResonanceStarController
        {
            goldStars = gold.Nodes(),
            greyStars = grey.Nodes(),
            goldStarsImg = gold,
            greyStarsImg = grey,
            goldStarsParent = [.. gold.Select(star => star.Node.Parent!)],
            greyStarsParent = [.. grey.Select(star => star.Node.Parent!)],
            isUseCentreAlignment = true,
        });
    }

    /// <summary>Gives a row of stars a second row elsewhere, which starts at its left.</summary>
    public static Node AddCompactRow(ResonanceStarController stars, Node parent, string name, float starSide)
    {
        var root = new Node(name, parent).Sized(StarCount * starSide, starSide);
        stars.compactGreyStars = Stars("Grey", Grey);
        stars.compactGoldStars = Stars("Gold", Gold);
        return root;

        List<Node> Stars(string starName, string picture) => Enumerable.Range(0, StarCount)
            .Select(index => Kit.Icon(root, starName, picture, starSide).Pin(Anchor.Left, index * starSide).Hide())
            .Nodes();
    }

    private static List<Image> Slots(Node row, string name, string picture, float side) =>
        [.. Enumerable.Range(0, StarCount).Select(_ => Kit.Icon(new Node(name, row).Sized(side).Hide(), "Star", picture, side).Hide())];
}
