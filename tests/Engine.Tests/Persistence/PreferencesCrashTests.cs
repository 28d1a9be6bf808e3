using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Persistence;
using TestHosting;

namespace Engine.Tests.Persistence;

/// <summary>Kills a process in the middle of a flood of saves, many times, and reads the store after each kill.</summary>
public sealed class PreferencesCrashTests : IDisposable
{
    private readonly TempFolder _folder = new("prefs-crash");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_kill_at_any_moment_leaves_a_readable_store_with_every_confirmed_save()
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "PrefsCrashWriter.dll");
        Assert.True(File.Exists(writer), $"the crash writer is built next to the tests: {writer}");
        var random = new Random(52);
        using var log = new EngineLog(null, null);
        log.KeepLines();
        int confirmed = 0;

        for (int round = 0; round < 25; round++)
        {
            var start = new ProcessStartInfo("dotnet", [writer, _folder.Path]) { RedirectStandardOutput = true, UseShellExecute = false };
            using Process process = Process.Start(start)!;
            int lastSeen = confirmed;
            int wanted = random.Next(1, 40);
            int seenThisRound = 0;
            while (seenThisRound < wanted && process.StandardOutput.ReadLine() is { } line)
            {
                lastSeen = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
                seenThisRound++;
            }
            Thread.Sleep(random.Next(0, 4));
            process.Kill();
            process.WaitForExit();

            var store = new PreferencesStore(_folder.Path, log);
            int counter = store.GetInt("counter");
            Assert.True(counter >= lastSeen, $"round {round}: store holds {counter}, but {lastSeen} was confirmed");
            Assert.Equal($"{counter}:", store.GetString("echo")[..($"{counter}:".Length)]);
            Assert.Equal(counter / 2f, store.GetFloat("half"));
            confirmed = counter;
        }
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
        Assert.True(confirmed > 25);
    }
}
