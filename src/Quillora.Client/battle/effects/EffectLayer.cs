/*
 * Turns one JSON layer of an effect into a particle emitter in two stages. Read parses the
 * description into an immutable record, filling in usual values for absent members; Build then
 * makes a new node and emitter from it, so one record can serve many instances.
 */
namespace Quillora.Client.Battle;

/// <summary>One emitter of an effect, as its description gives it. A range is a number or [min, max], a point [x, y].</summary>
internal sealed record EffectLayer(EmitterSettings Settings, Vector2 Position, float Flatness, bool IsOnGround)
{
    private const float GroundFlatness = 0.36f;

    public static EffectLayer Read(JsonNode json)
    {
        var isOnGround = json.Bool("ground");
        // White stands in when no colors are given, so the list is never empty. The first color
        // becomes the start and the last the end: a single color stays constant, and any between
        // are ignored.
        var colors = json.Items("colors").Select(color => Color.Parse(color.AsText()!)).DefaultIfEmpty(Color.White).ToList();
        // Burst defaults to 1 only when no rate is given, so that a layer with neither still
        // emits.
        var settings = new EmitterSettings
        {
            Sprite = Art.Get($"particle_{json.Text("picture")}"),
            Blend = json.Bool("glow") ? Blend.Additive : Blend.Normal,
            Delay = json.Float("delay"),
            Duration = json.Float("duration"),
            Rate = json.Float("rate"),
            Burst = (int)Number(json, "burst", json.Has("rate") ? 0 : 1),
            Area = Point(json, "area"),
            Radius = Range(json, "radius", 0),
            Lifetime = Range(json, "life", 0.5f),
            Direction = Range(json, "direction", (0, 360)),
            Speed = Range(json, "speed", 0),
            Gravity = Point(json, "gravity"),
            Drag = json.Float("drag"),
            Size = Range(json, "size", 32),
            Stretch = Number(json, "stretch", 1),
            Growth = Number(json, "growth", 1),
            Rotation = Range(json, "rotation", 0),
            Spin = Range(json, "spin", 0),
            FacesMotion = json.Bool("facesMotion"),
            StartColor = colors[0],
            EndColor = colors[^1],
            FadeIn = Number(json, "fadeIn", 0.1f),
            FadeOut = Number(json, "fadeOut", 0.4f),
        };
        // An explicit "flatten" wins; otherwise a ground layer is squashed to 0.36 of its height,
        // making a circle 100 high only 36 high, and other layers keep their shape.
        return new EffectLayer(settings, Point(json, "at"), Number(json, "flatten", isOnGround ? GroundFlatness : 1), isOnGround);
    }

    /// <summary>A layer on the ground is drawn under the figures; any other over its target, but under the health bars.</summary>
    public ParticleEmitter Build(Node parent)
    {
        var node = new Node("Layer", parent)
        {
            Position = Position,
            Scale = new Vector2(1, Flatness),
            SortingOrder = IsOnGround ? BattleLayout.GroundOrder : BattleLayout.FigureOrder,
        };
        return node.Add(new ParticleEmitter(Settings));
    }

    /// <summary>
    /// Tests for presence, so an explicit 0 is kept rather than replaced by the usual value.
    /// </summary>
    private static float Number(JsonNode json, string name, float usual) => json.Has(name) ? json.Float(name) : usual;

    /// <summary>
    /// Anything but exactly two items, including an absent member, gives zero.
    /// </summary>
    private static Vector2 Point(JsonNode json, string name) =>
        json.Items(name).ToArray() is [var x, var y] ? new Vector2(x.AsFloat(), y.AsFloat()) : Vector2.Zero;

    /// <summary>
    /// Absent gives the usual range, an array its first two items as the ends, and a plain number
    /// is converted to a range itself.
    /// </summary>
    private static Between Range(JsonNode json, string name, Between usual) => json.Member(name) switch
    {
        null => usual,
        JsonArray range => (range[0].AsFloat(), range[1].AsFloat()),
        var value => value.AsFloat(),
    };
}
