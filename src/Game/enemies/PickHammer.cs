using Engine.Physics;
using Engine.Scenes;
using Game.Core;
using Game.Platform.Tweens;

namespace Game.Enemies;

/// <summary>
/// The hammer: three seconds after anything strikes it the hammer object is back. A strike on a gate
/// ("opengate") also starts this object's rotation tween and hides the hammer three seconds later; both
/// calls fall due together and run in the order they were asked for, so the hammer ends hidden.
/// </summary>
public sealed class PickHammer : Component
{
    public SceneObject Hammer = null!;

    protected override void OnContactEnter(Contact contact) => Struck(contact.Other);

    protected override void OnTriggerEnter(Collider other) => Struck(other.Owner);

    private void Struck(SceneObject other)
    {
        Schedule(nameof(hammeron), 3f);
        Host.Log.Write(other.Name + "    " + other.Tag);
        if (other.CompareTag(Tags.opengate))
        {
            if (GetComponent<RotationTween>() is { } tween)
            {
                tween.Enabled = true;
            }
            Schedule(nameof(hammeroff), 3f);
            Host.Log.Write("OPENgATEs");
        }
    }

    public void hammeron() => Hammer.SetActive(true);

    public void hammeroff() => Hammer.SetActive(false);
}
