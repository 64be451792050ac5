/*
 * Fills a scene director with pairs of a scene name and the method that builds its layout.
 * QuilloraApp calls Register in two ways. Start passes the director of the current game, and must
 * do so before it loads the first scene, while DevelopmentScenes passes a fresh director only to
 * read the names back. The build methods are handed over as delegates, so registering a scene
 * builds nothing.
 */
using Quillora.Client.Academy;
using Quillora.Client.Adventure;
using Quillora.Client.Battle;
using Quillora.Client.City;
using Quillora.Client.Collection;
using Quillora.Client.Hatchery;
using Quillora.Client.Shop;
using Quillora.Client.SignIn;
using Quillora.Client.Tutorial;

namespace Quillora.Client;

/// <summary>Every scene and its layout, in alphabetical order.</summary>
internal static class SceneRegistry
{
    public static void Register(SceneDirector scenes)
    {
        // A name that is no constant in SceneList comes back from QuilloraApp.DevelopmentScenes,
        // which takes the constants' values away from the names registered here. Adding such a
        // constant for one of these scenes would drop it from that result.
        scenes.Register("AnimationTest", DevelopmentScenes.Animations);
        scenes.Register("ClientTest", DevelopmentScenes.Client);
        scenes.Register("MonsterTest", BattleTestLayout.BuildMonsterTest);
        scenes.Register("SkillTest", BattleTestLayout.BuildSkillTest);
        scenes.Register("TestScene", DevelopmentScenes.Widgets);
        scenes.Register("TextTest", DevelopmentScenes.Typewriter);
        scenes.Register(SceneList.ACADEMY, AcademyLayout.Build);
        scenes.Register(SceneList.BATTLE, BattleLayout.Build);
        scenes.Register(SceneList.CITY, CityLayout.Build);
        scenes.Register(SceneList.HATCHERY, HatcheryLayout.Build);
        scenes.Register(SceneList.INVENTORY, InventoryLayout.Build);
        scenes.Register(SceneList.ITEMINVENTORY, ItemInventoryLayout.Build);
        scenes.Register(SceneList.LOADING, LoadingLayout.Build);
        scenes.Register(SceneList.LOGIN, LoginLayout.Build);
        scenes.Register(SceneList.MAP, MapLayout.Build);
        scenes.Register(SceneList.POSTBATTLE, PostBattleLayout.Build);
        scenes.Register(SceneList.PREBATTLE, PreBattleLayout.Build);
        scenes.Register(SceneList.RANCH, RanchLayout.Build);
        scenes.Register(SceneList.SETTINGS, SettingsLayout.Build);
        scenes.Register(SceneList.SHOP, ShopLayout.Build);
        scenes.Register(SceneList.SKILLTREE, SkillTreeLayout.Build);
        scenes.Register(SceneList.TEAMSELECTION, TeamSelectionLayout.Build);
        scenes.Register(SceneList.TUTORIALBATTLE, GuidedBattleLayout.Build);
        scenes.Register(SceneList.TUTORIALHATCHERY, GuidedHatcheryLayout.Build);
        scenes.Register(SceneList.TUTORIALPREBATTLE, GuidedPreBattleLayout.Build);
    }
}
