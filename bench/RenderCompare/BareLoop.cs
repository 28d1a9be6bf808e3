using System.Numerics;
using Engine.Presentation;
using Engine.Raylib;
using Engine.Scenes;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Camera = Engine.Presentation.Camera;
using Mesh = Engine.Presentation.Mesh;
using Transform = Engine.Scenes.Transform;

/// <summary>
/// The least a raylib program must do to show a scene's world: clear, then one instanced draw per mesh
/// with the game's lit and fogged shader and the same instance data, culled the same way. What the game's
/// renderer adds on top (sky, batching by material, shadows, particles, the interface) is its own cost.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private readonly LitShader _shader = new(textured: false);
    private readonly GpuMeshes _meshes = new();
    private readonly Dictionary<Mesh, DrawBatch> _batches = [];
    private readonly List<MeshRenderer> _renderers = [];
    private Raylib_cs.Material _material;
    private Camera3D _view;
    private Matrix4x4 _projection;
    private Vector3 _eye, _sunDir, _sunColor, _ambient, _fog, _clear;
    private Vector2 _fogRange;

    public void Load()
    {
        _shader.Load();
        _material = Rl.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Takes the scene's instances and camera as they stand now.</summary>
    public void Capture(Scene scene, int width, int height)
    {
        Camera camera = scene.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        Transform t = camera.Transform;
        _eye = t.Position;
        float aspect = width / (float)height;
        float near = MathF.Max(0.01f, camera.NearClip), far = MathF.Max(camera.NearClip + 0.1f, camera.FarClip);
        _view = new Camera3D(_eye, _eye + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
        _projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, near, far);
        var frustum = new Frustum(Matrix4x4.CreateLookAt(_eye, _eye + t.Forward, t.Up)
            * Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, aspect, near, far));
        SceneEnvironment env = scene.Environment;
        _ambient = new Vector3(env.Ambient.R, env.Ambient.G, env.Ambient.B);
        _fog = new Vector3(env.Fog.R, env.Fog.G, env.Fog.B);
        _clear = new Vector3(env.SkyHorizon.R, env.SkyHorizon.G, env.SkyHorizon.B);
        _fogRange = env.FogEnabled ? new Vector2(env.FogStart, env.FogEnd) : new Vector2(1e9f, 2e9f);
        _sunDir = Vector3.Normalize(new Vector3(-0.3f, -1f, -0.4f));
        _sunColor = new Vector3(0.9f);
        scene.Components.CollectLive(_renderers);
        var lights = new List<Light>();
        scene.Components.CollectLive(lights);
        foreach (Light l in lights)
        {
            if (l.Kind == LightKind.Directional)
            {
                _sunDir = Vector3.Normalize(l.Transform.Forward);
                _sunColor = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
                break;
            }
        }
        foreach (DrawBatch b in _batches.Values)
        {
            b.Count = 0;
        }
        foreach (MeshRenderer r in _renderers)
        {
            Matrix4x4 world = r.Transform.LocalToWorld;
            float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
                MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
            if (!frustum.Sees(world.Translation, _meshes.Radius(r.Mesh) * scale))
            {
                continue;
            }
            if (!_batches.TryGetValue(r.Mesh, out DrawBatch? batch))
            {
                batch = new DrawBatch(r.Mesh, default, BatchDetail.Large, 64);
                _batches[r.Mesh] = batch;
            }
            batch.Add(world, r.Material.Color);
        }
    }

    public int Instances => _batches.Values.Sum(b => b.Count);

    public int Triangles => _batches.Sum(kv => kv.Value.Count * _meshes.Get(kv.Key).TriangleCount);

    public void Frame()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color((byte)(_clear.X * 255f), (byte)(_clear.Y * 255f), (byte)(_clear.Z * 255f), (byte)255));
        Rl.BeginMode3D(_view);
        Rlgl.SetMatrixProjection(_projection);
        _shader.SetScene(_sunDir, _sunColor, _ambient, _fog, _fogRange, _eye);
        _shader.SetMaterial(new Vector4(0f, 0f, 1f, 1f), Vector3.Zero, unlit: false);
        Rlgl.DisableColorBlend();
        foreach ((Mesh mesh, DrawBatch batch) in _batches)
        {
            if (batch.Count == 0)
            {
                continue;
            }
            fixed (Matrix4x4* transforms = batch.Transforms)
            {
                Rl.DrawMeshInstanced(_meshes.Get(mesh), _material, transforms, batch.Count);
            }
        }
        Rlgl.EnableColorBlend();
        Rl.EndMode3D();
        Rl.EndDrawing();
    }

    /// <summary>
    /// A frame that draws nothing: the full clear the game makes and the present. What every frame costs on
    /// this machine before anything is drawn, the floor under both loops.
    /// </summary>
    public static void EmptyFrame()
    {
        Rl.BeginDrawing();
        SystemGl.ClearAll();
        Rl.EndDrawing();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }
}
