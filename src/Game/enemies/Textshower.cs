using Engine.Physics;
using Engine.Scenes;
using Game.Core;

namespace Game.Enemies;

/// <summary>A zone that puts its <see cref="Text"/> on the objective line when the player walks into it.</summary>
public sealed class Textshower : Component
{
    public string Text = "";

    protected override void OnContactEnter(Contact contact) => Touched(contact.Other);

    protected override void OnTriggerEnter(Collider other) => Touched(other.Owner);

    private void Touched(SceneObject other)
    {
        if (other.CompareTag(Tags.Player))
        {
            Scene.FindWithTag(Tags.GameController)?.GetComponent<LevelHandler_QM52>()?.settextontext(Text);
        }
    }
}
