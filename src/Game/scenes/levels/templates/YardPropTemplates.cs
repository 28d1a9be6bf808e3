/*
 * Registers the yard's props by name, each with a builder that turns a placement into the scene
 * object it returns. Most builders draw one primitive through Shapes.Visual and add behaviour to
 * it: Loose makes a body that physics can push, and With attaches one component set up from the
 * placement. The lamp, the arrow and the cinematic camera are put together by hand. The last two
 * refer to other placements by name, so they queue that lookup with b.Later instead of doing it
 * while they are being built.
 */
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Missions;
using Game.Scenes.Levels.Data;

namespace Game.Scenes.Levels.Templates;

/// <summary>
/// The props of the prison yard: crates and barrels that can be knocked about, spinning and moving props
/// (speeds from the placement's <see cref="Placement.Speed"/>, a mover's two ends from its route), the
/// flickering lamp, the direction arrow (pointing at its <see cref="Placement.Target"/>) and the cinematic
/// camera that rides on the main camera (its views: the placements named in its target, comma-separated:
/// player view, robber view, truck view, fire view).
/// </summary>
public sealed class YardPropTemplates : ITemplateSet
{
    public const string Crate = "crate";
    public const string Barrel = "barrel";
    public const string Fan = "fan";
    public const string Searchlight = "searchlight";
    public const string RadioMast = "radio mast";
    public const string FlickerLamp = "flicker lamp";
    public const string LiftingPlatform = "lifting platform";
    public const string SlidingCartX = "cart along x";
    public const string SlidingCartZ = "cart along z";
    public const string SpinningKey = "spinning key";
    public const string ScrollingBanner = "scrolling banner";
    public const string Arrow = "arrow";
    public const string CinematicCamera = "cinematic camera";

    public static readonly Material ArrowPaint = new("arrow", Color.FromHex(0xF25C2A)) { Emission = Color.FromHex(0x401505) };

    public void AddTo(PlacementTemplates templates) => templates
        .Add(Crate, (b, parent, p) => Loose(b, parent, p, MeshShape.Box, 15f, System.Numerics.Vector3.One))
        .Add(Barrel, (b, parent, p) =>
        {
            // The collider is measured before the placement's scale, so a size of (0.6, 0.5, 0.6)
            // gives a box 0.6 wide and 1 high.
            SceneObject barrel = Loose(b, parent, p, MeshShape.Cylinder, 25f, new System.Numerics.Vector3(1f, 2f, 1f));
            barrel.AddComponent<Change_Color>(c => c.DestroyedColor = Color.FromHex(0x8A1E12));
            return barrel;
        })
        .Add(Fan, (b, parent, p) => With<rotation>(b, parent, p, MeshShape.Box, r => r.RotationSpeed = p.Speed))
        .Add(Searchlight, (b, parent, p) => With<Keyrotate>(b, parent, p, MeshShape.Cylinder, k => k.RotationSpeed = p.Speed))
        .Add(RadioMast, (b, parent, p) => With<Carrotate>(b, parent, p, MeshShape.Box, c => c.speed = p.Speed))
        .Add(SpinningKey, (b, parent, p) => With<ObjectRotaion>(b, parent, p, MeshShape.Box, _ => { }))
        .Add(ScrollingBanner, (b, parent, p) => With<Animationtexture>(b, parent, p, MeshShape.Quad, _ => { }))
        .Add(LiftingPlatform, (b, parent, p) => With<MovementToY>(b, parent, p, MeshShape.Box, m =>
        {
            // The route needs at least two points, and they are not sorted: the first gives min,
            // the second max. Only the axis of travel is read. The two carts do the same with X or
            // Z but do not pass Speed on.
            m.min = p.Route[0].Y;
            m.max = p.Route[1].Y;
            m.speed = p.Speed;
        }))
        .Add(SlidingCartX, (b, parent, p) => With<MovementToX>(b, parent, p, MeshShape.Box, m => { m.min = p.Route[0].X; m.max = p.Route[1].X; }))
        .Add(SlidingCartZ, (b, parent, p) => With<MovementToZ>(b, parent, p, MeshShape.Box, m => { m.min = p.Route[0].Z; m.max = p.Route[1].Z; }))
        .Add(FlickerLamp, (b, parent, p) =>
        {
            SceneObject lamp = Shapes.Visual(b.Scene, parent, p, MeshShape.Sphere);
            // The light added next sits at the sphere's centre, so a sphere that cast shadows
            // could block its own lamp.
            lamp.GetComponent<MeshRenderer>()!.CastsShadows = false;
            lamp.AddComponent<Light>(l => { l.Kind = LightKind.Point; l.Color = Color.FromHex(0xFFD27A); l.Range = 9f; l.Intensity = 1.4f; });
            lamp.AddComponent<distortedLight>(d => { d.distortColor = Color.FromHex(0x40301A); d.blinkFrequency = 0.6f; });
            return lamp;
        })
        .Add(Arrow, BuildArrow)
        .Add(CinematicCamera, BuildCinematicCamera);

    /// <summary>A prop that physics pushes about; <paramref name="collider"/> is its box in its own scale.</summary>
    private static SceneObject Loose(LevelBuild b, SceneObject parent, Placement p, MeshShape shape, float mass, System.Numerics.Vector3 collider)
    {
        SceneObject o = Shapes.Visual(b.Scene, parent, p, shape);
        // Fixed to the props layer; unlike Shapes.Solid, this ignores a layer named by the
        // placement.
        o.Layer = PhysicsLayers.Props;
        o.AddComponent<BoxCollider>(c => c.Size = collider);
        o.AddComponent<RigidBody>(r => r.Mass = mass);
        return o;
    }

    /// <summary>
    /// Draws the primitive and adds one T, set up by the callback. It adds no collider and sets no
    /// layer, so these props are only drawn unless T does more.
    /// </summary>
    private static SceneObject With<T>(LevelBuild b, SceneObject parent, Placement p, MeshShape shape, Action<T> configure)
        where T : Component, new()
    {
        SceneObject o = Shapes.Visual(b.Scene, parent, p, shape);
        o.AddComponent(configure);
        return o;
    }

    /// <summary>
    /// The root keeps its own scale and the parts have fixed sizes, so the placement's Size has no
    /// effect on an arrow.
    /// </summary>
    private static SceneObject BuildArrow(LevelBuild b, SceneObject parent, Placement p)
    {
        SceneObject arrow = b.Scene.Create(p.Name, parent);
        Material paint = p.Material ?? ArrowPaint;
        Shapes.Visual(b.Scene, arrow, p with { Name = "Shaft", Size = new(0.25f, 0.12f, 1.2f), Material = paint }, MeshShape.Box)
            .Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, 0.1f);
        // A square turned 45 degrees shows a corner as the tip: half its diagonal is about 0.35,
        // so it reaches z = -0.95 while the shaft ends at -0.5. The arrow therefore points along
        // -Z.
        SceneObject head = Shapes.Visual(b.Scene, arrow, p with { Name = "Head", Size = new(0.5f, 0.12f, 0.5f), Material = paint }, MeshShape.Box);
        head.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -0.6f);
        head.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 45f, 0f);
        TargetPod pod = arrow.AddComponent<TargetPod>();
        if (p.Target is { } target)
        {
            // Deferred because the target may be a placement that is built after this arrow.
            b.Later(() => pod.arrowTarget = b.Get(target));
        }
        return arrow;
    }

    /// <summary>
    /// The follow component goes on the level's main camera, while the returned object is only an
    /// empty marker. Without a camera the marker is all that gets built.
    /// </summary>
    private static SceneObject BuildCinematicCamera(LevelBuild b, SceneObject parent, Placement p)
    {
        SceneObject marker = b.Scene.Create(p.Name, parent);
        if (b.Camera is not { } camera)
        {
            return marker;
        }
        SmoothFollow follow = camera.AddComponent<SmoothFollow>(f =>
        {
            f.distance = 9f;
            f.height = 3f;
            f.heightDamping = 1f;
            f.rotationDamping = 2f;
        });
        // Position decides which view a name fills, and blank entries are dropped first: "a,,c"
        // becomes a and c, so c lands in the robber view. A view cannot be skipped by leaving it
        // blank.
        string[] views = (p.Target ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        b.Later(() =>
        {
            // Names missing at the end give null views, and a placement with no target leaves all
            // four null.
            Transform? View(int i) => i < views.Length ? b.Get(views[i]).Transform : null;
            follow.playercam = View(0);
            follow.robbercam = View(1);
            follow.truck_camrotation = View(2);
            follow.firecam = View(3);
        });
        return marker;
    }
}
