using Quillora.Client.Adventure;
using Quillora.Client.Battle;
using Quillora.Client.Collection;

namespace Quillora.Client;

/// <summary>The client's entry point.</summary>
public static class QuilloraApp
{
    /// <summary>Sets up the current game and opens its first scene on the next frame. Call it once.</summary>
    public static void Start(AppSettings settings, OutsideServices services)
    {
        // The strings come first: every layout needs them.
        LoadBuiltInLanguage();
        FigureTemplate.Register();
        EffectTemplate.Register();
        SkillBannerLayout.Register();
        MapPanelLayout.Register();
        SkillTreePanelLayout.Register();
        SceneRegistry.Register(Game.Current.Scenes);
        Node.Build(() => HubLayout.Build(settings, services));
        Game.Current.Scenes.Load(settings.FirstScene);
    }

    /// <summary>The scenes outside <see cref="SceneList"/>. Unlike the game's own, they need no boot and no sign-in.</summary>
    public static IReadOnlyCollection<string> DevelopmentScenes()
    {
        var scenes = new SceneDirector();
        SceneRegistry.Register(scenes);
        return [.. scenes.Names.Except(typeof(SceneList).GetFields().Select(constant => $"{constant.GetRawConstantValue()}"))];
    }

    private static void LoadBuiltInLanguage()
    {
        var builtIn = Game.Current.Device.BuiltIn;
        Font?[] fonts = [builtIn.LoadFont("english_us_header_font"), builtIn.LoadFont("english_us_content_font")];
        var table = builtIn.LoadText("english_us_strings");
        new Node("Strings").Add(new StringManager { asset = table, fonts = [.. fonts.OfType<Font>()] });
    }
}
