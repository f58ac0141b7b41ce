/*
 * Collect empties the lists and walks down from every root of the loaded scenes, with Walk passing
 * each object's world matrix on to its children. Components are sorted by type into lists that
 * pair them with that matrix, or with a position and direction for lights. The lists are reused,
 * so their contents hold until the next Collect. Matrices stay in the game's left-handed space;
 * mirroring for raylib happens later.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// One walk over the loaded scenes per frame that gathers what to draw, with each object's world
/// matrix worked out once from its parent's. Inactive branches are skipped whole. Reads only.
/// </summary>
internal sealed class SceneCollector
{
    public readonly List<ShapeItem> Shapes = new();
    public readonly List<ShapeItem> StaticShapes = new();
    public readonly List<TextItem> Texts = new();
    public readonly List<LightItem> Lights = new();
    public readonly List<ColliderItem> Colliders = new();

    public int ObjectCount { get; private set; }

    public void Collect(Engine engine, bool includeColliders)
    {
        Shapes.Clear(); StaticShapes.Clear(); Texts.Clear(); Lights.Clear(); Colliders.Clear();
        ObjectCount = 0;
        foreach (var scene in engine.Scenes.LoadedScenes)
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) Walk(roots[i], Matrix4x4.Identity, includeColliders);
        }
    }

    private void Walk(GameObject go, in Matrix4x4 parentWorld, bool includeColliders)
    {
        // Testing the object's own flag is enough, because children of a skipped object are never
        // reached.
        if (!go.activeSelf || !go.IsInWorld) return;
        ObjectCount++;
        var t = go.transform;
        // Scales the rows of the rotation matrix, which means scale first, then rotate; the
        // position is set afterwards so that neither affects it.
        var world = MeshBuilder.Place(t.localScale, Vector3.Zero, Matrix4x4.CreateFromQuaternion(t.localRotation));
        world.Translation = t.localPosition;
        // Vectors are rows here, so the local matrix stands on the left and the parent's applies
        // after it.
        world *= parentWorld;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.enabled || !c.IsAlive()) continue;
            switch (c)
            {
                case ShapeRenderer shape:
                    (shape.isStatic ? StaticShapes : Shapes).Add(new ShapeItem(shape, world));
                    break;
                case TextMesh text when text.text.Length > 0:
                    Texts.Add(new TextItem(text, world));
                    break;
                case Light light:
                    // The direction is local +Z carried through the full matrix, so scaling can
                    // change its length; SceneLighting normalizes it for directional lights.
                    Lights.Add(new LightItem(light, world.Translation, Vector3.TransformNormal(Vector3.UnitZ, world)));
                    break;
                case Collider collider when includeColliders:
                    Colliders.Add(new ColliderItem(collider, world));
                    break;
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].gameObject, world, includeColliders);
    }
}
