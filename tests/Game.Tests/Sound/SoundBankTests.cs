/*
 * Checks the generated sound clips themselves and the way a game host gets hold of them. The first
 * test inspects raw samples. The second compares references to prove that a host uses the bank it
 * was given, or gets its own from GameHostSetup.Install.
 */
using Engine.Core;
using Engine.Presentation;
using Game.Core;
using Game.Sound;
using Game.Tests.Support;

namespace Game.Tests.Sound;

public sealed class SoundBankTests
{
    [Fact]
    public void Synthesised_sounds_are_audible_bounded_and_the_music_loops_without_a_click()
    {
        var bank = new SoundBank();
        foreach (AudioClip clip in (AudioClip[])[bank.Click, bank.Tick, bank.Punch, bank.Hit, bank.Footstep, bank.Explosion,
            bank.LevelComplete, bank.LevelFailed, bank.Music])
        {
            // The peak must exceed 0.05 to be heard and stay within 1, the full scale of a sample.
            Assert.True(clip.Samples.Max(MathF.Abs) is > 0.05f and <= 1f, clip.Name);
        }
        Assert.Equal(8f, bank.Music.Length, 2);
        // With both ends within 0.01 of zero, the jump where the loop joins is below 0.02.
        Assert.True(MathF.Abs(bank.Music.Samples[0]) < 0.01f && MathF.Abs(bank.Music.Samples[^1]) < 0.01f);
    }

    [Fact]
    public void A_host_finds_the_bank_handed_to_it_plays_its_click_and_refuses_a_second()
    {
        using var game = new GameTestHost();
        Assert.Same(GameTestHost.Sounds, SoundBank.Of(game.Host));
        Assert.Same(GameTestHost.Sounds.Click, game.Host.Audio.ClickClip);
        Assert.Throws<InvalidOperationException>(() => game.Host.Services.Add(new SoundBank()));

        string folder = Path.Combine(Path.GetTempPath(), "sound-tests-" + Guid.NewGuid().ToString("N"));
        // The block disposes the host before its data folder is deleted below.
        using (var own = new GameHost(new HostOptions { DataFolder = folder, LogEcho = null, LogFileName = null }))
        {
            // A bare host has no bank, and asking for one throws instead of returning null;
            // Install then supplies it.
            Assert.Throws<InvalidOperationException>(() => SoundBank.Of(own));
            GameHostSetup.Install(own);
            Assert.NotSame(GameTestHost.Sounds, SoundBank.Of(own));
            Assert.Same(SoundBank.Of(own).Click, own.Audio.ClickClip);
        }
        Directory.Delete(folder, recursive: true);
    }
}
