namespace Showroom.Platform;

/// <summary>
/// Sends one trigger event to the components of a collider's own object and of its body's
/// object. Only enabled components of active objects whose type overrides the handler are called;
/// each call is guarded so one failing handler logs an error line and the rest still run.
/// </summary>
internal static class TriggerDelivery
{
    public static void Send(TriggerKind kind, ColliderProxy self, Collider other)
    {
        var own = self.collider.gameObject;
        Send(own, kind, other);
        var body = self.body;
        if (body != null && !body.destroyed && body.gameObject != own) Send(body.gameObject, kind, other);
    }

    private static void Send(GameObject target, TriggerKind kind, Collider other)
    {
        var list = target.components;
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if ((c.Kind.TriggerHandlers & (int)kind) == 0 || !c.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case TriggerKind.Enter: c.OnTriggerEnter(other); break;
                    case TriggerKind.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{c.GetType().Name}.OnTrigger{kind} on '{target.name}': {ex}");
            }
        }
    }
}
