/*
 * Creates three hidden emitters under one group and hands their nodes to a WeatherParticlesHelper,
 * which shows the one a place calls for. Each weather starts from the common settings of
 * Everywhere and overrides what differs.
 */
namespace Quillora.Client.Battle;

/// <summary>Lays out the rain, the snow and the sparks, all hidden.</summary>
internal static class WeatherLayout
{
    public static WeatherParticlesHelper Build(Node parent)
    {
        var root = Kit.Group(parent, "Weather");
        // Places the weather in front of the figures but behind the damage numbers and the HUD.
        root.SortingOrder = BattleLayout.OverheadOrder;
        var rain = Everywhere("particle_rain") with
        {
            Rate = 160,
            Lifetime = 0.5f,
            Direction = 256,
            Speed = (1100, 1500),
            Size = (70, 120),
            Rotation = -14,
            StartColor = Color.Parse("#d4ecffa0"),
        };
        var snow = Everywhere("particle_snow") with
        {
            Rate = 26,
            Lifetime = (3, 4),
            Direction = (240, 275),
            Speed = (90, 190),
            Size = (14, 36),
            Spin = (-90, 90),
        };
        var sparks = Everywhere("particle_spark") with
        {
            Blend = Blend.Additive,
            Rate = 26,
            Lifetime = (1.5f, 3),
            Direction = (65, 115),
            Speed = (50, 170),
            Size = (18, 48),
            Spin = (-120, 120),
            StartColor = Color.Parse("#ff9af0"),
            EndColor = Color.Parse("#7a6bff"),
        };
        // The order is fixed by the helper's indices: rain 0, snow 1, sparks 2.
        return root.Add(new WeatherParticlesHelper
        {
            weatherParticles = [Weather(root, "Rain", rain), Weather(root, "Snow", snow), Weather(root, "Sparks", sparks)],
        });
    }

    /// <summary>
    /// The shared base loops and spreads particles over an area of 2200 by 1600; the sparks replace
    /// its normal blend with an additive one.
    /// </summary>
    private static EmitterSettings Everywhere(string picture) =>
        new() { Sprite = Art.Get(picture), Blend = Blend.Normal, Loops = true, Area = new Vector2(2200, 1600), FadeIn = 0.2f };

    /// <summary>
    /// Showing the node is enough to start its emitter, because PlaysWhenShown is set.
    /// </summary>
    private static Node Weather(Node parent, string name, EmitterSettings settings) =>
        new Node(name, parent).Hide().Add(new ParticleEmitter(settings) { PlaysWhenShown = true }).Node;
}
