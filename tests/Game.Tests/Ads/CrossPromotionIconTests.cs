/*
 * Runs two icons that share one slot against a local web server and checks which pictures are
 * fetched, cached on disk, shown and cycled. Each host test builds its game through Menu, which
 * fills the slot before the scene starts and then stops scaled time. Watch and Picture turn the
 * frames that follow into a list of picture changes, which is compared with the server's hit
 * counts, the files in the data folder and the log. The slot array and the icon script's slot
 * state are static, so they outlive a single host. The last two tests call IconCache directly and
 * need no host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.UI;
using Game.Scenes.Ui;
using Game.Tests.Ads.Support;
using OrvAdSdk;
using Stormjaw.DevServer;

namespace Game.Tests.Ads;

public class CrossPromotionIconTests
{
    /// <summary>
    /// One string serves as the file stem on the server, the stem in the cache folder and the id in
    /// the store link, so the expectations below are all built from it.
    /// </summary>
    private const string Game = "com.stormjaw.lanternkeep";

    /// <summary>A menu with two icons of the third slot, the slot already filled as the remote parse would.</summary>
    private static AdFlowHost Menu(DevServer server, string? dataFolder = null)
    {
        // With a null dataFolder the tests look for cached files in the host's own Folder; a test
        // passes its own folder when files must exist before the host or outlive it.
        var g = new AdFlowHost(iconBaseUrl: server.IconBaseUrl, dataFolder: dataFolder);
        PavondraAds.arrpackages[2] = server.IconBaseUrl + Game + ".png";
        g.Host.Scenes.Add("IconMenu", scene =>
        {
            SceneObject canvas = UiKit.Canvas(scene);
            AdWidgets.Icon<MiniADdIcon3_script>(scene, canvas, "IconA", new Vector2(-100f, 0f));
            AdWidgets.Icon<MiniADdIcon3_script>(scene, canvas, "IconB", new Vector2(100f, 0f));
        });
        g.Start("IconMenu");
        // This frame runs before the time scale drops to zero, so the scene opens under normal
        // time and only the picture cycle is measured while paused.
        g.Frames(1);
        g.Host.Time.TimeScale = 0f; // paused: the cycle runs in real time
        return g;
    }

    /// <summary>
    /// A disabled image counts as no picture, so a faded-out icon reads as null and Watch sees a
    /// gap between two pictures.
    /// </summary>
    private static string? Picture(AdFlowHost g, string icon) => g.Object(icon).GetComponent<UiImage>() is { Enabled: true } image ? image.Sprite : null;

    /// <summary>(real time, picture) at each change of the picture of <paramref name="icon"/>.</summary>
    private static List<(double At, string? Picture)> Watch(AdFlowHost g, string icon, double seconds)
    {
        var changes = new List<(double, string?)>();
        // Steps 60 frames per requested second, so 40 seconds is 2400 frames.
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            g.Frames(1);
            string? p = Picture(g, icon);
            // The first sample is recorded even when it is null, which also keeps the [^1] lookup
            // off an empty list. After that only a change adds an entry, so a picture that fades
            // and returns gives three: picture, null, picture.
            if (changes.Count == 0 || changes[^1].Item2 != p)
            {
                changes.Add((g.Host.Time.RealTime, p));
            }
        }
        return changes;
    }

    [Fact]
    public void Pictures_are_fetched_once_cached_under_the_package_name_and_cycle_every_twelve_real_seconds_while_paused()
    {
        using var server = ServerFixture.Start();
        // The test names its own folder because the cache must survive the first host for the
        // second one to start from it.
        string data = Path.Combine(Path.GetTempPath(), "icon-cache-" + Guid.NewGuid().ToString("N"));
        using (AdFlowHost g = Menu(server, data))
        {
            // Forty seconds hold three full 12-second cycles and leave room for the first
            // download; the seventh picture checked below is due 24 seconds after the first.
            List<(double At, string? Picture)> changes = Watch(g, "IconA", 40);
            string main = "crosspromo/" + Game + ".png", second = "crosspromo/" + Game + ".1.png", third = "crosspromo/" + Game + ".2.png";
            List<(double At, string? Picture)> shown = changes.Where(c => c.Picture is not null).ToList();
            Assert.Equal([main, second, third, main, second, third, main], shown.Take(7).Select(c => c.Picture));
            Assert.Equal(5.5, shown[1].At - shown[0].At, 1);   // 4 s up, 1.5 s faded out
            Assert.Equal(4.0, shown[2].At - shown[1].At, 1);   // 2.5 s up, 1.5 s faded out
            Assert.Equal(12.0, shown[3].At - shown[0].At, 1);  // then straight back to the main picture
            // Rounding to one decimal absorbs frame granularity. The steps of 5.5 and 4.0 seconds
            // leave 12.0 - 9.5 = 2.5 seconds for the third picture before the main one returns.
            Assert.Equal(12.0, shown[6].At - shown[3].At, 1);
            Assert.Equal(0f, g.Host.Time.TimeScale);
            Assert.Equal(Picture(g, "IconA"), Picture(g, "IconB"));
            Assert.Contains("gb0", g.Log);

            foreach (UiButton icon in new[] { "IconA", "IconB" }.Select(n => g.Object(n).GetComponent<UiButton>()!))
            {
                // Presses work while the time scale is zero, and each icon opens the link itself,
                // hence two identical entries below.
                Assert.True(icon.Press());
            }
            Assert.Equal(["market://details?id=" + Game, "market://details?id=" + Game], ((LoggedLinkOpener)g.Host.Links).Opened);
        }
        // Compares bytes rather than mere existence: the cache has to hold the server's picture
        // unchanged. The game at index 2 matches the slot index that Menu fills.
        Assert.Equal(IconPainter.Paint(PromotedGame.All[2], 1), File.ReadAllBytes(Path.Combine(data, Game + ".1.png")));
        string[] paths = [$"/icons/{Game}.png", $"/icons/moreadicons/{Game}.1.png", $"/icons/moreadicons/{Game}.2.png"];
        // Two icons showed these pictures through several cycles, yet each path was requested
        // once, so neither the second icon nor a new cycle fetches again.
        Assert.All(paths, p => Assert.Equal(1, server.Hits(p)));

        // A new host on the same folder has to show the main picture within half a second. The hit
        // counts checked afterwards are still one, which proves that it came from disk.
        using (AdFlowHost again = Menu(server, data))
        {
            again.Seconds(0.5);
            Assert.Equal("crosspromo/" + Game + ".png", Picture(again, "IconA"));
        }
        Assert.All(paths, p => Assert.Equal(1, server.Hits(p)));
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// In both cases the third picture is missing; the first case removes the second picture as
    /// well. Having two of the three is therefore not enough to start a cycle.
    /// </summary>
    [Theory]
    [InlineData("only the main picture")]
    [InlineData("no third picture")]
    public void Without_all_three_pictures_the_icon_shows_its_main_picture_and_never_cycles(string what)
    {
        using var server = ServerFixture.Start();
        server.Unmap($"/icons/moreadicons/{Game}.2.png");
        if (what == "only the main picture")
        {
            server.Unmap($"/icons/moreadicons/{Game}.1.png");
        }
        using AdFlowHost g = Menu(server);
        List<(double At, string? Picture)> changes = Watch(g, "IconA", 30);
        // A single non-null entry in 30 seconds, more than two cycle lengths, also rules out a
        // fade: going dark and coming back would have added the same picture a second time.
        Assert.Equal(["crosspromo/" + Game + ".png"], changes.Select(c => c.Picture).Where(p => p is not null));
        Assert.DoesNotContain("gb0", g.Log);
        // The range allows one repeated request for the missing picture but no polling for it over
        // the 30 seconds.
        Assert.InRange(server.Hits($"/icons/moreadicons/{Game}.2.png"), 1, 2);
        Assert.True(File.Exists(Path.Combine(g.Folder, Game + ".png")));
    }

    /// <summary>
    /// Maps a case name to the bytes under test. The truncated case drops the last 40 bytes of a
    /// real picture, and a name that matches no other arm gets the HTML text.
    /// </summary>
    private static byte[] Hostile(string kind) => kind switch
    {
        "claims 16384 x 16384" => HostilePngs.Blank(16384, 16384),
        "truncated" => IconPainter.Paint(PromotedGame.All[2], 0)[..^40],
        _ => "<html>moved</html>"u8.ToArray(),
    };

    [Theory]
    [InlineData("claims 16384 x 16384")]
    [InlineData("truncated")]
    [InlineData("not a PNG")]
    public void A_downloaded_picture_that_is_no_PNG_within_the_limit_is_neither_cached_nor_shown_nor_fetched_again(string kind)
    {
        using var server = ServerFixture.Start();
        // Served with status 200 and an image content type, so a refusal can only come from
        // looking at the bytes.
        server.Map($"/icons/{Game}.png", 200, Hostile(kind), "image/png");
        using AdFlowHost g = Menu(server);
        // Fifteen seconds is longer than one 12-second cycle, so a retry tied to the cycle would
        // show up in the hit count.
        List<(double At, string? Picture)> changes = Watch(g, "IconA", 15);

        Assert.DoesNotContain(changes, c => c.Picture is not null);
        Assert.False(File.Exists(Path.Combine(g.Folder, Game + ".png")));
        Assert.True(File.Exists(Path.Combine(g.Folder, Game + ".1.png")), "the sound pictures are still cached");
        Assert.Equal(1, server.Hits($"/icons/{Game}.png"));
        // Two icons wait for the same picture, but the refusal is logged once for the slot rather
        // than once per icon.
        Assert.Single(g.Log, l => l.StartsWith($"cross-promotion: picture {Game}.png refused", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("claims 16384 x 16384")]
    [InlineData("truncated")]
    [InlineData("not a PNG")]
    public void A_cached_picture_that_is_no_PNG_within_the_limit_is_removed_and_hides_the_icons_without_a_retry(string kind)
    {
        using var server = ServerFixture.Start();
        string data = Path.Combine(Path.GetTempPath(), "icon-hostile-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // Written before the host exists, so the icons meet the bad file as a cache entry and not
        // as a download.
        File.WriteAllBytes(Path.Combine(data, Game + ".png"), Hostile(kind));
        using (AdFlowHost g = Menu(server, data))
        {
            g.Seconds(15);
            Assert.False(g.Object("IconA").ActiveSelf);
            Assert.False(g.Object("IconB").ActiveSelf);
            Assert.False(File.Exists(Path.Combine(data, Game + ".png")));
            // Removing the bad file does not trigger a download in the same run: the icons are
            // switched off and the server sees no request.
            Assert.Equal(0, server.Hits($"/icons/{Game}.png"));
            Assert.Single(g.Log, l => l.StartsWith($"cross-promotion: picture {Game}.png refused", StringComparison.Ordinal));
            Assert.DoesNotContain(g.Log, l => l.StartsWith("error:", StringComparison.Ordinal));
        }
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_link_planted_at_a_cache_files_temporary_name_is_never_written_through()
    {
        using var server = ServerFixture.Start();
        string root = Path.Combine(Path.GetTempPath(), "icon-link-" + Guid.NewGuid().ToString("N"));
        string data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        string outside = Path.Combine(root, "outside.txt");
        File.WriteAllText(outside, "not yours");
        // Downloads go to a name ending in .part before they take their final name; here that name
        // already exists and points at a file outside the data folder. On Windows, creating the
        // link needs developer mode or elevated rights.
        File.CreateSymbolicLink(Path.Combine(data, Game + ".png.part"), outside);
        using (AdFlowHost g = Menu(server, data))
        {
            g.Until(() => Picture(g, "IconA") is not null);
        }
        Assert.Equal("not yours", File.ReadAllText(outside));
        // LinkTarget is also null for a file that does not exist, so the byte comparison that
        // follows is what proves the picture was stored as a real file.
        Assert.Null(new FileInfo(Path.Combine(data, Game + ".png")).LinkTarget);
        Assert.Equal(IconPainter.Paint(PromotedGame.All[2], 0), File.ReadAllBytes(Path.Combine(data, Game + ".png")));
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void The_close_button_appears_with_the_picture_and_hides_the_icon_and_its_panel()
    {
        using var server = ServerFixture.Start();
        using AdFlowHost g = Menu(server);
        Assert.False(g.Object("IconA Close").ActiveSelf);
        g.Until(() => Picture(g, "IconA") is not null);
        // The button may follow the picture by a frame, so one more is run before looking.
        g.Frames(1);
        Assert.True(g.Object("IconA Close").ActiveSelf);
        g.Object("IconA Close").GetComponent<UiButton>()!.Press();
        Assert.False(g.Object("IconA").ActiveSelf);
        Assert.False(g.Object("IconA Panel").ActiveSelf);
        // Closing acts on the pressed icon alone; the other stays although both draw on the same
        // slot.
        Assert.True(g.Object("IconB").ActiveInHierarchy);
    }

    [Fact]
    public void An_empty_slot_keeps_the_icon_polling_and_hidden()
    {
        using var server = ServerFixture.Start();
        using AdFlowHost g = Menu(server);
        PavondraAds.arrpackages[2] = null;
        // Menu has already filled the slot and run a frame. The array entry, the shared slot state
        // and the address copied into each icon must all be cleared, or the old address would
        // still be in use.
        MiniADdIcon3_script.ResetSlot();
        g.Object("IconA").GetComponent<MiniADdIcon3_script>()!.tempurl = "";
        g.Object("IconB").GetComponent<MiniADdIcon3_script>()!.tempurl = "";
        g.Seconds(2);
        Assert.Null(Picture(g, "IconA"));
        Assert.False(MiniADdIcon3_script.checkurl);
    }

    /// <summary>
    /// Only a file extension is cut, not whatever follows the last dot: "b.c.d.png" gives "b.c.d",
    /// while "com.plain.name" has no slash and keeps its ".name".
    /// </summary>
    [Theory]
    [InlineData("http://host/icons/com.a.b.png", "com.a.b")]
    [InlineData("com.plain.name", "com.plain.name")]
    [InlineData("http://host.example/icons/noext", "noext")]
    [InlineData("http://host/a/b.c.d.png", "b.c.d")]
    public void The_package_name_is_the_last_segment_without_its_extension(string slot, string name) =>
        Assert.Equal(name, IconCache.getFileName(slot));

    /// <summary>
    /// Characters outside the allowed set become one underscore each, so the space, slash,
    /// backslash and colon of "com a/b\c:d" give "com_a_b_c_d". An empty name, a leading dot or two
    /// dots in a row yield null instead of a path.
    /// </summary>
    [Theory]
    [InlineData("com.a.b", "com.a.b.png")]
    [InlineData("com a/b\\c:d", "com_a_b_c_d.png")]
    [InlineData("..", null)]
    [InlineData(".hidden", null)]
    [InlineData("a..b", null)]
    [InlineData("", null)]
    [InlineData("ünï", "_n_.png")]
    public void Cache_files_use_safe_characters_and_never_leave_the_data_folder(string packageName, string? file)
    {
        string folder = Path.Combine(Path.GetTempPath(), "cache-root");
        string? path = IconCache.CacheFile(folder, packageName, ".png");
        Assert.Equal(file is null ? null : Path.Combine(folder, file), path);
    }
}
