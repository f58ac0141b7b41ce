using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Carrying a new ramp in front of the player, setting it down where the placement ray meets the floor, or throwing it away.</summary>
internal static class RampPlacement
{
    public const float CancelDelay = 0.15f;

    public static void Carry(ShowroomManager m, GameObject template)
    {
        m.OnCarryStarted();
        var ramp = World.Instantiate(template, m.Player.transform.position, template.transform.rotation);
        m.Instanciated_Prop = ramp;
        ramp.tag = Tags.notramp;
        ramp.transform.SetParent(m.Player.transform, worldPositionStays: true);
        ramp.transform.localPosition = new Vector3(0, -0.2f, m.distance_from_camera);
        m.collision = ramp.GetComponent<CollisionDetection>();
        m.Main_Cam.localRotation = Quaternion.Identity;
        if (m.Player.TryGetComponent(out FirstPersonController player)) player.Lock_Y_Axis(true);
    }

    public static void Place(ShowroomManager m)
    {
        if (!m.IsCarrying || !m.Instanciated_Prop.IsAlive() || m.Instanciated_Prop!.tag != Tags.notramp) return;
        if (!ShowroomManager.Affords(m.RampCost()))
        {
            m.ShowCashMessage(() => HudTexts.NotEnoughCash);
            m.donotspawn();
            return;
        }
        // Refused while it overlaps a ramp or a hurdle, or hangs off the showroom floors; the
        // ramp stays in the player's hands so they can move it.
        var problem = PlacementCheck.Judge(m);
        if (problem != PlacementProblem.None || !m.CastPlacementRay())
        {
            m.ShowHint(() => PlacementCheck.Hint(problem == PlacementProblem.None ? PlacementProblem.NoFloor : problem, m.RampCost()));
            return;
        }
        m.OnBeforePlace();
        var ramp = m.Instanciated_Prop;
        World.Destroy(ramp.GetComponent<Rigidbody>());
        ramp.transform.SetParent(null, worldPositionStays: true);
        ramp.transform.position = m.hit.point;
        ramp.tag = Tags.ramp;
        var info = ramp.GetComponent<RampInfo>()!;
        // The current ramp stays the one whose price area the player is at: purchase and pricing act there.
        if (ramp.TryGetComponent(out PlacementMarker marker)) marker.Hide();
        m.deductcash(m.RampCost());
        info.Price_Board.gameObject.SetActive(true);
        info.Ai_Target.gameObject.SetActive(true);
        info.particles[RampParticles.Marker].gameObject.SetActive(true);
        m.ramps.Add(ramp);
        info.rampTransform = ramp.transform;
        info.rampID = m.rampIdGenerator++;
        info.particles[RampParticles.Marker].Play();
        m.OnRampPlaced(ramp);
    }

    public static void Cancel(ShowroomManager m)
    {
        m.OnCarryCancelled();
        if (m.Instanciated_Prop.IsAlive() && m.Instanciated_Prop!.tag == Tags.notramp) World.Destroy(m.Instanciated_Prop, CancelDelay);
    }
}
