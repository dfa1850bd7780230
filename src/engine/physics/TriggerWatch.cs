/*
 * Compares the pairs that touch in this step with those remembered from the last one, and tells
 * the triggers' listeners of the difference. It runs after the bodies have moved, and relies on
 * each collider's step origin having been set before that. Visitors are gathered first, then each
 * trigger is tested against them, and listeners are called only when all tests are done.
 */
namespace Engine.Physics;

/// <summary>Finds the bodies that enter and leave triggers, along their whole way through a step, however fast.</summary>
sealed class TriggerWatch
{
    readonly List<(Collider trigger, Collider visitor)> inside = new(16);
    readonly List<(Collider trigger, Collider visitor)> touching = new(16);
    readonly List<(Collider trigger, Collider visitor, float share)> entries = new(16);
    readonly List<(Collider collider, Body body, Bounds bounds)> visitors = [];

    /// <summary>Reports the step's exits, and then its entries in the order in which they happened.</summary>
    public void Report(List<Collider> colliders)
    {
        visitors.Clear();
        touching.Clear();
        entries.Clear();
        foreach (var collider in colliders)
        {
            if (!collider.isTrigger && collider.body is { } body)
                visitors.Add((collider, body, collider.bounds));
        }
        foreach (var collider in colliders)
        {
            if (collider.isTrigger)
                FindVisitors(collider);
        }

        foreach (var (trigger, visitor) in inside)
        {
            if (!touching.Contains((trigger, visitor)))
                trigger.entity.Tell(visitor, static (ITriggerListener listener, Collider other) => listener.OnTriggerExit(other));
        }
        // Replaced before entries are told, so each new pair is already remembered for the next
        // step's exits.
        inside.Clear();
        inside.AddRange(touching);
        foreach (var (trigger, visitor, _) in entries)
            trigger.entity.Tell(visitor, static (ITriggerListener listener, Collider other) => listener.OnTriggerEnter(other));
    }

    void FindVisitors(Collider trigger)
    {
        var (volume, bounds, carrier) = (trigger.volume, trigger.bounds, trigger.body);
        var triggerWay = trigger.transform.position - trigger.stepOrigin;
        foreach (var (visitor, body, visitorBounds) in visitors)
        {
            // The visitor's way as seen from the trigger: if it moves 5 and the trigger 2 the same
            // way, 3 remains.
            var way = visitor.transform.position - visitor.stepOrigin - triggerWay;
            // A trigger ignores colliders of the body that carries it. The visitor's box is
            // stretched back over its way, to rule out distant pairs cheaply.
            if (body == carrier || !Overlap(bounds, visitorBounds.Including(visitorBounds.Moved(-way))))
                continue;
            var overlaps = volume.Overlaps(visitor.volume);
            if (inside.Contains((trigger, visitor)))
            {
                if (overlaps)
                    touching.Add((trigger, visitor));
                continue;
            }

            // A sweep that starts in touch has not come in: it belongs to a body that has only just left.
            var share = volume.FirstTouchedBy(visitor.volume, way);
            // A fast visitor may touch at share 0.4 and be outside again at the end: it enters now
            // and exits in the next step.
            if (overlaps || share > 0)
                Enter(trigger, visitor, share ?? 1);
        }
    }

    void Enter(Collider trigger, Collider visitor, float share)
    {
        touching.Add((trigger, visitor));
        var index = entries.Count;
        // Keeps entries sorted by share: 0.5 goes between 0.2 and 0.7, and equal shares stay in
        // the order found.
        while (index > 0 && entries[index - 1].share > share)
            index--;
        entries.Insert(index, (trigger, visitor, share));
    }

    static bool Overlap(Bounds first, Bounds second) =>
        Vector3.LessThanOrEqualAll(first.min, second.max) && Vector3.LessThanOrEqualAll(second.min, first.max);
}
