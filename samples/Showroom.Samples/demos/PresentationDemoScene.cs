/*
 * Assembles a small showroom from primitive shapes, text, lights, particle effects and sounds, all
 * in one pass of Build. Door and Ramp each build a set piece and return the parts that must be
 * driven later: the door's director, and the coin and confetti effects. Build then hands these,
 * with the customer, the smile and a sale sound, to a PresentationDemoScript. The class holds only
 * constants and colours, so each call to Build creates a new set of objects.
 */
using System.Numerics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>
/// "Demo Presentation": a person who walks, stops and thinks with an icon over the head, beside a
/// car on a sparkling ramp, a second one who frowns, and a glass door that a timeline slides open
/// (panels keyed, the OPEN sign and the door sound switched on by activation tracks).
/// </summary>
internal static class PresentationDemoScene
{
    public const string Name = "Demo Presentation";

    private static readonly Color Floor = new(226, 222, 214);
    private static readonly Color Wall = new(245, 245, 242);
    private static readonly Color Frame = new(40, 44, 50);
    /// <summary>
    /// The fourth value is alpha: 110 of 255 leaves the panes about 43 percent opaque.
    /// </summary>
    private static readonly Color Glass = new(170, 210, 230, 110);
    private static readonly Color Teal = new(0, 118, 128);
    private static readonly Color Orange = new(245, 140, 40);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0.5f, 1.9f, -2.4f);
        camera.transform.LookAt(new Vector3(0.2f, 1.25f, 3.2f));
        camera.AddComponent<Camera>().background = new Color(190, 214, 236);
        Sound(camera, SoundSynth.MusicLoop(), loop: true, volume: 0.35f, playOnAwake: true);

        DemoLight.Add(LightKind.Ambient, new Color(235, 240, 255), 0.55f, Vector3.Zero, Vector3.Zero);
        DemoLight.Add(LightKind.Directional, Color.White, 0.7f, new Vector3(0, 10, 0), new Vector3(50f, -30f, 0f));
        DemoLight.Add(LightKind.Point, new Color(255, 220, 180), 1.1f, new Vector3(1.8f, 3.5f, 2.5f), Vector3.Zero).range = 9f;

        Box("Floor", new Vector3(0, -0.05f, 3), new Vector3(24, 0.1f, 24), Floor, isStatic: true);
        // Its top lies at 0.01, a centimetre above the floor's top at 0, so the two surfaces don't
        // coincide where they overlap. It starts at z = 7, the door's line.
        Box("Forecourt", new Vector3(0, -0.04f, 12), new Vector3(24, 0.1f, 10), new Color(150, 152, 156), isStatic: true);
        var director = Door(new Vector3(0, 0, 7f));
        var (coins, confetti) = Ramp(new Vector3(2.0f, 0, 3.2f));

        var customer = DemoPerson.Build("Customer", new Vector3(-3.1f, 0, 0.9f), 90f, new Color(34, 38, 50), new Color(28, 30, 38), new Color(60, 40, 30), ParticlePresets.Gold);
        // Relies on the person having a child named "Emoji" with a particle system; without it
        // this throws. The lifetime and speed are set after the preset, so they override it.
        var smile = ParticlePresets.Apply(customer.transform.Find("Emoji")!.gameObject.GetComponent<ParticleSystem>()!, ParticleKind.Smile);
        smile.startLifetime = 3f; smile.startSpeed = 0.06f;

        var browser = DemoPerson.Build("Browser", new Vector3(3.9f, 0, 1.9f), -115f, new Color(70, 130, 200), new Color(60, 62, 70), new Color(200, 160, 80), null);
        var frown = ParticlePresets.Apply(browser.transform.Find("Emoji")!.gameObject.GetComponent<ParticleSystem>()!, ParticleKind.Frown);
        // This effect is not handed to the script, so it loops and starts by itself.
        frown.loop = true; frown.duration = 3f; frown.playOnAwake = true;

        var script = new GameObject("Presentation").AddComponent<PresentationDemoScript>();
        script.customer = customer.transform;
        script.emoji = smile;
        script.coins = coins;
        script.confetti = confetti;
        script.door = director;
        script.saleSound = Sound(script.gameObject, SoundSynth.Coin(), loop: false, volume: 0.8f, playOnAwake: false);
    }

    /// <summary>
    /// The walls end at x = -2 and 2 and the lintel starts at y = 3, leaving an opening 4 wide and
    /// 3 high. Change the panel sizes and keys below along with these numbers.
    /// </summary>
    private static PlayableDirector Door(Vector3 at)
    {
        var door = new GameObject("Door");
        door.transform.position = at;
        Box("Wall left", at + new Vector3(-7, 2, 0), new Vector3(10, 4, 0.3f), Wall, isStatic: true);
        Box("Wall right", at + new Vector3(7, 2, 0), new Vector3(10, 4, 0.3f), Wall, isStatic: true);
        Box("Lintel", at + new Vector3(0, 3.5f, 0), new Vector3(4, 1, 0.3f), Wall, isStatic: true);
        Box("Sign band", at + new Vector3(0, 3.5f, -0.17f), new Vector3(3.4f, 0.6f, 0.04f), Teal, isStatic: true);

        var director = door.AddComponent<PlayableDirector>();
        director.wrapMode = DirectorWrapMode.Hold;
        foreach (var side in new[] { -1f, 1f })
        {
            var panel = new GameObject(side < 0 ? "Panel left" : "Panel right", door.transform);
            // At z = -0.2 the panel and its frame clear the wall's face at -0.15, so it can slide
            // in front of the wall without cutting into it.
            panel.transform.localPosition = new Vector3(side, 0, -0.2f);
            Part(panel, new Vector3(0, 1.5f, 0), new Vector3(1.96f, 3f, 0.05f), Glass).gloss = 1f;
            Part(panel, new Vector3(0, 3f, 0), new Vector3(2f, 0.06f, 0.07f), Frame);
            Part(panel, new Vector3(side * -0.97f, 1.5f, 0), new Vector3(0.06f, 3f, 0.07f), Frame);
            Part(panel, new Vector3(side * 0.97f, 1.5f, 0), new Vector3(0.06f, 3f, 0.07f), Frame);
            // Two equal keys hold the panel shut until 0.3 s, then it slides from 1 to 2.9 either
            // side by 2.3 s. Its inner edge ends near 1.9, almost clearing the opening.
            director.tracks.Add(new PositionTrack
            {
                target = panel.transform,
                keys = [new(0f, new Vector3(side, 0, -0.2f)), new(0.3f, new Vector3(side, 0, -0.2f)), new(2.3f, new Vector3(side * 2.9f, 0, -0.2f))],
            });
        }

        var sign = new GameObject("Open sign", door.transform);
        sign.transform.localPosition = new Vector3(0, 3.45f, -0.2f);
        var text = sign.AddComponent<TextMesh>();
        text.text = "OPEN"; text.color = new Color(120, 255, 150); text.lineHeight = 0.45f; text.bold = true;
        sign.SetActive(false);
        // The sign starts hidden and lights up at 2.3 s, the moment the panels finish sliding.
        director.tracks.Add(new ActivationTrack { target = sign, start = 2.3f, end = 60f, after = ActivationAfter.Inactive });

        var hum = new GameObject("Door sound", door.transform);
        // With playOnAwake set, activating the object is what starts the sound, so the track needs
        // no separate play call; 0.3 s matches the panels' first movement.
        Sound(hum, SoundSynth.DoorSlide(), loop: false, volume: 0.7f, playOnAwake: true);
        hum.SetActive(false);
        director.tracks.Add(new ActivationTrack { target = hum, start = 0.3f, end = 1.6f });
        return director;
    }

    private static (ParticleSystem coins, ParticleSystem confetti) Ramp(Vector3 at)
    {
        var ramp = new GameObject("Ramp");
        ramp.transform.position = at;
        Part(ramp, new Vector3(0, 0.12f, 0), new Vector3(3.3f, 0.24f, 3.3f), Orange, Shape.Cylinder).emissive = true;
        // The deck is 0.1 narrower and 0.06 higher than the orange disc, which leaves that disc
        // showing as a glowing rim. Its top at 0.3 is the height the car is placed at.
        Part(ramp, new Vector3(0, 0.15f, 0), new Vector3(3.2f, 0.3f, 3.2f), new Color(60, 62, 66), Shape.Cylinder);

        var car = new GameObject("Car", ramp.transform);
        car.transform.localPosition = new Vector3(0, 0.3f, 0);
        car.transform.localRotation = Rotation.Euler(0, 25, 0);
        var paint = new Color(30, 110, 200);
        Part(car, new Vector3(0, 0.5f, 0), new Vector3(1.7f, 0.5f, 3.6f), paint).gloss = 0.9f;
        Part(car, new Vector3(0, 0.95f, -0.2f), new Vector3(1.45f, 0.45f, 1.8f), paint).gloss = 0.9f;
        // Slightly wider than the cabin but shorter in length, so the dark glass shows only at the
        // sides, standing out 0.015 on each.
        Part(car, new Vector3(0, 0.96f, -0.2f), new Vector3(1.48f, 0.32f, 1.6f), new Color(30, 36, 44)).gloss = 1f;
        // Cylinders stand upright by default, so each wheel is turned 90 degrees about z to lay
        // its axle across the car. The centre height of 0.32 is half the 0.64 diameter, which
        // rests the wheel on the deck.
        foreach (var x in new[] { -0.8f, 0.8f })
            foreach (var z in new[] { -1.15f, 1.15f })
                Part(car, new Vector3(x, 0.32f, z), new Vector3(0.64f, 0.28f, 0.64f), new Color(20, 20, 22), Shape.Cylinder)
                    .transform.localRotation = Rotation.Euler(0, 0, 90);

        Effect(ramp, "Sparkles", new Vector3(0, 0.9f, 0), ParticleKind.Sparkle).playOnAwake = true;
        var coins = Effect(ramp, "Coins", new Vector3(0, 1.4f, 0), ParticleKind.Coin);
        var confetti = Effect(ramp, "Confetti", new Vector3(0, 1.6f, 0), ParticleKind.Confetti);
        return (coins, confetti);
    }

    private static ParticleSystem Effect(GameObject parent, string name, Vector3 local, ParticleKind kind)
    {
        var go = new GameObject(name, parent.transform);
        go.transform.localPosition = local;
        return ParticlePresets.Apply(go.AddComponent<ParticleSystem>(), kind);
    }

    private static AudioSource Sound(GameObject on, AudioClip clip, bool loop, float volume, bool playOnAwake)
    {
        var s = on.AddComponent<AudioSource>();
        s.clip = clip; s.loop = loop; s.volume = volume; s.playOnAwake = playOnAwake;
        return s;
    }

    /// <summary>
    /// Places a shape relative to its parent, so it follows when the parent moves, as the door
    /// panels do. The renderer is returned so that callers can set gloss, glow or rotation in the
    /// same statement.
    /// </summary>
    private static ShapeRenderer Part(GameObject parent, Vector3 local, Vector3 size, Color color, Shape shape = Shape.Box)
    {
        var r = DemoPerson.Shape(parent, shape, local, size, color);
        return r;
    }

    /// <summary>
    /// Unlike Part, this makes an object with no parent, placed in world coordinates by its centre:
    /// a floor 0.1 thick needs y = -0.05 to have its top at 0.
    /// </summary>
    private static void Box(string name, Vector3 at, Vector3 size, Color color, bool isStatic)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = Shape.Box; r.size = size; r.color = color; r.isStatic = isStatic;
    }

}
