using Engine.Presentation;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.UI;
using Game.Player;

namespace Game.Core;

/// <summary>
/// Turns the prison campaign's scene into the level of the current index on its first frame: activates the
/// level's enemy group, places the player at its start point, writes the objective line, sets the kills the
/// enemy counter needs and the player's maximum health, and shows the countdown where the level has one.
/// It runs before the health components' first frame (which copy the maximum into the current health). It
/// also offers the enemy counter and the failure with the burning building of the level with index 4.
/// </summary>
[ExecutionOrder(-70)]
public sealed class GameController_QM52 : Component
{
    public const int BurningLevel = 4;

    public SceneObject?[] Enemyplayer = [];
    public int enemycount;
    public int totalenemy;
    public SceneObject player = null!;
    public SceneObject timetext = null!;
    public UiText missionstatement = null!;
    public Transform?[] playerpos = [];
    public SceneObject? smoothcamera;
    public SceneObject? building;
    public SceneObject? fire;
    public AudioClip? firesound;
    public Material? mat;
    public int TestLevelNo;

    private static int Index => GlobalScripts.CurrLevelIndex;

    protected override void OnCreated() => Host.Log.Write("For Test Current Level INdx" + Index);

    protected override void OnFirstFrame()
    {
        Host.Log.Write("Current Level INdx" + Index);
        enemycount = 0;
        totalenemy = 0;
        set_totalenemy();
    }

    public void set_totalenemy()
    {
        int i = Index;
        Enemyplayer[i]?.SetActive(true);
        if (playerpos[i] is { } start)
        {
            player.Transform.Position = start.Position;
            player.Transform.EulerAngles = start.EulerAngles;
        }
        StartSequence(plaerposss());
        if (i < 0 || i >= LevelSetup.Campaign.Count)
        {
            return;
        }
        LevelSetup row = LevelSetup.Campaign[i];
        missionstatement.Text = row.Objective;
        totalenemy = row.TotalEnemy;
        if (player.GetComponent<HealthBar_QM52>() is { } health)
        {
            health.HP = row.Health;
        }
        if (row.ShowsClock)
        {
            timetext.SetActive(true);
        }
    }

    /// <summary>Two seconds into play, the player faces the way its own level's start point faces again
    /// (every start point of a level may face its own way).</summary>
    public IEnumerator<Wait> plaerposss()
    {
        yield return Wait.Seconds(2);
        if (Index >= 0 && Index < playerpos.Length && playerpos[Index] is { } start)
        {
            player.Transform.EulerAngles = start.EulerAngles;
        }
    }

    /// <summary>Counts one fallen enemy; in levels 0 to 7 the last one needed ends the level.</summary>
    public void Counter_enemy()
    {
        enemycount++;
        if (Index is >= 0 and <= 7 && enemycount == totalenemy)
        {
            Game_Play_QM52.instance.OnSuccessAfter();
        }
    }

    /// <summary>Fails the level; in the level with index 4 the building burns first and the dialog waits 6 seconds.</summary>
    public void onfailcondition()
    {
        if (Index != BurningLevel)
        {
            Game_Play_QM52.instance.OnFail();
            return;
        }
        Schedule(nameof(playeffectonbuild), 2f);
        Schedule(nameof(changebuildmat), 2.6f);
        smoothcamera?.SetActive(true);
        Dialogs_Panels_QM52.instance.ClearUI();
        Game_Play_QM52.instance.OnFailAfter(6f);
    }

    public void playeffectonbuild()
    {
        fire?.SetActive(true);
        Scene.FindWithTag(Tags.MainCamera)?.GetComponent<AudioSource>()?.PlayOneShot(firesound);
    }

    /// <summary>The building's first material turns to the burnt one.</summary>
    public void changebuildmat()
    {
        if (building?.GetComponent<MeshRenderer>() is { } renderer && mat is not null)
        {
            renderer.Material = mat;
        }
    }
}
