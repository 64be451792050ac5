/*
 * Builds the moving scenery around the town: clouds, an airship, a beacon, a fountain, flocks of
 * birds and two boats, under one node that takes no input. Most movement is a keyframed clip on an
 * Animator. Steady repetition goes through Loop, while boats and airship take their journeys from
 * Travel and rock on a second animator that sits on the hull. Birds and boats are handed to
 * controllers that release or start them; the airship's clips call AnimationTriggerHelper at their
 * end to get the next leg.
 */
namespace Quillora.Client.City;

/// <summary>Lays out what moves in and around the town. Positions are measured from the middle of the backdrop.</summary>
internal static class SceneryLayout
{
    /// <summary>
    /// Clouds and birds cross from minus this to plus this, 2400 units. A wider backdrop needs a
    /// larger value, or clouds would be seen to jump and birds to vanish.
    /// </summary>
    private const float OffScreen = 1200;
    /// <summary>
    /// Serves as clip name, as trigger and as an entry of the boats' triggerList, so these have to
    /// stay the same text.
    /// </summary>
    private const string Outbound = "outbound";
    private const string Homebound = "homebound";

    private static readonly Vector2 Mooring = new(130, 350);
    private static readonly Vector2 Lighthouse = new(760, 330);
    private static readonly Vector2 OpenSea = new(OffScreen, 380);

    /// <summary>Adds the scenery behind the buildings; only the airship passes in front of them.</summary>
    public static void Build(Node parent)
    {
        var scenery = new Node("Scenery", parent) { TakesInput = false };
        Cloud(scenery, "city_cloud", startX: -420, y: 470, seconds: 260);
        Cloud(scenery, "city_cloud_small", startX: 520, y: 400, seconds: 340);
        Cloud(scenery, "city_cloud_small", startX: 60, y: 620, seconds: 200);
        Airship(scenery);
        Beacon(scenery);
        Fountain(scenery);
        scenery.Add(new BirdAnimationController
        {
            birdAnimObjects = [Flock(scenery, 300, 400, 1), Flock(scenery, 380, 290, -1), Flock(scenery, 350, 330, 1)],
        });
        scenery.Add(new BoatAnimationController
        {
            triggerList = [Outbound, Homebound],
            animatorList =
            [
                Boat(scenery, "city_boat_blue", (new(760, 215), 0.4f), (new(1040, 205), 0.45f), seconds: 50),
                Boat(scenery, "city_boat", (new(840, -130), 0.9f), (new(900, 150), 0.45f), seconds: 36),
            ],
        });
    }

    private static void Loop(IHasNode target, float seconds, Action<Clip> tracks)
    {
        var clip = new Clip("loop", seconds) { Loops = true };
        tracks(clip);
        target.Node.Add(new Animator()).AddState(clip);
    }

    /// <summary>
    /// Height and tilt end on their starting values, so the loop closes without a jerk. Their peaks
    /// lie apart: for a boat's 3.2 seconds, the tilt's at 1.28 and the height's at 1.6.
    /// </summary>
    private static void Rock(Image picture, float height, float degrees, float seconds) => Loop(picture, seconds, clip => clip
        .Y(picture, (0, 0), (seconds / 2, height), (seconds, 0))
        .Rotation(picture, (0, -degrees), (seconds * 0.4f, degrees), (seconds, -degrees)));

    private static void Cloud(Node parent, string picture, float startX, float y, float seconds)
    {
        var cloud = Kit.Picture(parent, "Cloud", picture).At(startX, y).Tinted(Color.White.WithAlpha(0.85f));
        // The moment the cloud reaches the right edge at constant speed. For startX -420 and 260
        // seconds it is 260 * 1620 / 2400 = 175.5. Two keys at that moment make it jump to the
        // left edge, and the other 84.5 seconds cover the 780 units back to startX at the same
        // speed.
        var wrap = seconds * (OffScreen - startX) / (2 * OffScreen);
        Loop(cloud, seconds, clip =>
            clip.X(cloud, (0, startX), (wrap, OffScreen, Ease.Linear), (wrap, -OffScreen), (seconds, startX, Ease.Linear)));
    }

    private static void Beacon(Node parent)
    {
        var light = Kit.Icon(parent, "Beacon", "glow", 150).At(585, 212).Tinted(Theme.Gold);
        Loop(light, 4, clip => clip.Alpha(light, (0, 0.1f), (2, 0.9f), (4, 0.1f)));
    }

    private static void Fountain(Node parent) => new Node("Fountain", parent).At(-31, -85).Add(new ParticleEmitter(new EmitterSettings
    {
        Sprite = Art.Get("particle_dot"),
        Loops = true,
        Duration = 1,
        Rate = 14,
        Direction = (62, 118),
        Speed = (90, 130),
        Gravity = new Vector2(0, -330),
        Size = (8, 14),
        StartColor = Color.Parse("#bfefff"),
    })
    { PlaysWhenShown = true });

    /// <summary>
    /// A direction of -1 flies from right to left and mirrors the whole node, which turns the birds
    /// and keeps the followers behind the leader. The closing event hides the flock until
    /// BirdAnimationController shows it again.
    /// </summary>
    private static Animator Flock(Node parent, float fromY, float toY, int direction)
    {
        const float Seconds = 16;
        var flock = new Node("Birds", parent) { Scale = new Vector2(direction, 1) };
        Bird(flock, 0, 0, flapSeconds: 0.5f);
        Bird(flock, -70, 30, flapSeconds: 0.44f);
        Bird(flock, -100, -22, flapSeconds: 0.56f);

        var animator = flock.Add(new Animator());
        animator.AddState(new Clip("flight", Seconds)
            .X(flock, (0, -OffScreen * direction), (Seconds, OffScreen * direction, Ease.Linear))
            .Y(flock, (0, fromY), (Seconds, toY))
            .Event(Seconds, flock.Add(new BirdAnimationScript()).DisableObject));
        return animator;
    }

    private static void Bird(Node flock, float x, float y, float flapSeconds)
    {
        var body = Kit.Picture(flock, "Bird", "city_bird_body").At(x, y).Scaled(0.55f);
        var wing = Kit.Picture(body.Node, "Wing", "city_bird_wing");
        Loop(wing, flapSeconds, clip => clip.ScaleY(wing, (0, 1), (flapSeconds / 2, -0.7f), (flapSeconds, 1)));
    }

    /// <summary>A boat that sails to and fro between two points, at each of which it has its own size.</summary>
    private static Animator Boat(
        Node parent, string picture, (Vector2 Point, float Size) near, (Vector2 Point, float Size) far, float seconds)
    {
        var boat = new Node("Boat", parent);
        var hull = Kit.Picture(boat, "Hull", picture);
        Rock(hull, height: 6, degrees: 2.5f, seconds: 3.2f);

        var animator = boat.Add(new Animator());
        // Outbound ends where homebound begins, in place and in size, so one can follow the other
        // without a jump.
        animator.AddState(Sail(Outbound, near, far)).OnTrigger(Outbound).Then(Homebound);
        animator.AddState(Sail(Homebound, far, near)).OnTrigger(Homebound).Then(Outbound);
        return animator;

        Clip Sail(string name, (Vector2 Point, float Size) from, (Vector2 Point, float Size) to) =>
            Travel(name, boat, hull, from.Point, to.Point, seconds).Scale(boat, (0, from.Size), (seconds, to.Size));
    }

    private static void Airship(Node parent)
    {
        var ship = new Node("Airship", parent) { SortingOrder = 1 }.Scaled(0.7f);
        var hull = Kit.Picture(ship, "Hull", "city_airship");
        Rock(hull, height: 14, degrees: 1.5f, seconds: 5);

        var legs = ship.Add(new AnimationTriggerHelper
        {
            animator = ship.Add(new Animator()),
            triggerString = "toLighthouse",
            citySideTrigger = "fromSea",
            partialCitySideTrigger = "fromLighthouse",
            seaSideTrigger = "toSea",
            partialSeaSideTrigger = "toLighthouse",
        });
        // The stay at the mooring lasts one second and ends by firing toLighthouse. From there the
        // ship rests for the helper's 10 to 20 seconds, returns by fromLighthouse, rests again and
        // leaves for the sea or the lighthouse by chance. A leg has to start where the one before
        // it ended.
        Leg("moored", Mooring, Mooring, 1, legs.PlayTrigger);
        Leg(legs.seaSideTrigger, Mooring, OpenSea, 26, legs.DelayAndSetCitySideTrigger);
        Leg(legs.partialSeaSideTrigger, Mooring, Lighthouse, 16, legs.DelayAndSetPartialCitySideTrigger);
        Leg(legs.citySideTrigger, OpenSea, Mooring, 26, legs.DelayAndSetSeaSideTrigger);
        Leg(legs.partialCitySideTrigger, Lighthouse, Mooring, 16, legs.DelayAndSetSeaSideTrigger);

        void Leg(string trigger, Vector2 from, Vector2 to, float seconds, Action arrive) =>
            legs.animator.AddState(Travel(trigger, ship, hull, from, to, seconds).Event(seconds, arrive)).OnTrigger(trigger);
    }

    /// <summary>A journey that begins with the hull turning its bow the right way.</summary>
    private static Clip Travel(string name, Node vessel, Image hull, Vector2 from, Vector2 to, float seconds)
    {
        // The hull begins with the opposite facing, because the leg before left it so, and turns
        // within 0.8 seconds. A stay in place keeps -1 throughout, which is what the first outward
        // leg turns from. The mirroring is on the hull, since the vessel's own scale carries a
        // boat's size.
        float facing = to.X > from.X ? 1 : -1;
        return new Clip(name, seconds)
            .X(vessel, (0, from.X), (seconds, to.X))
            .Y(vessel, (0, from.Y), (seconds, to.Y))
            .ScaleX(hull, (0, from == to ? facing : -facing), (0.8f, facing));
    }
}
