/*
 * Turns what happened in a world step into hook calls on components. While the world steps,
 * OnBeginCollide only collects pair keys; after the step, Step calls DeliverContacts and then
 * DeliverTriggers. Contacts report only their beginning, whereas trigger overlaps are searched
 * afresh each step and compared with the previous step's pairs to tell enter, stay and exit. Both
 * sides of a pair are told, each receiving the other's collider.
 */
using System.Numerics;
using Engine.Scenes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Action<Arbiter> _beginCollide;
    private readonly List<ArbiterKey> _beganNow = [];
    private readonly HashSet<ArbiterKey> _beganSeen = [];
    private readonly List<Collider> _triggers = [];
    /// <summary>
    /// Scratch list shared by OverlapSphere and Depenetrate, which clear it before filling it, so
    /// its contents mean nothing between calls.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<RigidBodyShape> _reportable = [];
    // Of the shapes whose boxes meet a trigger's, those of other bodies that carry a solid collider: a body
    // of triggers alone has nothing a trigger reports, so a thick crowd of sensing agents is never walked.
    private readonly SolidLeafSearch _solidLeaves = new();
    /// <summary>
    /// The sets answer whether a pair overlapped; the lists beside them hold the same pairs in the
    /// order found, so that hooks do not run in hash order.
    /// </summary>
    private HashSet<TriggerPair> _overlapsNow = [];
    private HashSet<TriggerPair> _overlapsBefore = [];
    private List<TriggerPair> _orderNow = [];
    private List<TriggerPair> _orderBefore = [];

    // Raised by the world inside its step; the pair is only noted here and its hooks run after the step.
    private void OnBeginCollide(Arbiter arbiter)
    {
        ArbiterKey key = arbiter.Handle.Data.Key;
        // A pair that begins touching more than once within a step is queued once, at its first
        // place.
        if (_beganSeen.Add(key))
        {
            _beganNow.Add(key);
        }
    }

    private void DeliverContacts()
    {
        for (int i = 0; i < _beganNow.Count; i++)
        {
            // Looked up again by key because the pair may be gone by now, for instance when an
            // earlier hook in this loop removed a body.
            if (!_world.GetArbiter(_beganNow[i].Key1, _beganNow[i].Key2, out Arbiter? arbiter) || arbiter is null)
            {
                continue;
            }
            ref ContactData data = ref arbiter.Handle.Data;
            if (!TryFindCollider(data.Key.Key1, arbiter.Body1, out Collider? first)
                || !TryFindCollider(data.Key.Key2, arbiter.Body2, out Collider? second)
                || first is null || second is null)
            {
                continue;
            }
            ContactData.Contact point = FirstContact(ref data);
            // The contact point is stored relative to the first body: a body at (0, 2, 0) with
            // offset (0, -0.5, 0) gives (0, 1.5, 0).
            Vector3 at = arbiter.Body1.Position.ToNumerics() + point.RelativePosition1.ToNumerics();
            // The world's normal points from the first body into the second.
            Vector3 normal = point.Normal.ToNumerics();
            // Each side gets the normal pointing towards itself. For a box (first) on a floor
            // (second) the world's normal is (0, -1, 0), so the box receives (0, 1, 0) and the
            // floor (0, -1, 0).
            Send(first.Owner, new Contact(second, first, at, -normal));
            Send(second.Owner, new Contact(first, second, at, normal));
        }
        _beganNow.Clear();
        _beganSeen.Clear();
    }

    private static ContactData.Contact FirstContact(ref ContactData data)
    {
        // The mask tells which slots are in use; the lowest one wins, so slots 1 and 3 in use give
        // Contact1.
        uint mask = data.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0) return data.Contact0;
        if ((mask & ContactData.MaskContact1) != 0) return data.Contact1;
        if ((mask & ContactData.MaskContact2) != 0) return data.Contact2;
        return data.Contact3;
    }

    private bool TryFindCollider(ulong shapeId, Jitter2.Dynamics.RigidBody body, out Collider? collider)
    {
        // The arbiter key holds only shape ids while _colliderOf is keyed by shape, so the body's
        // shapes are searched for the id.
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            if (shapes[i].ShapeId == shapeId && _colliderOf.TryGetValue(shapes[i], out collider))
            {
                return true;
            }
        }
        collider = null;
        return false;
    }

    /// <summary>Finds what overlaps each trigger now and reports the overlaps that began, went on and ended.</summary>
    private void DeliverTriggers()
    {
        (_overlapsBefore, _overlapsNow) = (_overlapsNow, _overlapsBefore);
        (_orderBefore, _orderNow) = (_orderNow, _orderBefore);
        // After the swap these hold the pairs of two steps ago. Swapping and clearing happen even
        // with no triggers left, so that last step's pairs can still end.
        _overlapsNow.Clear();
        _orderNow.Clear();
        if (_triggers.Count > 0)
        {
            _solidLeaves.Mark(_world.DynamicTree);
        }
        // All overlaps are collected before the first hook runs, so a handler that moves or
        // removes a body does not alter this step's findings.
        for (int i = 0; i < _triggers.Count; i++)
        {
            CollectOverlaps(_triggers[i]);
        }
        for (int i = 0; i < _orderNow.Count; i++)
        {
            TriggerPair pair = _orderNow[i];
            bool wasInside = _overlapsBefore.Contains(pair);
            SendTrigger(pair, wasInside ? TriggerPhase.Stay : TriggerPhase.Enter);
        }
        for (int i = 0; i < _orderBefore.Count; i++)
        {
            TriggerPair pair = _orderBefore[i];
            // A pair found in steps 1 and 2 but not 3 gets Enter, Stay, Exit. If either collider
            // is no longer live, it ends without a hook.
            if (!_overlapsNow.Contains(pair) && pair.Trigger.IsLive && pair.Other.IsLive)
            {
                SendTrigger(pair, TriggerPhase.Exit);
            }
        }
    }

    private void CollectOverlaps(Collider trigger)
    {
        if (trigger.Shape is not { RigidBody: { } triggerBody } triggerShape)
        {
            return;
        }
        _reportable.Clear();
        _solidLeaves.Query(_world.DynamicTree, triggerShape.WorldBoundingBox, triggerBody, _reportable);
        for (int i = 0; i < _reportable.Count; i++)
        {
            RigidBodyShape shape = _reportable[i];
            Jitter2.Dynamics.RigidBody body = shape.RigidBody;
            // A body with a solid collider may carry triggers too, so each shape is checked here.
            if (((BodyEntry)body.Tag!).ColliderOf(shape) is not { IsTrigger: false } other)
            {
                continue;
            }
            // Two pieces of level geometry never pass through each other.
            if (body.MotionType == MotionType.Static && triggerBody.MotionType == MotionType.Static)
            {
                continue;
            }
            // Meeting boxes do not prove that the shapes touch; this exact test runs last, after
            // the cheaper rejections.
            if (!NarrowPhase.Overlap(triggerShape, shape, triggerBody.Orientation, body.Orientation, triggerBody.Position, body.Position))
            {
                continue;
            }
            var pair = new TriggerPair(trigger, other);
            // Several shapes can belong to one collider; the pair is still listed once.
            if (_overlapsNow.Add(pair))
            {
                _orderNow.Add(pair);
            }
        }
    }

    private void SendTrigger(TriggerPair pair, TriggerPhase phase)
    {
        SendTrigger(pair.Trigger.Owner, pair.Other, phase);
        SendTrigger(pair.Other.Owner, pair.Trigger, phase);
    }

    private static void SendTrigger(SceneObject to, Collider other, TriggerPhase phase)
    {
        IReadOnlyList<Component> parts = to.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            Component c = parts[i];
            // Checked just before each call, since an earlier component's hook may have switched
            // this one off.
            if (!c.IsLive)
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: c.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                c.Host.ReportHookError(c, phase == TriggerPhase.Enter ? "OnTriggerEnter" : phase == TriggerPhase.Stay ? "OnTriggerStay" : "OnTriggerExit", ex);
            }
        }
    }

    private static void Send(SceneObject to, Contact contact)
    {
        IReadOnlyList<Component> parts = to.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            Component c = parts[i];
            if (!c.IsLive)
            {
                continue;
            }
            // An exception is reported against its component and the loop goes on, so one failing
            // handler does not keep the others from hearing of the contact.
            try
            {
                c.OnContactEnter(contact);
            }
            catch (Exception ex)
            {
                c.Host.ReportHookError(c, "OnContactEnter", ex);
            }
        }
    }

    private enum TriggerPhase
    {
        Enter,
        Stay,
        Exit,
    }
}
