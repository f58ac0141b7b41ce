using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// A mover: each frame steps its object straight toward <see cref="targert"/> by at most
/// <see cref="thrust"/> units. Named by the design, but no scene places it.
/// </summary>
public sealed class test : Component
{
    private Rigidbody? rigi;
    public float thrust;
    public Transform? targert;

    protected override void Start() => rigi = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (targert.IsAlive()) transform.position = MathUtil.MoveTowards(transform.position, targert!.position, thrust);
    }
}
