using System.Numerics;
using Engine.Net;
using Engine.Persistence;
using Engine.Presentation;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.UI;
using Game.Menus.Widgets;
using Game.Platform;

namespace OrvAdSdk;

/// <summary>
/// A cross-promotion icon bound to one package slot of the configuration. Each concrete class is one slot:
/// its class-wide state (the slot value, which of the three pictures are cached) is shared by every icon
/// object of that class in every scene. The pictures are fetched once and kept in the data folder; the icon
/// shows the main picture alone, or all three in a cycle with fades in real time, so the cycle runs on
/// while the game is paused. A tap opens the promoted game's store entry.
/// </summary>
public abstract class MiniAdIcon<TSlot> : Component where TSlot : MiniAdIcon<TSlot>
{
    public const string MainSuffix = ".png";
    public const string SecondSuffix = ".1.png";
    public const string ThirdSuffix = ".2.png";
    public const string MoreIconsFolder = "moreadicons/";

    public static string url = "";
    public static string miniicon_url = "";
    public static string tempaddpackage = "";
    public static bool checkurl;
    public static bool miconok;
    public static bool icon1ok;
    public static bool icon2ok;
    public static bool checkall;

    /// <summary>Pictures of the slot (by suffix) refused this run as no PNG within the size limit: never fetched,
    /// cached or decoded again until the next run.</summary>
    private static readonly HashSet<string> Refused = new(StringComparer.Ordinal);

    public Mesh? quadmesh;
    public string? tempaddsprite;
    public bool dontshow;
    public string tempurl = "";
    public bool checkshowadd;
    public Vector3 startpos;
    public Vector3 currentpos;
    public int checkcount;

    private Material? _iconMaterial;

    /// <summary>The slot getter of the facade that this class reads.</summary>
    protected abstract string? ReadSlot();

    private static string PackageName => IconCache.getFileName(tempaddpackage);

    public static string getFileName(string s) => IconCache.getFileName(s);

    /// <summary>Forgets the slot's state: a fresh run.</summary>
    internal static void ResetSlot()
    {
        url = miniicon_url = tempaddpackage = "";
        checkurl = miconok = icon1ok = icon2ok = checkall = false;
        Refused.Clear();
    }

    protected override void OnEnabled()
    {
        if (checkcount > 0)
        {
            dontshow = false;
        }
    }

    protected override void OnFirstFrame()
    {
        currentpos = Transform.Position;
        dontshow = false;
        checkshowadd = true;
        UiImage? image = GetComponent<UiImage>();
        SpriteRenderer? sprite = GetComponent<SpriteRenderer>();
        if (image is not null)
        {
            image.Enabled = false;
        }
        if (sprite is not null)
        {
            sprite.Enabled = false;
        }
        if (image is null && sprite is null && GetComponent<MeshRenderer>() is null)
        {
            checkshowadd = false;
            if (checkurl)
            {
                StartSequence(Temp_atbackend_GetAddPackage());
            }
        }
        checkcount++;
    }

    protected override void OnFrame()
    {
        if (!checkurl)
        {
            if (tempurl.Length == 0)
            {
                tempurl = ReadSlot() ?? "";
                return;
            }
            tempaddpackage = tempurl;
            checkurl = true;
            // The desktop game has a store to send players to, so it takes the branch that fetches the main
            // picture and builds the store link.
            url = tempaddpackage;
            miniicon_url = "market://details?id=" + getFileName(tempaddpackage);
            StartSequence(Temp_atbackend_GetAddPackage());
            return;
        }
        if (!checkall || !checkshowadd || dontshow)
        {
            return;
        }
        if (!miconok)
        {
            return;
        }
        dontshow = true;
        // With the main picture and only one of the other two, the icon shows its main picture rather than nothing.
        StartSequence(icon1ok && icon2ok ? GetAddPackage0() : GetAddPackage());
    }

    /// <summary>Fetches the three pictures of the slot into the cache, each at most twice in a run.</summary>
    public IEnumerator<Wait> Temp_atbackend_GetAddPackage()
    {
        string name = PackageName;
        string folder = Host.Options.DataFolder;
        string? mainFile = IconCache.CacheFile(folder, name, MainSuffix);
        string? secondFile = IconCache.CacheFile(folder, name, SecondSuffix);
        string? thirdFile = IconCache.CacheFile(folder, name, ThirdSuffix);
        string? secondUrl = IconCache.ServerUrl(name, SecondSuffix, MoreIconsFolder);
        string? thirdUrl = IconCache.ServerUrl(name, ThirdSuffix, MoreIconsFolder);

        if (Exists(mainFile))
        {
            miconok = true;
            checkall = true;
        }
        else
        {
            var main = new Download();
            yield return Wait.For(main.Fetch(Host, IconCache.IsWebAddress(url) ? url : null, MainSuffix));
            if (main.Bytes is { } mainBytes && Store(mainFile, MainSuffix, mainBytes))
            {
                miconok = true;
                var second = new Download();
                yield return Wait.For(second.Fetch(Host, secondUrl, SecondSuffix));
                if (second.Bytes is { } secondBytes && Store(secondFile, SecondSuffix, secondBytes))
                {
                    icon1ok = true;
                    var third = new Download();
                    yield return Wait.For(third.Fetch(Host, thirdUrl, ThirdSuffix));
                    if (third.Bytes is { } thirdBytes && Store(thirdFile, ThirdSuffix, thirdBytes))
                    {
                        icon2ok = true;
                    }
                    checkall = true;
                }
            }
        }

        if (Exists(secondFile))
        {
            icon1ok = true;
        }
        else
        {
            var second = new Download();
            yield return Wait.For(second.Fetch(Host, secondUrl, SecondSuffix));
            if (second.Bytes is { } secondBytes && Store(secondFile, SecondSuffix, secondBytes))
            {
                icon1ok = true;
                var third = new Download();
                yield return Wait.For(third.Fetch(Host, IconCache.ServerUrl(name, ThirdSuffix, ""), ThirdSuffix));
                if (third.Bytes is { } thirdBytes && Store(thirdFile, ThirdSuffix, thirdBytes))
                {
                    icon2ok = true;
                }
                checkall = true;
            }
        }

        if (Exists(thirdFile))
        {
            icon2ok = true;
            checkall = true;
            yield break;
        }
        var last = new Download();
        yield return Wait.For(last.Fetch(Host, thirdUrl, ThirdSuffix));
        if (last.Bytes is { } lastBytes && Store(thirdFile, ThirdSuffix, lastBytes))
        {
            icon2ok = true;
        }
        checkall = true;
    }

    /// <summary>Shows the main picture alone.</summary>
    public IEnumerator<Wait> GetAddPackage()
    {
        yield return Wait.For(LoadForDisplay(MainSuffix));
    }

    public IEnumerator<Wait> GetAddPackage0()
    {
        yield return Wait.For(LoadForDisplay(MainSuffix));
        yield return Wait.For(WaitForRealSeconds(4f));
        if (GetComponent<ScreenFader>() is not { } fader)
        {
            yield break;
        }
        fader.FadeToBlack(0.8f);
        StartSequence(goblack());
    }

    public IEnumerator<Wait> goblack()
    {
        Host.Log.Write("gb0");
        yield return Wait.For(WaitForRealSeconds(1.5f));
        Host.Log.Write("gb1");
        StartSequence(GetAddPackage1());
    }

    public IEnumerator<Wait> GetAddPackage1()
    {
        if (GetComponent<ScreenFader>() is not { } fader)
        {
            yield break;
        }
        fader.FadeToClear(1.5f);
        yield return Wait.For(LoadForDisplay(SecondSuffix));
        yield return Wait.For(WaitForRealSeconds(2.5f));
        fader.FadeToBlack(0.8f);
        StartSequence(goblack2());
    }

    public IEnumerator<Wait> goblack2()
    {
        yield return Wait.For(WaitForRealSeconds(1.5f));
        StartSequence(GetAddPackage2());
    }

    public IEnumerator<Wait> GetAddPackage2()
    {
        if (GetComponent<ScreenFader>() is not { } fader)
        {
            yield break;
        }
        fader.FadeToClear(1.5f);
        yield return Wait.For(LoadForDisplay(ThirdSuffix));
        yield return Wait.For(WaitForRealSeconds(2.5f));
        StartSequence(GetAddPackage0());
    }

    /// <summary>Ends once <paramref name="delay"/> seconds of real time have passed, paused or not.</summary>
    public static IEnumerator<Wait> WaitForRealSeconds(float delay)
    {
        yield return Wait.RealSeconds(delay);
    }

    /// <summary>The icon's button: opens the promoted game's store entry.</summary>
    public void OnMiniaddicon() => Host.Links.Open(miniicon_url);

    public void setback() => Transform.Position = new Vector3(currentpos.X - 4f, currentpos.Y, 0f);

    public void setforth() => Transform.Position = new Vector3(currentpos.X + 4f, currentpos.Y, 0f);

    public void onmove() => startpos = new Vector3(currentpos.X, currentpos.Y, 0f);

    public void setoriginalpos() => Transform.Position = currentpos;

    /// <summary>Puts one picture on the icon, from the cache or else from the server, decoded off the main thread;
    /// a failed download or a refused picture hides the icon.</summary>
    private IEnumerator<Wait> LoadForDisplay(string suffix)
    {
        string name = PackageName;
        string texture = IconCache.TextureName(name, suffix);
        // A cached picture never changes within a run, so one decoded before is put up again as it is.
        if (Host.Textures.Find(texture) is not null)
        {
            Apply(texture);
            yield break;
        }
        string? file = IconCache.CacheFile(Host.Options.DataFolder, name, suffix);
        byte[]? bytes = Refused.Contains(suffix) ? null : ReadCached(file, suffix);
        if (bytes is null && !Refused.Contains(suffix))
        {
            string? address = suffix == MainSuffix
                ? (IconCache.IsWebAddress(url) ? url : null)
                : IconCache.ServerUrl(name, suffix, MoreIconsFolder);
            var download = new Download();
            yield return Wait.For(download.Fetch(Host, address, suffix));
            if (download.Bytes is { } received && Store(file, suffix, received))
            {
                bytes = received;
            }
        }
        if (bytes is null)
        {
            Owner.SetActive(false);
            yield break;
        }
        PictureDecode decode = Host.Pictures.Decode(texture, bytes, PngLimit.External);
        yield return Wait.Until(() => decode.IsDone);
        if (decode.Image is not { } image)
        {
            Refuse(file, suffix, decode.Error ?? "not decodable");
            Owner.SetActive(false);
            yield break;
        }
        Host.Textures.Add(image);
        Apply(texture);
    }

    private void Apply(string texture)
    {
        if (GetComponent<MeshRenderer>() is { } mesh)
        {
            if (quadmesh is not null)
            {
                mesh.Mesh = quadmesh;
            }
            _iconMaterial ??= new Material("crosspromo icon", Color.White) { Unlit = true };
            _iconMaterial.Texture = texture;
            mesh.Material = _iconMaterial;
        }
        else if (GetComponent<UiImage>() is { } image)
        {
            image.Enabled = true;
            tempaddsprite = texture;
            image.Sprite = texture;
        }
        else if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = true;
            tempaddsprite = texture;
            sprite.Sprite = texture;
        }
    }

    private static bool Exists(string? file) => file is not null && File.Exists(file);

    /// <summary>The cached bytes of a picture, or null when there are none; a cached file that is no PNG within
    /// the limit is refused and removed.</summary>
    private static byte[]? ReadCached(string? file, string suffix)
    {
        if (!Exists(file))
        {
            return null;
        }
        if (CappedFile.TryRead(file!, IconCache.MaxIconBytes, out string reason) is not { } bytes)
        {
            Refuse(file, suffix, $"the cached file {reason}");
            return null;
        }
        if (PngCheck.CheckLayout(bytes, PngLimit.External) is { } refused)
        {
            Refuse(file, suffix, refused);
            return null;
        }
        return bytes;
    }

    /// <summary>Writes a picture to its cache file once it is known to be a PNG within the size limit; false when
    /// it is refused, there is no safe file or the disk refuses it.</summary>
    private static bool Store(string? file, string suffix, byte[] bytes)
    {
        if (PngCheck.CheckLayout(bytes, PngLimit.External) is { } refused)
        {
            Refuse(file, suffix, refused);
            return false;
        }
        if (file is null)
        {
            return false;
        }
        try
        {
            AtomicFile.Replace(file, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Marks a picture refused for the rest of the run and leaves nothing of it in the cache.</summary>
    private static void Refuse(string? file, string suffix, string reason)
    {
        if (!Refused.Add(suffix))
        {
            return;
        }
        PlatformServices.Host.Log.Write($"cross-promotion: picture {IconCache.SafeName(PackageName) ?? "?"}{suffix} refused ({reason})");
        if (file is null)
        {
            return;
        }
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            PlatformServices.Host.Log.Write($"cross-promotion: the refused picture {file} cannot be removed ({ex.Message})");
        }
    }

    /// <summary>One picture download: no bytes when there is no address, the picture was refused before, or the
    /// request failed.</summary>
    private sealed class Download
    {
        public byte[]? Bytes { get; private set; }

        public IEnumerator<Wait> Fetch(Engine.Core.GameHost host, string? address, string suffix)
        {
            if (address is null || Refused.Contains(suffix))
            {
                yield break;
            }
            WebRequest request = host.Downloads.Get(address, IconCache.DownloadTimeout, IconCache.MaxIconBytes);
            yield return Wait.Until(() => request.IsDone);
            if (request.Error is null && request.StatusCode is >= 200 and < 300)
            {
                Bytes = request.Bytes;
            }
        }
    }
}
