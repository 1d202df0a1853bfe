namespace Engine.Physics;

/// <summary>
/// Delivers pair events to behaviours: every enabled behaviour on each collider's object hears
/// them, and so does the object of the body the collider moves with when that is a parent.
/// Colliders and bodies themselves are skipped. Nothing is heard by a side whose object is
/// inactive or destroyed. Collision details are made only when a behaviour there listens for them.
/// </summary>
internal static class ContactHooks
{
    public static void Deliver(in PairEvent e)
    {
        var p = e.Pair;
        switch (e.Kind)
        {
            case PairEventKind.TriggerEnter:
            case PairEventKind.CollisionEnter:
                if (p.Removed)
                    return;
                p.EnterDelivered = true;
                break;
            case PairEventKind.TriggerStay:
                if (p.Removed || !p.EnterDelivered)
                    return;
                break;
            case PairEventKind.TriggerExit:
                if (!p.EnterDelivered)
                    return;
                break;
            default:
                return;
        }
        Side(e.Kind, p.A, p.BodyObjectA, p.B, p, fromA: true);
        Side(e.Kind, p.B, p.BodyObjectB, p.A, p, fromA: false);
    }

    private static void Side(PairEventKind kind, Collider self, GameObject? bodyObject, Collider other, ContactPair p, bool fromA)
    {
        Collision? collision = null;
        var go = self.GameObject;
        DeliverTo(go, kind, other, p, fromA, ref collision);
        if (bodyObject is not null && bodyObject != go)
            DeliverTo(bodyObject, kind, other, p, fromA, ref collision);
    }

    private static void DeliverTo(GameObject go, PairEventKind kind, Collider other, ContactPair p, bool fromA, ref Collision? collision)
    {
        var components = go.Components;
        // Hooks may add components; those hear the pair from its next event.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b is Collider || b is Rigidbody || !b.IsActiveAndEnabled)
                continue;
            switch (kind)
            {
                case PairEventKind.TriggerEnter:
                    Hooks.Run(b, static (x, o) => x.OnTriggerEnter(o), other, nameof(Behaviour.OnTriggerEnter));
                    break;
                case PairEventKind.TriggerStay:
                    Hooks.Run(b, static (x, o) => x.OnTriggerStay(o), other, nameof(Behaviour.OnTriggerStay));
                    break;
                case PairEventKind.TriggerExit:
                    Hooks.Run(b, static (x, o) => x.OnTriggerExit(o), other, nameof(Behaviour.OnTriggerExit));
                    break;
                case PairEventKind.CollisionEnter:
                    if ((BehaviourOrder.HooksOf(b) & HookKinds.CollisionEnter) == 0)
                        break;
                    collision ??= Describe(p, other, fromA);
                    Hooks.Run(b, static (x, c) => x.OnCollisionEnter(c), collision, nameof(Behaviour.OnCollisionEnter));
                    break;
            }
        }
    }

    private static Collision Describe(ContactPair p, Collider other, bool receiverIsA) => new()
    {
        Collider = other,
        Rigidbody = receiverIsA ? p.B.Body : p.A.Body,
        Point = p.Point,
        Normal = receiverIsA ? -p.Normal : p.Normal,
        RelativeVelocity = receiverIsA ? p.RelativeVelocity : -p.RelativeVelocity,
    };
}
