using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The display ramp template: a turntable with its overlap volume, a board that appears once the
/// ramp is set down (with the player's price area under it), the customer spot and its trigger,
/// and three effects. The car faces the board and the customers.
/// </summary>
public static class RampTemplate
{
    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("Ramp");
        var visual = RampVisual.Build(root.transform);
        var info = root.AddComponent<RampInfo>();
        info.claim = root.AddComponent<RampClaim>();
        root.AddComponent<CollisionDetection>();
        root.AddComponent<Rigidbody>().isKinematic = true;
        var guard = root.AddComponent<BoxCollider>();
        guard.isTrigger = true;
        guard.size = new Vector3(RampLook.Diameter, 1f, RampLook.Diameter);
        guard.center = new Vector3(0, 0.5f, 0);
        // The turntable has trigger volumes only, so agents are told to walk around it.
        var footprint = root.AddComponent<NavObstacle>();
        footprint.size = new Vector3(RampLook.Diameter, 1f, RampLook.Diameter);
        footprint.center = new Vector3(0, 0.5f, 0);

        info.carPlace = visual.carPlace;
        info.carPlace.localRotation = Rotation.Euler(0, 180, 0);
        info.Price_Board = visual.board.transform;
        info.price_text = visual.priceText;
        info.offer_price = visual.offerText;
        info.price_verdict = visual.verdictText;
        visual.board.SetActive(false);
        BuildPlacementMarker(root, visual.rim);

        var priceArea = new GameObject("pricearea", visual.board.transform) { tag = Tags.pricearea };
        priceArea.transform.position = new Vector3(0, RampLook.PriceAreaSize.Y / 2, -RampLook.Diameter / 2 - RampLook.PriceAreaSize.Z / 2 + 0.4f);
        var priceVolume = priceArea.AddComponent<BoxCollider>();
        priceVolume.isTrigger = true; priceVolume.size = RampLook.PriceAreaSize;

        var target = new GameObject("Ai_Target", root.transform);
        target.transform.localPosition = RampLook.AiTargetOffset;
        info.Ai_Target = target.transform;
        target.SetActive(false);
        var customerArea = new GameObject("CustomerTrigger", target.transform);
        customerArea.transform.localPosition = new Vector3(0, RampLook.CustomerAreaSize.Y / 2, 0);
        var customerVolume = customerArea.AddComponent<BoxCollider>();
        customerVolume.isTrigger = true; customerVolume.size = RampLook.CustomerAreaSize;
        customerArea.AddComponent<Aitrigger>();

        info.particles = new ParticleSystem[RampParticles.Count];
        info.particles[RampParticles.Marker] = Effect(root.transform, "Marker", new Vector3(0, 0.4f, 0), RampEffects.Marker, active: false);
        info.particles[RampParticles.Sale] = Effect(root.transform, "SaleEffect", new Vector3(0, 1.5f, 0), RampEffects.Sale, active: false);
        info.particles[RampParticles.NewCar] = Effect(root.transform, "NewCarEffect", new Vector3(0, 0.8f, 0), RampEffects.NewCar, active: true);
        return root;
    }

    /// <summary>
    /// A lit ring round the carried ramp's foot that turns green or red, the rim taking the same
    /// tint, and a cross over the turntable where it cannot be set down: the shape says it too.
    /// </summary>
    private static void BuildPlacementMarker(GameObject root, ShapeRenderer rim)
    {
        var brush = new ShapeBrush(root.transform, isStatic: false);
        var ring = brush.Glow("PlacementRing", Shape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(RampLook.Diameter + RampLook.MarkerWidth * 2f, 0.04f, RampLook.Diameter + RampLook.MarkerWidth * 2f), RampLook.CanPlace);
        ring.gameObject.SetActive(false);
        var cross = new GameObject("BlockedCross", root.transform);
        var arms = new ShapeBrush(cross.transform, isStatic: false);
        var arm = new Vector3(RampLook.CrossLength, 0.03f, RampLook.CrossWidth);
        var crossArms = new[]
        {
            arms.Glow("Arm", Shape.Box, new Vector3(0, RampLook.Height + 0.04f, 0), arm, RampLook.CannotPlace),
            arms.Glow("Arm", Shape.Box, new Vector3(0, RampLook.Height + 0.04f, 0), arm, RampLook.CannotPlace),
        };
        crossArms[0].transform.localRotation = Rotation.Euler(0, 45, 0);
        crossArms[1].transform.localRotation = Rotation.Euler(0, -45, 0);
        cross.SetActive(false);
        var marker = root.AddComponent<PlacementMarker>();
        marker.cross = cross;
        marker.crossArms = crossArms;
        marker.ring = ring;
        marker.rim = rim;
        marker.rimColor = rim.color;
    }

    private static ParticleSystem Effect(Transform parent, string name, Vector3 at, Action<ParticleSystem> look, bool active)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var p = go.AddComponent<ParticleSystem>();
        look(p);
        go.SetActive(active);
        return p;
    }
}
