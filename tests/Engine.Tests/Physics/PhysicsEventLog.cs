/*
 * Records hook calls in the order they arrive, so that a test can step the host and then check
 * what each object was told.
 */
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>Writes down the contact and trigger hooks its object receives.</summary>
public sealed class PhysicsEventLog : Component
{
    /// <summary>
    /// Each entry is a verb, a space and the other object's name; tests compare and split these
    /// strings, so the format matters.
    /// </summary>
    public List<string> Events { get; } = [];

    public List<Contact> Contacts { get; } = [];

    protected internal override void OnContactEnter(Contact contact)
    {
        Contacts.Add(contact);
        Events.Add("contact " + contact.Other.Name);
    }

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Owner.Name);

    protected internal override void OnTriggerStay(Collider other) => Events.Add("stay " + other.Owner.Name);

    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Owner.Name);
}
