using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Presentation;
using Engine.Scenes;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Camera = Engine.Presentation.Camera;
using Material = Engine.Presentation.Material;
using Mesh = Engine.Presentation.Mesh;
using Transform = Engine.Scenes.Transform;

namespace Engine.Raylib;

/// <summary>
/// Draws the 3D world of the active scene from each live camera, lowest depth first: the sky, then every
/// mesh renderer grouped by mesh and material into instanced draws, then the particles as billboards.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new(textured: true);
    private readonly LitShader _plainShader = new(textured: false);
    private readonly LitShader _smallShader = new(textured: true, vertexFog: true);
    private readonly LitShader _smallPlainShader = new(textured: false, vertexFog: true);
    private readonly FlatShader _flat = new();
    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextures _textures;
    private readonly List<Camera> _cameras = [];
    private readonly List<CameraView> _views = [];
    private readonly FramePrint _print = new(16 * 1024);
    private readonly HeldPicture _held = new();
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Light> _lights = [];
    private readonly List<ParticleEffect> _effects = [];
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<BlobShadow> _shadows = [];
    private Matrix4x4[] _shadowTransforms = new Matrix4x4[64];
    private readonly Dictionary<(Mesh, BatchLook, BatchDetail), DrawBatch> _batches = [];
    private readonly List<DrawBatch> _order = [];
    private Raylib_cs.Material _material;
    private Raylib_cs.Material _plainMaterial;
    private Raylib_cs.Material _smallMaterial;
    private Raylib_cs.Material _smallPlainMaterial;
    private Texture2D _particleTexture;

    public SceneRenderer(GpuTextures textures) => _textures = textures;

    /// <summary>Draw calls submitted in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Compiles <paramref name="shader"/> and gives raylib's default material drawn with it.</summary>
    private static Raylib_cs.Material LoadMaterial(LitShader shader)
    {
        shader.Load();
        Raylib_cs.Material material = Rl.LoadMaterialDefault();
        material.Shader = shader.Shader;
        return material;
    }

    public void Load()
    {
        _flat.Load();
        _material = LoadMaterial(_shader);
        _plainMaterial = LoadMaterial(_plainShader);
        _smallMaterial = LoadMaterial(_smallShader);
        _smallPlainMaterial = LoadMaterial(_smallPlainShader);
        Image dot = Rl.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _particleTexture = Rl.LoadTextureFromImage(dot);
        Rl.UnloadImage(dot);
        Rl.SetTextureFilter(_particleTexture, TextureFilter.Bilinear);
        // A native function is bound at its first call, which allocates: the billboards' is bound here,
        // not at the first spark in play.
        Marshal.Prelink(typeof(Rl).GetMethod(nameof(Rl.DrawBillboardRec))!);
    }

    /// <summary>
    /// Finds what the active scene holds this frame and what each camera sees of it; true when all of it
    /// is as it was in the last frame, so that the picture would come out the same.
    /// </summary>
    public bool Prepare(GameHost host, int width, int height)
    {
        DrawCalls = 0;
        Scene scene = host.ActiveScene;
        scene.Components.CollectLive(_cameras);
        SortCameras();
        _environment = scene.Environment;
        (_width, _height) = (width, height);
        if (_cameras.Count == 0)
        {
            _print.Forget();
            _held.Forget();
            _still = false;
            return false;
        }
        _store = scene.Host.Textures;
        scene.Components.CollectLive(_renderers);
        scene.Components.CollectLive(_lights);
        scene.Components.CollectLive(_effects);
        scene.Components.CollectLive(_sprites);
        scene.Components.CollectLive(_shadows);
        _still = PrintWorld(_environment, width, height);
        return _still;
    }

    /// <summary>Draws the world <see cref="Prepare"/> found: from the copy kept of it while it stands still.</summary>
    public void Draw()
    {
        if (_cameras.Count == 0)
        {
            Rl.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        if (_still && _held.Ready)
        {
            _held.Show();
            DrawCalls++;
            return;
        }
        for (int i = 0; i < _cameras.Count; i++)
        {
            if (_cameras.Count > 1)
            {
                FillBatches(_views[i]);
            }
            DrawFrom(_cameras[i], _views[i], _environment, _width, _height, first: i == 0);
        }
        // A world that stood still since last frame is likely to stand still in the next one too.
        if (_still)
        {
            _held.Keep(Rl.GetRenderWidth(), Rl.GetRenderHeight());
        }
        else
        {
            _held.Forget();
        }
    }

    private SceneEnvironment _environment = null!;
    private (Vector3 Direction, Vector3 Color) _sun;
    private int _width, _height;
    private bool _still;

    /// <summary>How a camera sees the world this frame.</summary>
    private readonly record struct CameraView(Camera3D View, Matrix4x4 Projection, Frustum Frustum, Vector3 Eye, float PixelsAtUnit, Vector2 Fog);

    private static CameraView ViewOf(Camera camera, SceneEnvironment env, int width, int height)
    {
        Transform t = camera.Transform;
        Vector3 eye = t.Position;
        Vector3 forward = t.Forward;
        var view = new Camera3D(eye, eye + forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
        float aspect = height > 0 ? width / (float)height : 1f;
        float near = MathF.Max(0.01f, camera.NearClip), far = MathF.Max(camera.NearClip + 0.1f, camera.FarClip);
        Matrix4x4 viewProjection = Matrix4x4.CreateLookAt(eye, eye + forward, t.Up)
            * Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, aspect, near, far);
        // Pixels per world unit at one unit of distance: a part smaller than a few pixels needs few triangles.
        float pixelsAtUnit = height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        Vector2 fog = env.FogEnabled ? new Vector2(env.FogStart, env.FogEnd) : new Vector2(1e9f, 2e9f);
        return new CameraView(view, Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, near, far),
            new Frustum(viewProjection), eye, pixelsAtUnit, fog);
    }

    /// <summary>
    /// Works out what each camera sees and writes down all that the world's picture is made from this
    /// frame; true when that is what it was made from last frame.
    /// </summary>
    private bool PrintWorld(SceneEnvironment env, int width, int height)
    {
        _print.Begin();
        _print.Add(new Vector2(width, height));
        _print.Add(env.SkyTop);
        _print.Add(env.SkyHorizon);
        _print.Add(env.Ambient);
        _print.Add(env.Fog);
        _sun = Sun();
        _print.Add(_sun);
        _views.Clear();
        foreach (Camera camera in _cameras)
        {
            CameraView view = ViewOf(camera, env, width, height);
            _views.Add(view);
            _print.Add(view.View);
            _print.Add(view.Projection);
            _print.Add(view.Fog);
            _print.Add(camera.ClearsBackground ? 1 : 0);
            FillBatches(view);
            PrintBatches();
        }
        PlaceShadows();
        _print.Add(new ReadOnlySpan<Matrix4x4>(_shadowTransforms, 0, _shadows.Count));
        foreach (SpriteRenderer sprite in _sprites)
        {
            _print.Add(TextureKey(sprite.Sprite));
            _print.Add(sprite.Transform.Position);
            _print.Add(sprite.Transform.LossyScale);
            _print.Add(sprite.Size);
            _print.Add(sprite.Color);
        }
        foreach (ParticleEffect effect in _effects)
        {
            _print.Add(effect.Kind);
            _print.Add(effect.Scale);
            _print.Add(effect.Particles);
        }
        return _print.SameAsLast();
    }

    private void PrintBatches()
    {
        for (int i = 0; i < _order.Count; i++)
        {
            DrawBatch batch = _order[i];
            if (batch.Count == 0)
            {
                continue;
            }
            _print.Add(i);
            _print.Add(new ReadOnlySpan<Matrix4x4>(batch.Transforms, 0, batch.Count));
            if (batch.Look.Own is { } m)
            {
                _print.Add(TextureKey(m.Texture));
                _print.Add(m.TextureOffset);
                _print.Add(m.TextureScale);
                _print.Add(m.Emission);
            }
        }
    }

    /// <summary>Which picture a texture name shows, and in which version of its pixels.</summary>
    private (uint, int) TextureKey(string? name)
    {
        TextureImage? image = name is null ? null : _store?.Find(name);
        return (_textures.Get(image).Id, image?.Version ?? 0);
    }

    private void DrawFrom(Camera camera, CameraView view, SceneEnvironment env, int width, int height, bool first)
    {
        // The depth buffer must start empty every frame: left over, it hides whatever moved behind last frame's surfaces.
        if (first || camera.ClearsBackground)
        {
            Rlgl.DrawRenderBatchActive();
            if (camera.ClearsBackground)
            {
                Rlgl.ClearColor(ToByte(env.SkyHorizon.R), ToByte(env.SkyHorizon.G), ToByte(env.SkyHorizon.B), 255);
            }
            SystemGl.ClearAll();
        }
        Rl.BeginMode3D(view.View);
        Rlgl.SetMatrixProjection(view.Projection);

        (Vector3 sunDir, Vector3 sunColor) = _sun;
        _shader.SetScene(sunDir, sunColor, env.Ambient.Rgb(), env.Fog.Rgb(), view.Fog, view.Eye);
        _plainShader.SetScene(sunDir, sunColor, env.Ambient.Rgb(), env.Fog.Rgb(), view.Fog, view.Eye);
        _smallShader.SetScene(sunDir, sunColor, env.Ambient.Rgb(), env.Fog.Rgb(), view.Fog, view.Eye);
        _smallPlainShader.SetScene(sunDir, sunColor, env.Ambient.Rgb(), env.Fog.Rgb(), view.Fog, view.Eye);
        _verticesSinceHandOver = 0;
        bool skyDrawn = !camera.ClearsBackground;
        _eye = view.Eye;
        _crowded = Crowded();
        if (_crowded)
        {
            DrawFloors();
        }
        foreach (DrawBatch batch in _order)
        {
            if (!skyDrawn && batch.Look.SeeThrough)
            {
                DrawSky(camera, env, width, height);
                skyDrawn = true;
            }
            if (batch.Count > 0 && !(_crowded && IsFloor(batch)))
            {
                DrawBatch(batch);
            }
        }
        if (!skyDrawn)
        {
            DrawSky(camera, env, width, height);
        }
        DrawShadows();
        DrawSprites(view.View);
        DrawParticles(view.View);
        Rl.EndMode3D();
    }

    /// <summary>
    /// The sky's gradient above the horizon, drawn after the solid world at the far plane: the depth test
    /// leaves out every pixel something solid already covers, so the software renderer fills only the sky
    /// that shows. Below the horizon the clear colour is enough.
    /// </summary>
    private void DrawSky(Camera camera, SceneEnvironment env, int width, int height)
    {
        float focal = height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float pitch = MathF.Asin(Math.Clamp(camera.Transform.Forward.Y, -1f, 1f));
        int horizon = (int)MathF.Ceiling(Math.Clamp(height / 2f + MathF.Tan(pitch) * focal, 0f, height));
        if (horizon <= 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 projection = Rlgl.GetMatrixProjection(), modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        // An opaque sky has nothing to mix with: drawn without blending, the software renderer writes its
        // pixels without reading them back first.
        bool opaque = env.SkyTop.A >= 1f && env.SkyHorizon.A >= 1f;
        if (opaque)
        {
            Rlgl.DisableColorBlend();
        }
        Raylib_cs.Color top = env.SkyTop.ToRl(), bottom = env.SkyHorizon.ToRl();
        Rl.BeginShaderMode(_flat.Shader);
        // z = -1 in this projection is depth 1.0 exactly, what the clear left wherever nothing was drawn.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(0f, 0f, -1f);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex3f(0f, horizon, -1f);
        Rlgl.Vertex3f(width, horizon, -1f);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(width, 0f, -1f);
        Rlgl.End();
        Rl.EndShaderMode();
        if (opaque)
        {
            Rlgl.EnableColorBlend();
        }
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        DrawCalls++;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(channel * 255f + 0.5f, 0f, 255f);

    /// <summary>Things no bigger than this across their radius take the fog per vertex.</summary>
    private const float SmallRadius = 3f;

    private void DrawBatch(DrawBatch batch)
    {
        BatchLook look = batch.Look;
        bool small = batch.Detail != BatchDetail.Large;
        if (look.Own is not { Texture: { } texture } m)
        {
            Vector3 glow = look.Own is { } g ? g.Emission.Rgb() : Vector3.Zero;
            (small ? _smallPlainShader : _plainShader).SetMaterial(new Vector4(0f, 0f, 1f, 1f), glow, look.Unlit);
            Submit(batch, small ? _smallPlainMaterial : _plainMaterial, blend: look.SeeThrough);
            return;
        }
        ref Raylib_cs.Material material = ref small ? ref _smallMaterial : ref _material;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(_store?.Find(texture));
        (small ? _smallShader : _shader).SetMaterial(new Vector4(m.TextureOffset, m.TextureScale.X, m.TextureScale.Y), m.Emission.Rgb(), look.Unlit);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        Submit(batch, material, blend: true);
    }

    /// <param name="blend">Off for solid colour: with nothing to mix, blending only makes the software
    /// renderer read back every pixel it covers. A texture may carry holes of its own, so it keeps blending.</param>
    private void Submit(DrawBatch batch, Raylib_cs.Material material, bool blend)
    {
        if (!blend)
        {
            Rlgl.DisableColorBlend();
        }
        if (_crowded && batch.Mesh.Shape == MeshShape.Box && batch.Count >= SplitFrom)
        {
            _facing.Split(batch, _eye);
            for (int g = 0; g <= BoxFacing.Whole; g++)
            {
                int start = _facing.Start(g), count = _facing.Start(g + 1) - start;
                if (count > 0)
                {
                    Instances(g == BoxFacing.Whole ? _meshes.Get(batch.Mesh) : _meshes.BoxFaces(g), material, _facing.Sorted, start, count);
                }
            }
        }
        else
        {
            Instances(_meshes.Get(batch.Mesh, batch.Detail), material, batch.Transforms, 0, batch.Count);
        }
        if (!blend)
        {
            Rlgl.EnableColorBlend();
        }
        if (_verticesSinceHandOver >= HandOverVertices)
        {
            SystemGl.Flush();
            _verticesSinceHandOver = 0;
        }
    }

    private void Instances(Raylib_cs.Mesh mesh, Raylib_cs.Material material, Matrix4x4[] transforms, int start, int count)
    {
        fixed (Matrix4x4* first = &transforms[start])
        {
            Rl.DrawMeshInstanced(mesh, material, first, count);
        }
        DrawCalls++;
        _verticesSinceHandOver += count * mesh.VertexCount;
    }

    /// <summary>
    /// A frame with more vertices than this since it was last handed to the driver is handed over at the end
    /// of the batch: the software renderer works out vertices on this thread and fills pixels on its own,
    /// so the pixels of the first part of a crowded frame are filled while the rest is still being sent.
    /// </summary>
    private const int HandOverVertices = 20_000;

    private int _verticesSinceHandOver;

    /// <summary>Whether the frame being drawn is <see cref="Crowded"/>, and the eye it is drawn from.</summary>
    private bool _crowded;

    private Vector3 _eye;

    private readonly BoxFacing _facing = new();

    /// <summary>
    /// Boxes a batch needs before a crowded frame sends it by the eye's side: each side is a draw of its own and
    /// breaks the near-first order across the batch, which costs more than the few boxes' faces save. (In a
    /// street level, splitting its smaller batches cost 5 to 10 % of the frames.)
    /// </summary>
    private const int SplitFrom = 128;

    private TextureStore? _store;

    /// <summary>Round parts that cover fewer pixels than this across their radius are drawn coarse.</summary>
    private const float CoarseBelowPixels = 9f;

    /// <summary>Round parts that cover fewer pixels than this across their radius are drawn with the fewest triangles.</summary>
    private const float TinyBelowPixels = 4f;

    /// <summary>Groups the renderers this camera can see by mesh, material and how they take the fog.</summary>
    private void FillBatches(CameraView view)
    {
        (Frustum frustum, Vector3 eye, float pixelsAtUnit, Vector2 fog) = (view.Frustum, view.Eye, view.PixelsAtUnit, view.Fog);
        foreach (DrawBatch b in _order)
        {
            b.Count = 0;
        }
        foreach (MeshRenderer r in _renderers)
        {
            Matrix4x4 world = r.Transform.LocalToWorld;
            float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
                MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
            // The batch is found (or made, in every version) before culling, so that every renderer's batch
            // exists from its first frame and turning the camera later allocates nothing.
            var look = BatchLook.Of(r.Material);
            if (!_batches.TryGetValue((r.Mesh, look, BatchDetail.Small), out DrawBatch? small))
            {
                small = MakeBatches(r.Mesh, look, CountSharing(r.Mesh, look));
            }
            float radius = _meshes.Radius(r.Mesh) * scale;
            if (!frustum.Sees(world.Translation, radius))
            {
                continue;
            }
            float distance = Vector3.Distance(eye, world.Translation);
            BatchDetail detail = DetailFor(GpuMeshes.HasCoarse(r.Mesh), radius, distance, pixelsAtUnit, fog);
            DrawBatch batch = detail == BatchDetail.Small ? small : _batches[(r.Mesh, look, detail)];
            // Solid things go near first, so that the depth test spares the software renderer the pixels
            // of whatever they hide; a ground or floor comes after the things that stand on it.
            batch.Add(world, r.Material.Color, radius >= GroundRadius ? GroundOrder + distance : distance);
        }
        foreach (DrawBatch b in _order)
        {
            if (b.Count > 1 && !b.Look.SeeThrough)
            {
                b.SortByOrder();
            }
        }
    }

    /// <summary>
    /// How a part <paramref name="radius"/> across at <paramref name="distance"/> is drawn: coarse if it is
    /// round and a few pixels across, tiny if a pixel or two, with the fog per pixel only if it is big and
    /// the fog's ramp (from its start to its end) reaches into it; wholly short of the fog or wholly in it,
    /// its vertices are as good.
    /// </summary>
    internal static BatchDetail DetailFor(bool hasCoarse, float radius, float distance, float pixelsAtUnit, Vector2 fog) =>
        hasCoarse && radius * pixelsAtUnit < TinyBelowPixels * distance ? BatchDetail.Tiny
        : hasCoarse && radius * pixelsAtUnit < CoarseBelowPixels * distance ? BatchDetail.Coarse
        : radius > SmallRadius && distance + radius > fog.X && distance - radius < fog.Y ? BatchDetail.Large
        : BatchDetail.Small;

    /// <summary>Parts at least this big across their radius are grounds and floors, drawn after the rest.</summary>
    private const float GroundRadius = 30f;

    private const float GroundOrder = 1e6f;

    /// <summary>The batches of a mesh with a look, one for each <see cref="BatchDetail"/> (its mesh version uploaded), with room for <paramref name="sharing"/> instances; the small one.</summary>
    private DrawBatch MakeBatches(Mesh mesh, BatchLook look, int sharing)
    {
        foreach (BatchDetail detail in Details)
        {
            var batch = new DrawBatch(mesh, look, detail, sharing) { MeshVertices = _meshes.Get(mesh, detail).VertexCount };
            _batches[(mesh, look, detail)] = batch;
            InsertOrdered(batch);
        }
        if (mesh.Shape == MeshShape.Box)
        {
            _facing.Reserve(_batches[(mesh, look, BatchDetail.Small)].Transforms.Length);
            for (int o = 0; o < BoxFacing.Octants; o++)
            {
                _meshes.BoxFaces(o);
            }
        }
        return _batches[(mesh, look, BatchDetail.Small)];
    }

    private static readonly BatchDetail[] Details = Enum.GetValues<BatchDetail>();

    /// <summary>How many live renderers draw this mesh with this look: room for all of them in every version.</summary>
    private int CountSharing(Mesh mesh, BatchLook look)
    {
        int n = 0;
        foreach (MeshRenderer r in _renderers)
        {
            if (r.Mesh == mesh && BatchLook.Of(r.Material) == look)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>
    /// Draw order of the batches: solid things first, then the big flat floors (whatever stands on them has
    /// already filled the depth buffer, so the software renderer skips their hidden pixels), then see-through
    /// materials, so that what is behind them is already there.
    /// </summary>
    private void InsertOrdered(DrawBatch batch)
    {
        int rank = Rank(batch);
        int i = 0;
        while (i < _order.Count && Rank(_order[i]) <= rank)
        {
            i++;
        }
        _order.Insert(i, batch);
    }

    private static int Rank(DrawBatch b) => b.Look.SeeThrough ? 2 : b.Mesh.Shape == MeshShape.Plane ? 1 : 0;

    /// <summary>Whether the batch holds grounds and floors alone: solid, and even its nearest is one (see <see cref="GroundOrder"/>).</summary>
    private static bool IsFloor(DrawBatch b) => !b.Look.SeeThrough && b.Count > 0 && b.FirstOrder >= GroundOrder;

    /// <summary>Whether this frame sends enough vertices to be handed to the driver in parts (see <see cref="HandOverVertices"/>).</summary>
    private bool Crowded()
    {
        int vertices = 0;
        foreach (DrawBatch b in _order)
        {
            vertices += b.Count * b.MeshVertices;
        }
        return vertices >= HandOverVertices;
    }

    /// <summary>
    /// A crowded frame keeps this thread busy with vertices long after the software renderer's threads
    /// have filled the first parts; what is left for them at the end is what the frame must wait for. Its
    /// floors, the most pixels for the fewest vertices, are drawn first and handed over at once, so that
    /// they are filled while the rest is still being sent (the few pixels of the floor that the things on
    /// it hide are filled for nothing).
    /// </summary>
    private void DrawFloors()
    {
        bool drawn = false;
        foreach (DrawBatch b in _order)
        {
            if (IsFloor(b))
            {
                DrawBatch(b);
                drawn = true;
            }
        }
        if (drawn)
        {
            SystemGl.Flush();
            _verticesSinceHandOver = 0;
        }
    }

    private (Vector3 Direction, Vector3 Color) Sun()
    {
        foreach (Light light in _lights)
        {
            if (light.Kind == LightKind.Directional)
            {
                return (Vector3.Normalize(light.Transform.Forward), light.Color.Rgb() * light.Intensity);
            }
        }
        return (Vector3.Normalize(new Vector3(-0.3f, -1f, -0.4f)), new Vector3(0.9f));
    }

    /// <summary>Where each blob shadow lies this frame: a flat quad over the floor, its darkness in the corner the shader takes it from.</summary>
    private void PlaceShadows()
    {
        if (_shadows.Count > _shadowTransforms.Length)
        {
            _shadowTransforms = new Matrix4x4[_shadows.Count * 2];
        }
        Matrix4x4 flat = Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        for (int i = 0; i < _shadows.Count; i++)
        {
            BlobShadow shadow = _shadows[i];
            Vector3 at = shadow.Transform.Position;
            float size = shadow.Radius * 2f;
            Matrix4x4 m = Matrix4x4.Transpose(Matrix4x4.CreateScale(size) * flat * Matrix4x4.CreateTranslation(at.X, shadow.GroundHeight + 0.03f, at.Z));
            m.M41 = m.M42 = m.M43 = 0f;
            m.M44 = Math.Clamp(shadow.Darkness, 0f, 1f);
            _shadowTransforms[i] = m;
        }
    }

    /// <summary>All blob shadows in one instanced draw of a flat quad with the soft dot picture.</summary>
    private void DrawShadows()
    {
        if (_shadows.Count == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // Unlit, so unfogged: the version that hands on no distance per pixel draws it the same, for less.
        _smallMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _particleTexture;
        _smallMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _smallShader.SetMaterial(new Vector4(0f, 0f, 1f, 1f), Vector3.Zero, unlit: true);
        fixed (Matrix4x4* transforms = _shadowTransforms)
        {
            Rl.DrawMeshInstanced(_meshes.Get(Mesh.Quad), _smallMaterial, transforms, _shadows.Count);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        DrawCalls++;
    }

    private void DrawSprites(Camera3D view)
    {
        foreach (SpriteRenderer sprite in _sprites)
        {
            Texture2D texture = _textures.Get(_store?.Find(sprite.Sprite));
            Vector3 scale = sprite.Transform.LossyScale;
            var size = new Vector2(sprite.Size.X * scale.X, sprite.Size.Y * scale.Y);
            var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
            Rl.DrawBillboardRec(view, texture, source, sprite.Transform.Position, size, sprite.Color.ToRl());
            DrawCalls++;
        }
    }

    private void DrawParticles(Camera3D view)
    {
        if (_effects.Count == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var source = new Rectangle(0f, 0f, _particleTexture.Width, _particleTexture.Height);
        for (int pass = 0; pass < 2; pass++)
        {
            bool additive = pass == 1;
            Rl.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            foreach (ParticleEffect effect in _effects)
            {
                ParticleLook look = effect.Look;
                if (look.Additive != additive || effect.Count == 0)
                {
                    continue;
                }
                ReadOnlySpan<Particle> particles = effect.Particles;
                for (int i = 0; i < particles.Length; i++)
                {
                    float k = particles[i].Progress;
                    float size = (look.StartSize + (look.EndSize - look.StartSize) * k) * effect.Scale;
                    Presentation.Color c = Presentation.Color.Lerp(look.StartColor, look.EndColor, k);
                    Rl.DrawBillboardRec(view, _particleTexture, source, particles[i].Position, new Vector2(size), c.ToRl());
                }
            }
            Rl.EndBlendMode();
            DrawCalls++;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void SortCameras()
    {
        for (int i = 1; i < _cameras.Count; i++)
        {
            Camera c = _cameras[i];
            int j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
    }

    /// <summary>
    /// Forgets the batches of a scene that is gone, so its materials can be collected, and makes the new
    /// scene's: for every renderer, active or not (a gun's shots and a spawner's copies wait switched off),
    /// with its material and the alternates it may switch to, see-through or not, so that nothing in play
    /// meets a batch for the first time.
    /// </summary>
    public void SceneChanged(Scene scene)
    {
        _batches.Clear();
        _order.Clear();
        var sharing = new Dictionary<(Mesh, BatchLook), int>();
        int renderers = 0, cameras = 0, others = 0, particles = 0;
        foreach (SceneObject o in scene.AllObjects())
        {
            foreach (Component c in o.Components)
            {
                cameras += c is Camera ? 1 : 0;
                others += c is BlobShadow or SpriteRenderer or ParticleEffect ? 1 : 0;
                particles += c is ParticleEffect effect ? effect.Capacity : 0;
            }
            if (o.GetComponent<MeshRenderer>() is not { } r)
            {
                continue;
            }
            renderers++;
            Share(sharing, r.Mesh, BatchLook.Of(r.Material));
            foreach (Material alternate in r.Alternates)
            {
                BatchLook look = BatchLook.Of(alternate);
                Share(sharing, r.Mesh, look);
                Share(sharing, r.Mesh, look with { SeeThrough = !look.SeeThrough });
            }
        }
        foreach (((Mesh mesh, BatchLook look), int n) in sharing)
        {
            MakeBatches(mesh, look, n);
        }
        _renderers.Capacity = Math.Max(_renderers.Capacity, renderers);
        // Room for the most the world's record can hold, so that it never grows in play (a fire filling up with smoke).
        int perCamera = 256 + renderers * Unsafe.SizeOf<Matrix4x4>() + _order.Count * 64;
        _print.Reserve(1024 + Math.Max(1, cameras) * perCamera + others * 64 + particles * Unsafe.SizeOf<Particle>());
    }

    private static void Share(Dictionary<(Mesh, BatchLook), int> sharing, Mesh mesh, BatchLook look) =>
        sharing[(mesh, look)] = sharing.GetValueOrDefault((mesh, look)) + 1;

    public void Dispose()
    {
        _meshes.Dispose();
        _held.Dispose();
        _flat.Dispose();
        _shader.Dispose();
        _plainShader.Dispose();
        _smallShader.Dispose();
        _smallPlainShader.Dispose();
        if (_particleTexture.Id != 0)
        {
            Rl.UnloadTexture(_particleTexture);
        }
    }
}
