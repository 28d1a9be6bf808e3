/*
 * Places a player at the origin and an enemy three units along -Z, turns each by a given yaw, and
 * reads what PositionChecker_QM52 logs and computes. Yaw 0 looks along -Z, so the player faces the
 * enemy at 0 and the enemy faces back at 180.
 */
using System.Numerics;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Street;

/// <summary>The facing check logs, each frame, whether the two characters face each other.</summary>
public sealed class FacingCheckTests
{
    [Theory]
    [InlineData(0f, 180f, "Player is facing", "enemy is facing")]
    [InlineData(0f, 0f, "Player is facing", "enemy is not facing")]
    [InlineData(180f, 180f, "player is not facing", null)]
    public void The_check_logs_who_faces_whom(float playerYaw, float enemyYaw, string first, string? second)
    {
        PositionChecker_QM52 checker = null!;
        using GameTestHost t = FixtureScene.Start(scene =>
        {
            var enemy = scene.Create("Enemy");
            enemy.Transform.Position = new Vector3(0f, 0f, -3f);
            enemy.Transform.EulerAngles = new Vector3(0f, enemyYaw, 0f);
            var player = scene.Create("Player");
            player.Transform.EulerAngles = new Vector3(0f, playerYaw, 0f);
            checker = player.AddComponent<PositionChecker_QM52>(c => c.target = enemy.Transform);
        });
        t.Frames(1);
        // The check logs again each frame, so the latest entry is used and the enemy's line is
        // expected directly after it.
        int at = t.Log.ToList().LastIndexOf(first);
        Assert.True(at >= 0);
        if (second is not null)
        {
            Assert.Equal(second, t.Log[at + 1]);
        }
        // The result is the enemy's offset along the player's forward direction: 3 when the player
        // faces it at yaw 0, -3 when turned away at 180. The enemy's own yaw plays no part.
        Assert.Equal(-3f * (playerYaw == 0f ? -1f : 1f), checker.getfacing(checker.Transform, checker.target), 3);
    }
}
