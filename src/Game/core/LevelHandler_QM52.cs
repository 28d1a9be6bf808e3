using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The objective tracker of a play scene. Each level index has an ordered list of objectives; the tracker
/// starts the first when the level intro calls <see cref="InitObjeiveMech"/>, counts the kills that dying
/// enemies report, advances when a checkpoint is reached, swaps the objects of the old and the new objective
/// behind a full-screen fade, shows short hints, and reports success when the last objective is done.
/// The fade advances by game time in the per-frame step, so it stands still while the game is paused.
/// </summary>
[ExecutionOrder(-80)]
public sealed class LevelHandler_QM52 : Component
{
    public const string OfficeKeyHint = "Get Key from Office to Unlock Main Gate";
    public const string GroundKeyHint = "Get Key from Ground to Unlock the Door";
    public const string UnlockDoorHint = "Go and Unlock the Door";
    public const string LastObjectiveHint = "Go and get the Key to Unlock Next Door";

    public static LevelHandler_QM52 instance = null!;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset() => instance = null!;

    public Level[] AllObjectives = [];
    public UiImage toFade = null!;
    public int currentLevel;
    public bool Started;
    public SceneObject? malestretcher;
    public int Progress;
    public int Enemies;
    public UiText lastcheckpointtext = null!;
    public bool fading;
    public bool fadeIn;
    public bool fadeOut;

    /// <summary>Every enemy death reported in this level, whatever the objective (the objectives count their own).</summary>
    public int killedEnemies;

    /// <summary>The objectives of the level being played; empty when the scene gives none for its index.</summary>
    private Objective[] Objectives =>
        currentLevel >= 0 && currentLevel < AllObjectives.Length && AllObjectives[currentLevel] is { } level ? level.All : [];

    /// <summary>The objective being played, or null once the last one is done.</summary>
    public Objective? Current => Progress >= 0 && Progress < Objectives.Length ? Objectives[Progress] : null;

    /// <summary>The tracker reads its level when it is created, not on its first frame: the level intro starts
    /// the objectives as the scene comes up, before any first frame, and a first-frame reset would undo that.</summary>
    protected override void OnCreated()
    {
        instance = this;
        Started = false;
        currentLevel = GlobalScripts.CurrLevelIndex;
    }

    /// <summary>Starts the first objective. A level without objectives (a scene that ends its levels by other
    /// means) leaves the tracker idle.</summary>
    public void InitObjeiveMech()
    {
        Started = true;
        Progress = 0;
        if (Current is not { } first)
        {
            return;
        }
        if (first.type == ObjectiveTypes.Kill)
        {
            Enemies = first.AsociatedObjects.Length;
        }
        ShowObjects(first);
    }

    /// <summary>A dying enemy reports itself; only a current <see cref="ObjectiveTypes.Kill"/> objective counts it.</summary>
    public void EnemyKilled()
    {
        killedEnemies++;
        if (Current is not { type: ObjectiveTypes.Kill })
        {
            return;
        }
        Enemies--;
        if (Enemies > 0)
        {
            return;
        }
        Advance();
    }

    /// <summary>A checkpoint was reached: the current objective is done, whatever its type.</summary>
    public void Progressed() => Advance();

    private void Advance()
    {
        Progress++;
        level_caseScenerio();
        checklastobjective();
        if (Progress >= Objectives.Length)
        {
            Game_Play_QM52.instance.OnSuccessAfter();
            return;
        }
        toFade.Owner.SetActive(true);
        fading = true;
        fadeIn = true;
        fadeOut = false;
    }

    protected override void OnFrame()
    {
        if (!Started || !fading)
        {
            return;
        }
        if (fadeIn)
        {
            FadingIn();
        }
        else if (fadeOut)
        {
            FadingOut();
        }
    }

    public void FadingIn()
    {
        Color c = toFade.Color;
        if (c.A < 1f)
        {
            toFade.Color = c.WithAlpha(c.A + Time.FrameLength);
            return;
        }
        fadeIn = false;
        fadeOut = true;
        OutOfViewProcess();
    }

    public void FadingOut()
    {
        Color c = toFade.Color;
        if (c.A > 0f)
        {
            toFade.Color = c.WithAlpha(c.A - Time.FrameLength);
            return;
        }
        fadeOut = false;
        fading = false;
        fadeIn = false;
        toFade.Owner.SetActive(false);
    }

    /// <summary>Behind the opaque overlay: the finished objective's objects go, the new one's appear.</summary>
    public void OutOfViewProcess()
    {
        Objective[] all = Objectives;
        if (Progress - 1 >= 0 && Progress - 1 < all.Length)
        {
            foreach (AssociatedObject a in all[Progress - 1].AsociatedObjects)
            {
                if (a.DisableOnNext)
                {
                    a.AObject.SetActive(false);
                }
            }
        }
        if (Current is not { } current)
        {
            return;
        }
        ShowObjects(current);
        if (current.type == ObjectiveTypes.Kill)
        {
            Enemies = current.AsociatedObjects.Length;
        }
    }

    public void settextontext(string? settext = null)
    {
        lastcheckpointtext.Text = settext ?? "";
        Schedule(nameof(on_highlightedtext), 0.1f);
        Schedule(nameof(off_highlightedtext), 5f);
    }

    public void on_highlightedtext() => lastcheckpointtext.Owner.Parent?.SetActive(true);

    public void off_highlightedtext() => lastcheckpointtext.Owner.Parent?.SetActive(false);

    /// <summary>The hints of the levels whose objectives need a word of explanation.</summary>
    public void level_caseScenerio()
    {
        if (currentLevel == 4 && Progress == 1)
        {
            settextontext(OfficeKeyHint);
        }
        else if (currentLevel == 2 && Progress == 1)
        {
            settextontext(GroundKeyHint);
        }
        else if (currentLevel == 2 && Progress == 2)
        {
            settextontext(UnlockDoorHint);
        }
    }

    public void checklastobjective()
    {
        if (Objectives.Length == Progress + 1)
        {
            lastcheckpointtext.Text = LastObjectiveHint;
            Schedule(nameof(on_highlightedtext), 2f);
            Schedule(nameof(off_highlightedtext), 6f);
        }
    }

    private static void ShowObjects(Objective objective)
    {
        foreach (AssociatedObject a in objective.AsociatedObjects)
        {
            a.AObject.SetActive(true);
        }
    }
}
