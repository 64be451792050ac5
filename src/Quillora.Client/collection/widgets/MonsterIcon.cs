/*
 * Fills one tile from an enemy, an owned monster, a bare record or just a sprite and element code.
 * The filling methods share ShowLevel, ShowPortrait and ShowElement, and leave alone whatever they
 * do not set, so a reused tile keeps those parts until Reset or another call changes them. Only
 * Display with a PlayerMonster stores playerMonsterReference, which copying a tile and recording a
 * lock rely on. The remaining methods switch overlays such as the tick, lock, dimming and effects.
 */
using System.Diagnostics.CodeAnalysis;
using Quillora.Client.Adventure;
using Quillora.Rules;

namespace Quillora.Client.Collection;

/// <summary>The tile that stands for one monster. Each way of filling it sets only the parts that it needs.</summary>
public sealed partial class MonsterIcon : Component
{
    /// <summary>
    /// Names both the clip that MonsterTileLayout adds and the state that PlayLevelUpAnim plays, so
    /// the two must stay equal.
    /// </summary>
    public const string levelUpAnimation = "Level_Up_Animation";

    /// <summary>
    /// Lies outside every element list, so ElementAtOrDefault yields null and the ground loses its
    /// sprite.
    /// </summary>
    private const int NoElement = -1;

    public ResonanceStarController? resonanceStarController;
    public PlayerMonster? playerMonsterReference;
    public required Text level;
    public required Image image;
    public required Image emptyImage;
    public required Image tick;
    public required Image lockIconImage;
    public Text? monsterNameText;
    public Text? newMonsterText;
    public Animator? newMonsterHighlightAnim;
    public required Animator levelUpAnim;
    public required Button monsterIconButton;
    public Node? rareMonsterBlingObject;
    public required CustomDataContainer customDataContainer;
    public MonsterModalHelper? monsterModalHelper;

    /// <summary>Only the tiles of the stables have one.</summary>
    public MonsterPointerDownHandler? monsterPointerHandler;

    // By element code.
    public required IReadOnlyList<Node> iconElementFrameArr;
    /// <summary>
    /// The Image of each node in the list above, in the same order: the nodes are shown or hidden,
    /// the images tinted.
    /// </summary>
    public required IReadOnlyList<Image> iconElementFrameArrImg;
    public required IReadOnlyList<Node> iconElementArr;
    public required IReadOnlyList<Image> iconElementArrImg;
    public required IReadOnlyList<Sprite?> elementGrounds;

    /// <summary>The element's colour behind the portrait.</summary>
    public required Image ground;

    public required Color DisabledUIColor;
    public required Color EnabledUIColor;
    public required Color DisabledLevelTextColor;
    public required Color EnabledLevelTextColor;

    public void Initialize(PlayerMonster? playerMonster, Sprite? sprite) => Display(playerMonster, sprite);

    /// <summary>Shows an enemy; a click then names its species.</summary>
    public void Initialize(MapLevelEnemyData enemyMonster, Sprite? sprite)
    {
        ShowLevel(enemyMonster.maxLevel);
        ShowPortrait(sprite);
        // Level and portrait are already set here. A tile without stars stops before the species
        // lookup, so an unknown id throws only on tiles that have them.
        if (resonanceStarController is null)
        {
            return;
        }

        var species = Hub.monsterDataRepository.FindDataWithStringKey(enemyMonster.monsterId)
            ?? throw new ArgumentException($"There is no species \"{enemyMonster.monsterId}\".", nameof(enemyMonster));
        resonanceStarController.DisplayResonance(species.maxResonance);
        ShowElement(species.element);
        if (monsterModalHelper is { } helper)
        {
            // The helper opens the bubble only if it has both a species and a node to place it at.
            // Click mode also makes it ignore holding.
            helper.Initialize(species);
            helper.SetCompactDisplay(true);
            helper.ToggleOnClick(true);
            helper.SetRectTransform(Node);
        }
    }

    /// <summary>Shows a monster just obtained, with its name in place of its level.</summary>
    public void Display(PlayerMonsterData? playerMonster, Sprite? sprite)
    {
        // A null monster is logged and leaves the tile exactly as it was; it does not empty it.
        if (IsMissing(playerMonster))
        {
            return;
        }

        var species = playerMonster.monsterMasterReference;
        resonanceStarController?.DisplayResonanceWithMax(playerMonster.resonance, species.maxResonance);
        level.Hide();
        ShowPortrait(sprite);
        ShowElement(species.element);
        monsterNameText?.Show().Value = species.name;
    }

    public void Display(PlayerMonster? playerMonster, Sprite? sprite)
    {
        if (IsMissing(playerMonster))
        {
            return;
        }

        resonanceStarController?.DisplayResonanceWithMax(playerMonster.Resonance, playerMonster.MaxResonance);
        ShowLevel(playerMonster.Level);
        ShowPortrait(sprite);
        ShowElement(playerMonster.Element);
        // Set last, and never reached for a null monster, so the earlier reference then survives
        // along with the earlier picture.
        playerMonsterReference = playerMonster;
    }

    /// <summary>
    /// Copies the monster and sprite only, not the tick, lock or dimming. A source tile without a
    /// monster leaves this one unchanged.
    /// </summary>
    public void Display(MonsterIcon icon) => Display(icon.playerMonsterReference, icon.image.Sprite);

    public void InitializeCompactView(Sprite? sprite, int element)
    {
        image.Show().Sprite = sprite;
        ShowElement(element);
    }

    public void Reset()
    {
        resonanceStarController?.DisplayResonanceWithMax(0, 0);
        image.Enabled = false;
        emptyImage.Enabled = true;
        // Must come before the next line: it hides every frame and symbol and clears the ground,
        // after which the Ether frame alone is shown again. In the other order the empty tile
        // would have no frame.
        DisableAllFrames();
        iconElementFrameArr.ShowOnly(Elements.Ether);
        level.Value = "";
        playerMonsterReference = null;
    }

    /// <summary>Flips the tick mark and tells whether it now shows.</summary>
    public bool ToggleTick()
    {
        ToggleTick(!tick.Node.IsShown);
        return tick.Node.IsShown;
    }

    public void ToggleTick(bool active) => tick.Show(active);

    /// <summary>Despite the name, true dims the tile as a monster that cannot be fused.</summary>
    public void ToggleFusable(bool fusable)
    {
        // One colour tints frames, symbols, portrait, ground, lock and stars alike; the level text
        // has its own pair. Tick and empty picture keep their colours.
        var color = fusable ? DisabledUIColor : EnabledUIColor;
        foreach (var picture in iconElementFrameArrImg.Concat(iconElementArrImg).Concat([image, ground, lockIconImage]))
        {
            picture.Color = color;
        }

        level.Color = fusable ? DisabledLevelTextColor : EnabledLevelTextColor;
        resonanceStarController?.ToggleColor(color);
    }

    /// <summary>Records a lock or unlock that the server has confirmed.</summary>
    public void ToggleFavoriteMonster(bool toggle)
    {
        var lockState = toggle ? TileTags.Yes : TileTags.No;
        // Overwrites the tag only where the tile already carries one; it is never added here. The
        // monster's own record and the lock picture are updated either way.
        if (customDataContainer.customDataStringCollection is { } tags && tags.ContainsKey(TileTags.Locked))
        {
            tags[TileTags.Locked] = lockState;
        }

        playerMonsterReference?.ToggleLock(lockState);
        lockIconImage.Show(toggle);
    }

    public void DisableAllFrames() => ShowElement(NoElement);

    /// <summary>
    /// The layout builds this effect hidden, so it has to be shown before it can be seen playing.
    /// </summary>
    public void PlayLevelUpAnim() => levelUpAnim.Show().Play(levelUpAnimation);

    public void DisplayNewMonsterEffect(bool display)
    {
        // The highlight animator decides for both parts: without it the text is not touched
        // either.
        if (newMonsterHighlightAnim is not null)
        {
            newMonsterHighlightAnim.Enabled = display;
            newMonsterText?.Show(display);
        }
    }

    public void DisplayRareMonsterEffect(bool display) => rareMonsterBlingObject?.SetShown(display);

    /// <summary>
    /// The attribute tells the compiler that a false result means the argument is not null, which
    /// lets callers use it after their early return.
    /// </summary>
    private static bool IsMissing([NotNullWhen(false)] object? monster)
    {
        if (monster is null)
        {
            Log.Info("Player Monster is null.");
        }

        return monster is null;
    }

    private void ShowLevel(int number) => level.Value = Localize("monster_level", number);

    private void ShowPortrait(Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Enabled = true;
        emptyImage.Enabled = false;
    }

    /// <summary>
    /// The element code is the index into all three lists, so they must share one order. A code
    /// outside the grounds list clears the ground's sprite.
    /// </summary>
    private void ShowElement(int element)
    {
        iconElementFrameArr.ShowOnly(element);
        iconElementArr.ShowOnly(element);
        ground.Sprite = elementGrounds.ElementAtOrDefault(element);
    }
}
