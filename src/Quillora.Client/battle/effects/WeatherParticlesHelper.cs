/*
 * Picks at most one weather from the area's name and the current battle level, and shows its node.
 */
namespace Quillora.Client.Battle;

/// <summary>Shows the weather of the few places that have any.</summary>
public sealed class WeatherParticlesHelper : Component
{
    public const string NAME_IRON_MOUNTAINS = "Iron Mountains";
    public const string NAME_ASMAR_SWAMPS = "Asmar Swamps";
    public const string NAME_FRYSTMARK = "Frystmark";
    public const string NAME_THE_VORTEX = "The Vortex";

    /// <summary>
    /// Indices into weatherParticles, in the order in which WeatherLayout lists the nodes.
    /// </summary>
    private const int Rain = 0;
    private const int Snow = 1;
    private const int Sparks = 2;
    private const int LevelsPerPlace = 3;

    public required IReadOnlyList<Node> weatherParticles;

    public void PlayWeatherEffect(string? areaName)
    {
        // Levels 0 to 2 are place 1, 3 to 5 place 2, and 6 to 8 place 3.
        var place = (Hub.battleData.level / LevelsPerPlace) + 1;
        int? weather = (areaName, place) switch
        {
            (NAME_ASMAR_SWAMPS, 3) => Rain,
            (NAME_FRYSTMARK, 1 or 2) or (NAME_IRON_MOUNTAINS, 1) => Snow,
            (NAME_THE_VORTEX, 2 or 3) => Sparks,
            _ => null,
        };
        // A null area or an unlisted pair shows nothing.
        if (weather is { } index)
        {
            weatherParticles[index].Show();
        }
    }
}
