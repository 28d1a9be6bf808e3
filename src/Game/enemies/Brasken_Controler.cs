using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Missions;

namespace Game.Enemies;

/// <summary>
/// The fight counter of the street levels: the gangsters wait, inactive, in the order they are to be
/// fought; each defeat brings the next one in and points the arrow at it, and the level is won when as
/// many have fallen as the level asks for.
/// </summary>
public sealed class Brasken_Controler : Component
{
    public SceneObject[] Enemyplayer = [];
    public int enemycount;
    public int totalenemy;
    public SceneObject Arrow = null!;
    public UiText missionstatement = null!;

    protected override void OnCreated()
    {
        enemycount = 0;
        totalenemy = 0;
        set_totalenemy();
    }

    public void set_totalenemy()
    {
        PointArrow();
        (string? text, int total) = GlobalScripts.CurrLevelIndex switch
        {
            0 => ("Go Fight with Gangster.", 1),
            1 => ("Go Fight with two Gangsters.", 2),
            2 => ("Go Fight with three Gangsters.", 3),
            _ => ((string?)null, 0),
        };
        if (text is not null)
        {
            missionstatement.Text = text;
            totalenemy = total;
        }
    }

    public void Counter_enemy()
    {
        enemycount++;
        if (GlobalScripts.CurrLevelIndex is >= 0 and <= 2 && enemycount == totalenemy)
        {
            Game_Play_QM52.instance.OnSuccess();
            return;
        }
        // A list shorter than the fights asked for simply runs out: nobody else comes.
        if (enemycount < Enemyplayer.Length)
        {
            Enemyplayer[enemycount].SetActive(true);
            PointArrow();
        }
    }

    private void PointArrow()
    {
        if (enemycount < Enemyplayer.Length)
        {
            Arrow.GetComponent<TargetPod>()?.setarowtarget(Enemyplayer[enemycount]);
        }
    }
}
