using TriFront.Engine.Core;

namespace TriFront.Engine.Physics;

/// <summary>
/// Tracks which triggers overlap which colliders from one physics step to the next and tells both
/// objects: enter on the first step of an overlap, stay on every later step, leave on the first step
/// without it. A collider disabled, destroyed or deactivated drops out of the next step's overlaps, so
/// its leave comes at the next physics step; every enter gets exactly one leave. Any trigger meets any
/// collider, solid or trigger, except colliders of the same object or the same rigid body.
/// </summary>
internal sealed class TriggerContacts(World world, PhysicsWorld physics)
{
    /// <summary>
    /// Slack around a trigger's box, in world units: a body the solver moved this step sits in the
    /// snapshot where its transform now places it, give or take rounding.
    /// </summary>
    private const float SnapshotSlack = 0.01f;

    private enum Phase { Enter, Stay, Exit }

    private HashSet<ColliderPair> current = new();
    private HashSet<ColliderPair> previous = new();
    private List<ColliderPair> currentOrder = new();
    private List<ColliderPair> previousOrder = new();
    private readonly List<Component> receivers = new();

    public void Step(ColliderSnapshot snapshot)
    {
        (current, previous) = (previous, current);
        (currentOrder, previousOrder) = (previousOrder, currentOrder);
        current.Clear();
        currentOrder.Clear();
        FindOverlaps(snapshot);
        foreach (var pair in previousOrder)
            if (!current.Contains(pair)) Tell(pair, Phase.Exit);
        foreach (var pair in currentOrder)
            Tell(pair, previous.Contains(pair) ? Phase.Stay : Phase.Enter);
    }

    /// <summary>
    /// Each trigger against the colliders the grid files near it, rejected first by their world boxes;
    /// the grid offers them in joining order, the snapshot's order, so pairs come as a walk of every
    /// collider would find them.
    /// </summary>
    private void FindOverlaps(ColliderSnapshot snapshot)
    {
        for (var t = 0; t < snapshot.TriggerCount; t++)
        {
            var i = snapshot.TriggerIndex(t);
            var trigger = snapshot.Collider(i);
            var near = physics.CollidersNear(snapshot.Bounds(i).Expanded(SnapshotSlack));
            foreach (var other in near)
            {
                var j = snapshot.IndexOf(other);
                if (j < 0 || j == i || (other.IsTrigger && j < i)) continue;
                if (other.GameObject == trigger.GameObject || SameBody(snapshot.Body(i), snapshot.Body(j))) continue;
                if (!snapshot.Bounds(i).Intersects(snapshot.Bounds(j))) continue;
                if (!ShapeContact.Overlaps(snapshot.Shape(i), snapshot.Shape(j))) continue;
                var pair = new ColliderPair(trigger, other);
                if (current.Add(pair)) currentOrder.Add(pair);
            }
        }
    }

    private static bool SameBody(Rigidbody? a, Rigidbody? b) => a != null && a == b;

    private void Tell(ColliderPair pair, Phase phase)
    {
        TellObject(pair.First, pair.Second, phase);
        TellObject(pair.Second, pair.First, phase);
    }

    /// <summary>Calls every running component of the collider's object, about the other collider.</summary>
    private void TellObject(Collider self, Collider other, Phase phase)
    {
        receivers.Clear();
        receivers.AddRange(self.GameObject.Components);
        foreach (var receiver in receivers)
        {
            if (!receiver.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: receiver.OnTriggerEnter(other); break;
                    case Phase.Stay: receiver.OnTriggerStay(other); break;
                    case Phase.Exit: receiver.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) when (world.ContinueAfterComponentErrors)
            {
                world.ReportComponentError(receiver, e);
            }
        }
        receivers.Clear();
    }
}
