/*
 * Turns cast entries into scene objects by looking up a builder function under the entry's
 * template name. Build is the way in: it finds the builder, runs it, then adds the optional path
 * motion and sets the active state, so the builders deal with neither. Builders for things in the
 * world hang them under Root and go through Place, while those that must follow the hero hang
 * under Player with local offsets, and messages go under Hud. Larger pieces reuse smaller
 * builders: Blaze starts from Fire, Steam from Particles, and Zone calls Person for whoever waits
 * there.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Missions;
using Game.Scenes.Rigs;
using Game.Scenes.Ui;

namespace Game.Scenes.Rescue;

/// <summary>
/// The templates the rescue casts are made from, by name: people in their poses, the hero's stand-in,
/// zones, fire and smoke, the water jet, cars, fixed cut-scene cameras and messages. Each builds one
/// cast member from its entry; the level tables say which and where.
/// </summary>
public static class RescueTemplates
{
    /// <summary>What a template may hang its object on.</summary>
    public sealed record Context(Scene Scene, SceneObject Root, SceneObject Player, SceneObject Hud);

    /// <summary>
    /// Keys must match an entry's Template exactly, including case and spaces. The indexer form
    /// lets a repeated key silently replace the earlier one, so check for an existing name before
    /// adding a template. The lambdas for smoke and embers exist to bind a particle kind and a base
    /// rate to the shared Particles builder.
    /// </summary>
    private static readonly Dictionary<string, Func<Context, CastEntry, SceneObject>> Builders = new()
    {
        ["point"] = (c, e) => Place(c.Scene.Create(Name(e), c.Root), e),
        ["hands"] = Hands,
        ["person"] = Person,
        ["carried"] = Carried,
        ["stand-in"] = StandIn,
        ["crowd"] = Crowd,
        ["zone"] = Zone,
        ["fire zone"] = FireZone,
        ["fire"] = Fire,
        ["blaze"] = Blaze,
        ["smoke"] = (c, e) => Particles(c, e, ParticleKind.Smoke, 14f),
        ["embers"] = (c, e) => Particles(c, e, ParticleKind.Sparks, 10f),
        ["steam"] = Steam,
        ["jet"] = Jet,
        ["car"] = Car,
        ["police car"] = PoliceCar,
        ["cones"] = Cones,
        ["ledge"] = Ledge,
        ["ball"] = Ball,
        ["shout"] = Shout,
        ["camera"] = FixedCamera,
        ["message"] = Message,
    };

    public static SceneObject Build(Context context, CastEntry entry)
    {
        if (!Builders.TryGetValue(entry.Template, out Func<Context, CastEntry, SceneObject>? build))
        {
            // A misspelt name stops the build here with the name in the message, before anything
            // is created for that entry.
            throw new InvalidOperationException($"No rescue template named '{entry.Template}'.");
        }
        SceneObject made = build(context, entry);
        // Motion is added here and not in the builders, so a cast member of any template can
        // follow a path. An entry whose Path is null gets no CastMotion.
        if (entry.Path is { } path)
        {
            made.AddComponent<CastMotion>(m =>
            {
                m.points = path.Points;
                m.times = path.Times;
                m.startState = path.StartState;
                m.hideAt = path.HideAt;
            });
        }
        // Activation comes last, when the children and components are all in place, so an inactive
        // entry is still built in full and only needs switching on later.
        made.SetActive(entry.Active);
        return made;
    }

    /// <summary>
    /// The position in this array is the variant number that level entries use: 0 is the office
    /// worker, 1 the boy. Inserting or reordering looks changes who appears for existing entries,
    /// and adding one at the end changes where larger numbers wrap.
    /// </summary>
    private static readonly RigLook[] People =
    [
        new("office worker") { Top = Color.FromHex(0xF2E3B3), Bottom = Color.FromHex(0x5D7EA6), Skin = Color.FromHex(0xE8BA94), Hair = Color.FromHex(0x4A2E1A), Bulk = 0.9f },
        new("boy") { Top = Color.FromHex(0xE8483A), Bottom = Color.FromHex(0x355C9A), Skin = Color.FromHex(0xD79C74), Hair = Color.FromHex(0x2A1A10), Size = 0.62f, Bulk = 1.05f },
        new("window cleaner") { Top = Color.FromHex(0x3FA36B), Bottom = Color.FromHex(0x2E3A4A), Skin = Color.FromHex(0x8D5A3C), Features = RigFeature.Cap | RigFeature.Belt, Accent = Color.FromHex(0xF2D04A) },
        new("grandmother") { Top = Color.FromHex(0x9A6FB0), Bottom = Color.FromHex(0x4A4050), Skin = Color.FromHex(0xF0C8A8), Hair = Color.FromHex(0xD8D8D8), Size = 0.92f },
        new("girl") { Top = Color.FromHex(0xF2B8D0), Bottom = Color.FromHex(0x3A5A8A), Skin = Color.FromHex(0xC98E66), Hair = Color.FromHex(0x1A1208), Size = 0.7f },
        new("cyclist") { Top = Color.FromHex(0x2BB0C9), Bottom = Color.FromHex(0x222831), Skin = Color.FromHex(0xE0AC86), Features = RigFeature.Visor, Accent = Color.FromHex(0xF2F2F2) },
    ];

    /// <summary>
    /// These materials are single instances shared by the objects built with them, so changing one
    /// at run time would recolour all of its users at once.
    /// </summary>
    private static readonly Material ZoneRing = new("zone ring", Color.FromHex(0x6CFF8A).WithAlpha(0.55f)) { Emission = Color.FromHex(0x2ADB5A), Unlit = true };
    private static readonly Material ZoneBeam = new("zone beam", Color.FromHex(0x9CFFB0).WithAlpha(0.18f)) { Emission = Color.FromHex(0x2ADB5A), Unlit = true };
    private static readonly Material FireRing = new("fire ring", Color.FromHex(0xFF7A2A).WithAlpha(0.45f)) { Emission = Color.FromHex(0xFF4A10), Unlit = true };
    private static readonly Material Water = new("water", Color.FromHex(0x8FD8FF).WithAlpha(0.75f)) { Emission = Color.FromHex(0x2A7AC0), Unlit = true };
    private static readonly Material Tyre = CityBlock.Paint(0x1A1A1A);
    private static readonly Material Glass = CityBlock.Paint(0x26384A, 0x0A1420);

    /// <summary>
    /// Wraps any integer into the array. The second remainder is there because C# keeps the sign of
    /// a negative operand: with six looks, 7 gives 1, and -1 gives -1, then 5, then 5.
    /// </summary>
    public static RigLook LookOf(int variant) => People[(variant % People.Length + People.Length) % People.Length];

    /// <summary>
    /// Joins template and index, as in "person 3", so names stay distinct only while entries of one
    /// template have different indexes.
    /// </summary>
    private static string Name(CastEntry e) => $"{e.Template} {e.Index}";

    /// <summary>
    /// Sets a world position and a turn about the vertical axis only, then returns the same object
    /// so that creation and placement fit in one expression. Objects that hang on the player set
    /// LocalPosition instead.
    /// </summary>
    private static SceneObject Place(SceneObject o, CastEntry e)
    {
        o.Transform.Position = e.At;
        o.Transform.EulerAngles = new Vector3(0f, e.Yaw, 0f);
        return o;
    }

    private static SceneObject Person(Context c, CastEntry e)
    {
        SceneObject person = Place(c.Scene.Create(Name(e), c.Root), e);
        AnimationController anim = CharacterRigs.Dress(person, LookOf(e.Variant), RescueGraphs.Rescued);
        // The pose is the name of a bool parameter in the graph. An empty one sets nothing, so the
        // figure stays in whatever state the graph gives by default.
        if (e.Pose.Length > 0)
        {
            anim.SetBool(e.Pose, true);
        }
        person.AddComponent<BlobShadow>(b => b.Radius = 0.5f);
        return person;
    }

    /// <summary>A point on the hero, in front of its chest, that moves with it.</summary>
    private static SceneObject Hands(Context c, CastEntry e)
    {
        SceneObject hands = c.Scene.Create(Name(e), c.Player);
        // At is read as an offset from the player here, not as a place in the world, and Yaw is
        // not used.
        hands.Transform.LocalPosition = e.At;
        return hands;
    }

    /// <summary>A person held in the hero's arms: a child of the player, placed there every frame.</summary>
    private static SceneObject Carried(Context c, CastEntry e)
    {
        // Place is skipped on purpose of the parent: the entry's At, Yaw and Pose go unread, the
        // pose is fixed to "carried", and CarriedFigure does the positioning.
        SceneObject person = c.Scene.Create(Name(e), c.Player);
        RigLook look = LookOf(e.Variant);
        AnimationController anim = CharacterRigs.Dress(person, look, RescueGraphs.Rescued);
        anim.SetBool("carried", true);
        // The look's Size serves as the hip height, so a small figure is held differently from a
        // tall one: 0.62 for the boy, 0.7 for the girl.
        person.AddComponent<CarriedFigure>(f => f.hipHeight = look.Size);
        return person;
    }

    /// <summary>The hero's stand-in for the cut scenes, in the giant form the player chose.</summary>
    private static SceneObject StandIn(Context c, CastEntry e)
    {
        SceneObject hero = Place(c.Scene.Create(Name(e), c.Root), e);
        // The saved choice may lie outside the list of looks, so it is clamped to a valid index:
        // with four looks, a stored 9 becomes 3. The list must not be empty, as Math.Clamp throws
        // when the upper bound is below the lower.
        int chosen = Math.Clamp(c.Scene.Host.Prefs.GetInt(PrefKeys.SelectedHorse), 0, HeroForms.GiantLooks.Length - 1);
        AnimationController anim = CharacterRigs.Dress(hero, HeroForms.GiantLooks[chosen], RescueGraphs.Rescued);
        if (e.Pose.Length > 0)
        {
            anim.SetBool(e.Pose, true);
        }
        hero.AddComponent<BlobShadow>(b => b.Radius = 1f);
        return hero;
    }

    /// <summary>Onlookers: three people side by side, waving up at the danger.</summary>
    private static SceneObject Crowd(Context c, CastEntry e)
    {
        SceneObject crowd = Place(c.Scene.Create(Name(e), c.Root), e);
        for (int i = 0; i < 3; i++)
        {
            SceneObject p = c.Scene.Create($"Onlooker {i}", crowd);
            // Gives local places (-1.1, 0), (0, 0.6) and (1.1, 0) in x and z, so the middle
            // onlooker stands out of line with the other two.
            p.Transform.LocalPosition = new Vector3((i - 1) * 1.1f, 0f, (i % 2) * 0.6f);
            // Adding i to the variant takes three consecutive pedestrian looks. There are three in
            // that list, so the onlookers all differ, whatever variant the entry starts from.
            CharacterRigs.Dress(p, CharacterRigs.LookOf(CharacterKind.Pedestrian, e.Variant + i), RescueGraphs.Rescued)
                .SetBool(e.Pose, true);
        }
        return crowd;
    }

    /// <summary>A destination zone: a trigger the hero walks into, a glowing ring on the ground and a beam of light.</summary>
    private static SceneObject Zone(Context c, CastEntry e)
    {
        SceneObject zone = Place(c.Scene.Create(Name(e), c.Root), e);
        float r = 1.6f * e.Size;
        // At size 1 the trigger is 2.56 wide while the ring is 3.2 across, so the hero has to step
        // well inside the glow. Raising the centre by half the height of 3 makes the box start at
        // ground level.
        zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(r * 1.6f, 3f, r * 1.6f); b.Center = new Vector3(0f, 1.5f, 0f); });
        zone.AddComponent<DestinationPicker>();
        Glow(c, zone, r, ZoneRing);
        SceneObject beam = CityBlock.Shape(c.Scene, zone, "Beam", MeshShape.Cylinder, new Vector3(0f, 3f, 0f), new Vector3(r * 1.4f, 3f, r * 1.4f), ZoneBeam);
        beam.GetComponent<MeshRenderer>()!.CastsShadows = false;
        // Whoever waits at the zone goes with it when the hero arrives, and the cut scene's figure takes over.
        if (e.Holds is { } figure)
        {
            // Person is called directly, not through Build, so the held entry's Path and Active
            // have no effect; its visibility follows the zone's.
            SceneObject held = Person(c, figure);
            held.SetParent(zone, keepWorld: false);
            // Person has just used At and Yaw as world values. They are applied again after the
            // reparenting as offsets from the zone: with an unturned zone at (10, 0, 5), a figure
            // At (1, 0, 0) ends up at (11, 0, 5).
            held.Transform.LocalPosition = figure.At;
            held.Transform.LocalEulerAngles = new Vector3(0f, figure.Yaw, 0f);
        }
        return zone;
    }

    /// <summary>The fire zone: where the hero must stand for the spray to reach the flames.</summary>
    private static SceneObject FireZone(Context c, CastEntry e)
    {
        SceneObject zone = Place(c.Scene.Create(Name(e), c.Root), e);
        float r = 2.4f * e.Size;
        // Here the box is as wide as the ring, 4.8 at size 1, so its corners reach a little beyond
        // the circle.
        zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(r * 2f, 3f, r * 2f); b.Center = new Vector3(0f, 1.5f, 0f); });
        zone.AddComponent<Firechecker>();
        Glow(c, zone, r, FireRing);
        return zone;
    }

    private static void Glow(Context c, SceneObject zone, float radius, Material material)
    {
        // The disc sits 0.06 above the zone's origin so that it does not flicker against the
        // ground. The scale takes a diameter, hence the doubling, whereas ZoneGlow below is given
        // the plain radius.
        SceneObject ring = CityBlock.Shape(c.Scene, zone, "Glow", MeshShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(radius * 2f, 0.02f, radius * 2f), material);
        ring.GetComponent<MeshRenderer>()!.CastsShadows = false;
        ring.AddComponent<ZoneGlow>(g => g.radius = radius);
    }

    private static SceneObject Fire(Context c, CastEntry e)
    {
        SceneObject fire = Place(c.Scene.Create(Name(e), c.Root), e);
        // Size multiplies rate and scale together, so size 2 gives a rate of 90 and a scale of
        // 4.4. Capacity stays at 96 regardless, as does the light's intensity further down; only
        // its range grows.
        fire.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Fire; p.Rate = 45f * e.Size; p.Scale = 2.2f * e.Size; p.Capacity = 96; });
        SceneObject smoke = c.Scene.Create("Smoke", fire);
        smoke.Transform.LocalPosition = new Vector3(0f, 1.5f * e.Size, 0f);
        smoke.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Smoke; p.Rate = 12f * e.Size; p.Scale = 2.5f * e.Size; p.Capacity = 64; });
        fire.AddComponent<Light>(l => { l.Kind = LightKind.Point; l.Color = Color.FromHex(0xFF8A3A); l.Range = 8f * e.Size; l.Intensity = 1.6f; });
        fire.AddComponent<distortedLight>(d => { d.distortColor = Color.FromHex(0xFF5A1A); d.blinkFrequency = 0.15f; });
        return fire;
    }

    /// <summary>The burning building's fire: flames in the room, licking out of both front windows, and a
    /// column of smoke over the roof, all going out together.</summary>
    private static SceneObject Blaze(Context c, CastEntry e)
    {
        // Everything added below is a descendant of this fire, so switching it off takes the
        // windows and the roof smoke with it. Size affects just the fire in the room; the other
        // offsets and rates are fixed, because they have to line up with the building.
        SceneObject blaze = Fire(c, e);
        foreach (float x in new[] { -4f, 4f })
        {
            SceneObject window = c.Scene.Create("WindowFlames", blaze);
            window.Transform.LocalPosition = new Vector3(x, 4.4f, 8.2f);
            window.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Fire; p.Rate = 30f; p.Scale = 1.6f; });
            SceneObject smoke = c.Scene.Create("WindowSmoke", window);
            smoke.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.3f);
            smoke.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Smoke; p.Rate = 10f; p.Scale = 2f; });
        }
        SceneObject column = c.Scene.Create("RoofSmoke", blaze);
        column.Transform.LocalPosition = new Vector3(0f, 7.6f, 1.6f);
        column.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Smoke; p.Rate = 18f; p.Scale = 3.2f; p.Capacity = 96; });
        return blaze;
    }

    private static SceneObject Particles(Context c, CastEntry e, ParticleKind kind, float rate)
    {
        SceneObject o = Place(c.Scene.Create(Name(e), c.Root), e);
        // Rate and scale both follow Size: smoke at size 2 has a rate of 28 and a scale of 3.
        o.AddComponent<ParticleEffect>(p => { p.Kind = kind; p.Rate = rate * e.Size; p.Scale = 1.5f * e.Size; });
        return o;
    }

    /// <summary>Steam rising where the water meets the flames.</summary>
    private static SceneObject Steam(Context c, CastEntry e)
    {
        SceneObject o = Particles(c, e, ParticleKind.Smoke, 30f);
        SceneObject splash = c.Scene.Create("Splash", o);
        // The splash keeps its own fixed rate and scale, so the entry's Size changes the steam but
        // not the sparks.
        splash.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Sparks; p.Rate = 25f; p.Scale = 0.8f; });
        return o;
    }

    /// <summary>The water jet from the hero's hands, a child of the player pointing the way it faces.</summary>
    private static SceneObject Jet(Context c, CastEntry e)
    {
        SceneObject jet = c.Scene.Create(Name(e), c.Player);
        jet.Transform.LocalPosition = e.At;
        for (int i = 0; i < 14; i++)
        {
            SceneObject drop = c.Scene.Create($"Drop {i}", jet);
            // The drops get a mesh but no position or size here; they are the children that
            // WaterJet has to work with.
            drop.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.Material = Water; r.CastsShadows = false; });
        }
        jet.AddComponent<WaterJet>(w =>
        {
            w.length = 5.5f;
            w.nozzle = e.At;
            // Looked up once, while the jet is being built, so the player must already have its
            // BasicBehaviour by then.
            w.hero = c.Player.GetComponent<Game.Player.BasicBehaviour>();
        });
        return jet;
    }

    /// <summary>
    /// Variant 0 is red and any other value is blue; unlike the people's variants, it does not wrap
    /// through a list.
    /// </summary>
    private static SceneObject Car(Context c, CastEntry e) => Vehicle(c, e, CityBlock.Paint(e.Variant == 0 ? 0xB02A2A : 0x2F6FB0u), null);

    private static SceneObject PoliceCar(Context c, CastEntry e) => Vehicle(c, e, CityBlock.Paint(0xF2F2F2), CityBlock.Paint(0x2040D0, 0x2040FF));

    /// <summary>
    /// Shared by both kinds of car; null for lights means no light bar. The car's length runs along
    /// z, and its origin is at ground level, so At is the point on the road beneath it.
    /// </summary>
    private static SceneObject Vehicle(Context c, CastEntry e, Material body, Material? lights)
    {
        SceneObject car = Place(c.Scene.Create(Name(e), c.Root), e);
        CityBlock.Shape(c.Scene, car, "Body", MeshShape.Box, new Vector3(0f, 0.7f, 0f), new Vector3(1.9f, 0.8f, 4.2f), body);
        CityBlock.Shape(c.Scene, car, "Cabin", MeshShape.Box, new Vector3(0f, 1.35f, 0.3f), new Vector3(1.7f, 0.6f, 2.2f), Glass);
        foreach ((float x, float z) in new[] { (-0.9f, -1.4f), (0.9f, -1.4f), (-0.9f, 1.4f), (0.9f, 1.4f) })
        {
            SceneObject wheel = CityBlock.Shape(c.Scene, car, "Wheel", MeshShape.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.15f, 0.7f), Tyre);
            // A cylinder stands upright by default. A quarter turn about z lays its axis along x,
            // across the car, so the wheel faces the right way for travel along z.
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        if (lights is not null)
        {
            CityBlock.Shape(c.Scene, car, "LightBar", MeshShape.Box, new Vector3(0f, 1.75f, 0.3f), new Vector3(1.2f, 0.18f, 0.3f), lights);
        }
        return car;
    }

    private static SceneObject Cones(Context c, CastEntry e)
    {
        SceneObject cones = Place(c.Scene.Create(Name(e), c.Root), e);
        Material orange = CityBlock.Paint(0xFF7A1A, 0x401A00);
        for (int i = 0; i < 5; i++)
        {
            // The cones stand at x = -3.2, -1.6, 0, 1.6 and 3.2. The tape below is 6.6 long, which
            // covers that span with 0.1 over at each end, so the two must be changed together.
            CityBlock.Shape(c.Scene, cones, "Cone", MeshShape.Cylinder, new Vector3((i - 2) * 1.6f, 0.35f, 0f), new Vector3(0.35f, 0.35f, 0.35f), orange);
        }
        CityBlock.Shape(c.Scene, cones, "Tape", MeshShape.Box, new Vector3(0f, 0.75f, 0f), new Vector3(6.6f, 0.08f, 0.03f), CityBlock.Paint(0xF2D21A, 0x302800));
        return cones;
    }

    private static SceneObject Ledge(Context c, CastEntry e)
    {
        SceneObject ledge = Place(c.Scene.Create(Name(e), c.Root), e);
        // Size stretches the width alone, to 2.8 at size 2; thickness and depth stay the same.
        CityBlock.Shape(c.Scene, ledge, "Slab", MeshShape.Box, Vector3.Zero, new Vector3(1.4f * e.Size, 0.3f, 0.8f), CityBlock.Paint(0x6C7684));
        return ledge;
    }

    private static SceneObject Ball(Context c, CastEntry e)
    {
        SceneObject ball = Place(c.Scene.Create(Name(e), c.Root), e);
        // Raised by half its diameter of 0.5, so that At is where the ball touches the ground.
        CityBlock.Shape(c.Scene, ball, "Ball", MeshShape.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.5f), CityBlock.Paint(0xF2E01A));
        return ball;
    }

    /// <summary>A cry for help in the world: a big red exclamation mark over someone's head.</summary>
    private static SceneObject Shout(Context c, CastEntry e)
    {
        SceneObject shout = Place(c.Scene.Create(Name(e), c.Root), e);
        Material red = CityBlock.Paint(0xFF2A2A, 0xC01010);
        // The bar and dot sit either side of a point just above the origin, so At marks the lower
        // part of the sign and must itself be above the person's head.
        CityBlock.Shape(c.Scene, shout, "Bar", MeshShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.22f, 0.7f, 0.22f), red);
        CityBlock.Shape(c.Scene, shout, "Dot", MeshShape.Sphere, new Vector3(0f, -0.05f, 0f), new Vector3(0.26f), red);
        shout.AddComponent<Keyrotate>(k => k.RotationSpeed = 90f);
        return shout;
    }

    /// <summary>A fixed camera of a cut scene, drawn over the hero's own while it is switched on.</summary>
    private static SceneObject FixedCamera(Context c, CastEntry e)
    {
        SceneObject cam = c.Scene.Create(Name(e), c.Root);
        cam.Transform.Position = e.At;
        // The position has to be set first, since the direction to LookAt is worked out from where
        // the camera stands. Yaw is not used.
        cam.Transform.LookAt(e.LookAt);
        cam.AddComponent<Camera>(k => { k.Depth = 5; k.Background = Color.FromHex(0x9CB8D6); k.FieldOfView = 50f; });
        return cam;
    }

    /// <summary>A message across the middle of the screen, in the in-play interface.</summary>
    private static SceneObject Message(Context c, CastEntry e)
    {
        // Parented to the Hud and laid out by the fixed offset given here, so At is ignored and
        // messages shown together would overlap.
        UiText text = UiKit.Label(c.Scene, c.Hud, Name(e), e.Text, new Vector2(0f, 150f), new Vector2(1100f, 60f), 34f, anchorY: 0f);
        text.Color = Color.FromHex(0xFFD24A);
        // Returns the object that owns the label, so Build can switch the message on and off like
        // any other cast member.
        return text.Owner;
    }
}
