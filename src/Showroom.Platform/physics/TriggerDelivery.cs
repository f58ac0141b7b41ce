namespace Showroom.Platform;

/// <summary>
/// Sends one trigger event to the components of a collider's own object and of its body's
/// object. Only enabled components of active objects whose type overrides the handler are called;
/// each call is guarded so one failing handler logs an error line and the rest still run.
/// </summary>
internal static class TriggerDelivery
{
    /// <param name="handler">One of the trigger flags of <see cref="DispatchFlags"/>.</param>
    public static void Send(DispatchFlags handler, ColliderProxy self, Collider other)
    {
        var own = self.collider.gameObject;
        Send(own, handler, other);
        var body = self.body;
        if (body != null && !body.destroyed && body.gameObject != own) Send(body.gameObject, handler, other);
    }

    private static void Send(GameObject target, DispatchFlags handler, Collider other)
    {
        var list = target.components;
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Kind.Handles(handler) || !c.isActiveAndEnabled) continue;
            try
            {
                switch (handler)
                {
                    case DispatchFlags.TriggerEnter: c.OnTriggerEnter(other); break;
                    case DispatchFlags.TriggerStay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{c.GetType().Name}.On{handler} on '{target.name}': {ex}");
            }
        }
    }
}
