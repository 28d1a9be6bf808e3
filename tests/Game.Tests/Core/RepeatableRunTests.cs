using System.Globalization;
using System.Text;
using Engine.Animation;
using Engine.Scenes;
using Game.Bot;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>A run's draws come from the host's source, so a seeded run plays the same way each time.</summary>
public class RepeatableRunTests
{
    /// <summary>The animation numbers that draws pick (the hero's punch and kick, an enemy's blow), as they change.</summary>
    private static readonly string[] DrawnNumbers = ["Punch", "Kick", "HitNumber", "hitnumber"];

    /// <summary>What the draws picked while the bot played level <paramref name="level"/> for a while, and where
    /// everything stood at the end.</summary>
    private static string Played(int level, int seed)
    {
        using var t = new GameTestHost(new GameRun { RandomSeed = seed });
        using AutoPilot bot = AutoPilot.Attach(t.Host);
        t.PlayLevel(level);
        var text = new StringBuilder();
        var last = new Dictionary<(AnimationController, string), int>();
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            t.Frames(1);
            foreach (SceneObject o in t.Scene.AllObjects())
            {
                if (o.GetComponent<AnimationController>() is not { } anim)
                {
                    continue;
                }
                foreach (string name in DrawnNumbers)
                {
                    int value = anim.GetInteger(name);
                    if (last.GetValueOrDefault((anim, name)) != value)
                    {
                        last[(anim, name)] = value;
                        text.Append(CultureInfo.InvariantCulture, $"{frame} {o.Name} {name}={value}\n");
                    }
                }
            }
        }
        foreach (SceneObject o in t.Scene.AllObjects().Where(o => o.ActiveInHierarchy))
        {
            text.Append(CultureInfo.InvariantCulture, $"{o.Name} {o.Transform.Position.X:0.000} {o.Transform.Position.Y:0.000} {o.Transform.Position.Z:0.000}\n");
        }
        return text.ToString();
    }

    [Fact]
    public void A_seeded_run_plays_the_same_each_time_and_another_seed_plays_otherwise()
    {
        string first = Played(0, 11);
        Assert.Equal(first, Played(0, 11));
        Assert.NotEqual(first, Played(0, 12));
    }
}
