/*
 * Switches the hero between one normal body and four giant ones by toggling model objects and
 * handing the shared animator the matching skeleton, walk speed and run speed. A change runs in
 * two steps: a request sets the static isHulk flag, plays the throw action and clears the UI, then
 * a scheduled call to onlargeplayer or onsmallplayer swaps the body and shows the UI again.
 * Because the flag moves first, hit boxes already treat blows on enemies as outright kills while
 * the giant body is still pending, and stop doing so as soon as shrinking begins.
 */
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Player;

/// <summary>
/// The hero's change between its normal form and the giant form of the chosen character. A change
/// starts at once (the flag <see cref="isHulk"/>, the change animation, the controls hidden) and
/// completes later, when the model, skeleton, speeds and the "Hulk" bool switch. Every level starts in
/// giant form.
/// </summary>
public sealed class RobotTransform_QM52 : Component, IWarmUp
{
    public UiImage? player_transformbar;

    /// <summary>True while the hero is in giant form or changing into it.</summary>
    public static bool isHulk;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset() => isHulk = false;

    public float decrease_transform_rate;

    public SceneObject simplehulk = null!;
    public SceneObject bighulk = null!;
    public SceneObject bigpanther = null!;
    public SceneObject bighulk123 = null!;
    public SceneObject bigantman = null!;

    public SceneObject transformbtn = null!;
    public SceneObject transformbtnpan = null!;
    public SceneObject transformbtnant = null!;
    public SceneObject transformbtnhulk = null!;

    public SkeletonDefinition smipleavatar = null!;
    public SkeletonDefinition bigavatar = null!;
    public SkeletonDefinition bigavatarpanther = null!;
    public SkeletonDefinition bigavatarhulk = null!;
    public SkeletonDefinition bigavatarantman = null!;

    /// <summary>
    /// Direction of the next Robot_transform call: true grows, false shrinks. That method flips it
    /// on each call, and the other entry points leave it alone.
    /// </summary>
    public bool Robot = true;

    private BasicBehaviour _basic = null!;
    private MoveBehaviour _move = null!;
    private VisualEffect? _effect;

    protected override void OnCreated()
    {
        _basic = GetComponent<BasicBehaviour>()!;
        _move = GetComponent<MoveBehaviour>()!;
        _effect = GetComponent<VisualEffect>();
    }

    /// <summary>Binds the animation to every form's skeleton at load, so that a change of form binds nothing in play.</summary>
    public void WarmUp()
    {
        // Without an animator there is nothing to bind, and forms with no skeleton assigned are
        // skipped below.
        if (GetComponent<AnimationController>() is not { } anim)
        {
            return;
        }
        foreach (SkeletonDefinition? skeleton in (SkeletonDefinition?[])[smipleavatar, bigavatar, bigavatarpanther, bigavatarhulk, bigavatarantman])
        {
            if (skeleton is not null)
            {
                anim.BindAhead(skeleton);
            }
        }
    }

    protected override void OnFirstFrame()
    {
        isHulk = false;
        transformbtn.SetActive(true);
        transformbtnpan.SetActive(false);
        transformbtnant.SetActive(false);
        transformbtnhulk.SetActive(false);
        isHulk = true;
        // Called directly rather than scheduled, so the level opens with the giant body in place
        // and no 2.5 second wait.
        onlargeplayer();
    }

    public void onlargeplayer()
    {
        simplehulk.SetActive(false);
        // The choice is read when the change completes, not when it is requested. Run speed
        // differs by form: with MoveBehaviour's default of 12 ground units, 0.5 gives 6 units per
        // second and 0.7 gives 8.4.
        switch (Host.Prefs.GetInt(PrefKeys.SelectedHorse))
        {
            case 0: Giant(bighulk, bigavatar, 0.15f, 0.5f); break;
            case 1: Giant(bigpanther, bigavatarpanther, 0.15f, 0.7f); break;
            case 2: Giant(bigantman, bigavatarantman, 0.15f, 0.7f); break;
            case 3: Giant(bighulk123, bigavatarhulk, 0.15f, 0.7f); break;
        }
        _effect?.effectObject?.SetActive(false);
    }

    /// <summary>
    /// Hides all four giants because the class does not remember which one was shown.
    /// </summary>
    public void onsmallplayer()
    {
        bighulk.SetActive(false);
        bighulk123.SetActive(false);
        bigantman.SetActive(false);
        bigpanther.SetActive(false);
        simplehulk.SetActive(true);
        _basic.anim.Skeleton = smipleavatar;
        Dialogs_Panels_QM52.instance.ShowUI();
        _basic.anim.SetBool("Hulk", false);
        _effect?.effectObject?.SetActive(false);
        _move.walkSpeed = 0.15f;
        _move.runSpeed = 0.7f;
    }

    public void Robot_transform()
    {
        Host.Log.Write(" Roboted " + (Robot ? "True" : "False"));
        bool was = Robot;
        Robot = !Robot;
        if (was)
        {
            Host.Log.Write("click1");
            _basic.onfirethrow();
            Dialogs_Panels_QM52.instance.ClearUI();
            isHulk = true;
            Schedule(nameof(onlargeplayer), 2.5f);
        }
        else
        {
            Host.Log.Write("click2");
            playertransformation();
        }
    }

    public void playertransformation()
    {
        // Shrinking needs the giant flag. It drops at once, so a repeated call during the 2.5
        // second delay returns here and does not restart the change.
        if (!isHulk)
        {
            return;
        }
        isHulk = false;
        Dialogs_Panels_QM52.instance.ClearUI();
        _basic.onfirethrow();
        Schedule(nameof(onsmallplayer), 2.5f);
    }

    public void playertransformbighulk()
    {
        _basic.onfirethrow();
        Dialogs_Panels_QM52.instance.ClearUI();
        isHulk = true;
        Schedule(nameof(onlargeplayer), 2f);
    }

    /// <summary>
    /// Raises only the flag: model, skeleton and speeds stay as they are, yet hit boxes on enemies
    /// start killing outright.
    /// </summary>
    public void Robot_transform2() => isHulk = true;

    private void Giant(SceneObject model, SkeletonDefinition skeleton, float walk, float run)
    {
        _basic.anim.Skeleton = skeleton;
        model.SetActive(true);
        // Brings back the UI that the request cleared.
        Dialogs_Panels_QM52.instance.ShowUI();
        _basic.anim.SetBool("Hulk", true);
        _move.walkSpeed = walk;
        _move.runSpeed = run;
    }
}
