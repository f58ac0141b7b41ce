using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Position, rotation and scale relative to a parent. The world is left-handed:
/// +X right, +Y up, +Z forward; a positive turn about +Y turns forward toward right.
/// </summary>
public sealed class Transform
{
    /// <summary>
    /// Kept in step with each child's parent by SetParent and DetachForDestroy; changing the list
    /// alone would break that pairing.
    /// </summary>
    internal readonly List<Transform> children = new();
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;

    /// <summary>Grows with every change of the local position, rotation, scale or parent, so a reader can tell that a pose it worked out still holds.</summary>
    internal int version;

    internal Transform(GameObject owner) { gameObject = owner; }

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public string name => gameObject.name;
    public int childCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    public Transform GetChild(int index) => children[index];
    public Transform root => parent == null ? this : parent.root;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public Vector3 localPosition { get => localPos; set { localPos = value; version++; } }
    /// <summary>
    /// Normalized on each write, so rounding does not build up over many small turns.
    /// </summary>
    public Quaternion localRotation { get => localRot; set { localRot = Quaternion.Normalize(value); version++; } }
    public Vector3 localScale { get => localScl; set { localScl = value; version++; } }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRot);
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    public Vector3 position
    {
        get => parent == null ? localPos : parent.TransformPoint(localPos);
        // Only the parent chain is undone, because this transform's own rotation and scale do not
        // move its origin.
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parent == null ? localRot : Quaternion.Normalize(parent.rotation * localRot);
        // Cancels the parent's rotation: under a parent turned 90 degrees about Y, a world turn of
        // 120 is stored as 30.
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>Scale of the whole chain, ignoring any shear rotated scales would bring.</summary>
    public Vector3 lossyScale => parent == null ? localScl : parent.lossyScale * localScl;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, then rotation, then offset. With scale 2, a 90 degree turn about Y and position
        // (0, 0, 5), the point (1, 0, 0) becomes (2, 0, 0), then (0, 0, -2), then (0, 0, 3).
        var p = Vector3.Transform(local * localScl, localRot) + localPos;
        return parent == null ? p : parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes TransformPoint in reverse order, outermost parent first. Scales along the chain
        // must not be zero, since each step divides by them.
        var p = parent == null ? world : parent.InverseTransformPoint(world);
        return Vector3.Transform(p - localPos, Quaternion.Inverse(localRot)) / localScl;
    }

    /// <summary>
    /// Applies rotation only, so the length is kept whatever the scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>Local-to-world matrix (scale, then rotation, then translation, up the chain).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // System.Numerics multiplies row vectors from the left, so the leftmost matrix acts
            // first and the parent's goes on the right. Shear from rotated scales is kept here,
            // unlike in lossyScale.
            var m = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
            return parent == null ? m : m * parent.localToWorldMatrix;
        }
    }

    /// <summary>Moves this transform to place <paramref name="index"/> among its siblings (later siblings draw on top and come later in a layout row).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        version++;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Climbs from the new parent; meeting this transform would close a loop and make every
        // climb up the chain endless.
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException("A transform cannot be parented under itself.");
        // World pose and active state depend on the parent, so they must be read before it
        // changes.
        var worldPos = position; var worldRot = rotation; var worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;

        // A transform is listed either under its parent or among its scene's roots, so it leaves
        // the old list before joining the new one.
        if (parent != null) parent.children.Remove(this);
        else gameObject.scene?.RemoveRoot(gameObject);
        parent = newParent;
        version++;
        if (parent != null)
        {
            parent.children.Add(this);
            if (parent.gameObject.scene != gameObject.scene) Lifecycle.MoveToScene(gameObject, parent.gameObject.scene);
        }
        else gameObject.scene?.AddRoot(gameObject);

        if (worldPositionStays)
        {
            position = worldPos; rotation = worldRot;
            // Divides out the new parent's scale: world scale 2 under a parent of scale 4 is
            // stored as 0.5.
            var ps = parent?.lossyScale ?? Vector3.One;
            localScale = worldScale / ps;
        }
        // Runs last, so handlers see the final parent, scene and pose. Nothing is raised when the
        // object ends up outside a scene or its effective state did not change.
        if (gameObject.scene != null && wasActive != gameObject.activeInHierarchy)
            Lifecycle.HierarchyActivationChanged(gameObject, gameObject.activeInHierarchy);
    }

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot) { position = pos; rotation = rot; }

    /// <summary>Turns about an axis, in degrees; the axis is local unless <paramref name="world"/> is set.</summary>
    public void Rotate(Vector3 axis, float degrees, bool world = false)
    {
        // The axis may have any length except zero, which cannot be normalized.
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        // The right-hand factor acts first: q on the left turns about world axes, q on the right
        // about the transform's own.
        if (world) rotation = q * rotation;
        else localRotation = localRot * q;
    }

    public void Rotate(float xDegrees, float yDegrees, float zDegrees) => localRotation = localRot * Rotation.Euler(new Vector3(xDegrees, yDegrees, zDegrees));

    public void Translate(Vector3 delta, bool world = false) => position += world ? delta : TransformDirection(delta);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        // A board turned to the camera every frame: while neither the point nor anything of this
        // chain has moved since the last turn, it already looks there.
        if (look != null && look.target == target && look.up == worldUp && look.chain.Holds(this)) return;
        var dir = target - position;
        // A target at this very position gives no direction, so the rotation is left as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Rotation.LookRotation(dir, worldUp);
        look ??= new LookStamp();
        look.target = target;
        look.up = worldUp;
        // Taken after the turn, because setting the rotation raises version itself.
        look.chain.Take(this);
    }

    private LookStamp? look;

    /// <summary>
    /// Created on the first turn, so a transform that never uses LookAt carries only a null
    /// reference.
    /// </summary>
    private sealed class LookStamp
    {
        public Vector3 target, up;
        public ChainStamp chain;
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Child by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Each name is matched among direct children only, and the first match wins without going
        // back to try a sibling of the same name. "Arm/Hand" finds Arm here, then Hand under it.
        // Inactive children count too.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children) if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Also true for the transform itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Unlinks without raising handlers or converting the pose: the local values stay, and its own
    /// children remain attached.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (parent != null) { parent.children.Remove(this); parent = null; version++; }
        else gameObject.scene?.RemoveRoot(gameObject);
    }

    /// <summary>
    /// Copies the pose but not the parent; the rotation needs no normalizing because the source's
    /// setter has done it.
    /// </summary>
    internal void CopyLocalFrom(Transform src) { localPos = src.localPos; localRot = src.localRot; localScl = src.localScl; version++; }
}
