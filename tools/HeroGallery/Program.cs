using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Presentation;
using Engine.Raylib;
using Engine.Scenes;
using Game.Scenes.Rigs;

// Lines up characters for a look at their rigs and clips, and saves a picture of them. Run it under xvfb-run:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project tools/HeroGallery -- PICTURE [heroes|people] [STATE] [SECONDS]
// "heroes" shows the hero's five forms, "people" the policemen, gangsters, gunmen, pedestrians and civilians;
// STATE is the animation state they play (their graph's first state when left out).
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: HeroGallery PICTURE [heroes|people] [STATE] [SECONDS]");
    return 2;
}
string picture = Path.GetFullPath(args[0]);
bool people = args.Length > 1 && args[1] == "people";
string? state = args.Length > 2 ? args[2] : null;
float seconds = args.Length > 3 && float.TryParse(args[3], System.Globalization.CultureInfo.InvariantCulture, out float s) ? s : 1.2f;

string folder = Path.Combine(Path.GetTempPath(), "hero-gallery-" + Environment.ProcessId);
using var host = new GameHost(new HostOptions { DataFolder = folder, LogEcho = null, LogFileName = null });
Game.Core.GameHostSetup.Install(host);
host.Scenes.Add("Gallery", scene => Gallery.Build(scene, people, state));
host.Start("Gallery");
using var window = new RaylibFrontEnd(new WindowOptions { Title = "Stormjaw gallery" });
window.Open(host);
for (int frame = 0; frame < seconds * 60f && !window.CloseRequested; frame++)
{
    window.BeginFrame(host);
    host.Step(1f / 60f);
    window.EndFrame(host);
}
bool saved = window.SaveScreenshot(picture);
Console.WriteLine(saved ? $"saved {picture}" : $"could not save {picture}");
return saved ? 0 : 1;

/// <summary>The gallery: a floor, a light, a camera and a row of characters.</summary>
internal static class Gallery
{
    public static void Build(Scene scene, bool people, string? state)
    {
        SceneObject camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 2.6f, 9.5f);
        camera.Transform.LookAt(new Vector3(0f, 1.5f, 0f));
        camera.AddComponent<Camera>(c => c.Background = Color.FromHex(0x9CB8D6));
        scene.Create("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(-45f, 25f, 0f);
        SceneObject floor = scene.Create("Floor");
        floor.Transform.LocalScale = new Vector3(3f, 1f, 2f);
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Plane; r.Material = new Material("floor", Color.FromHex(0x7A8A6A)); });

        if (people)
        {
            CharacterKind[] kinds = Enum.GetValues<CharacterKind>();
            for (int i = 0; i < kinds.Length; i++)
            {
                SceneObject person = CharacterRigs.Build(scene, null, kinds[i].ToString(), kinds[i], i);
                Place(person, i, kinds.Length, 1.9f, state);
            }
            return;
        }
        (string Model, RigLook Look)[] forms = HeroForms.All(scene.Host.Prefs);
        for (int i = 0; i < forms.Length; i++)
        {
            SceneObject hero = scene.Create(forms[i].Look.Name);
            HumanoidRig.Build(scene, hero, forms[i].Model, forms[i].Look);
            hero.AddComponent<AnimationController>(a =>
            {
                a.Graph = CharacterGraphs.Hero;
                a.Skeleton = HeroForms.SkeletonOf(forms[i].Model);
            });
            Place(hero, i, forms.Length, 2.6f, state);
        }
    }

    private static void Place(SceneObject character, int index, int count, float spacing, string? state)
    {
        character.Transform.Position = new Vector3((index - (count - 1) / 2f) * spacing, 0f, 0f);
        // Turned a little towards the camera, so that both the face and the profile show.
        character.Transform.EulerAngles = new Vector3(0f, 180f + (index - (count - 1) / 2f) * -8f, 0f);
        if (state is not null)
        {
            character.GetComponent<AnimationController>()!.Play(state);
        }
    }
}
