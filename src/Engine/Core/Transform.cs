using System.Numerics;

namespace Delve.Engine.Core;

/// <summary>
/// Position, rotation and scale in a hierarchy. The world frame is left-handed, +Y up, +Z forward;
/// matrices are System.Numerics row-vector matrices (a point p maps to p * localToWorldMatrix).
/// </summary>
public sealed class Transform
{
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    private Transform? parentValue;
    private readonly List<Transform> children = new();
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;
    // The Euler angles last written through localEulerAngles, while the rotation is still theirs:
    // a tween that blends Euler angles starts from them instead of from a re-derived equivalent.
    private Vector3 eulerHint;
    private bool eulerHintValid;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name { get => gameObject.name; set => gameObject.name = value; }

    /// <summary>Changes whenever this transform's world matrix may have changed (own or an ancestor's edit).</summary>
    public int worldVersion { get; private set; }

    /// <summary>Raised with every change of <see cref="worldVersion"/>; one keeper at a time (the window's culling).</summary>
    public ChangeMark? changeMark;

    /// <summary>Raised with every change of <see cref="worldVersion"/> too; kept by the physics world for colliders without a Rigidbody.</summary>
    internal ChangeMark? poseMark;

    public Transform? parent
    {
        get => parentValue;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentValue != null) t = t.parentValue;
            return t;
        }
    }

    public int childCount => children.Count;

    /// <summary>Gives the child list room for <paramref name="count"/> children, so filling it in play (a basket) grows nothing.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);
    public Transform GetChild(int index) => children[index];
    public int GetSiblingIndex() => parentValue?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentValue == null) return;
        var list = parentValue.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            for (int i = 0; i < t.children.Count; i++)
                if (part.SequenceEqual(t.children[i].name)) { next = t.children[i]; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentValue)
            if (t == other) return true;
        return false;
    }

    /// <summary>Reparents; with <paramref name="worldPositionStays"/> the world pose is kept, else the local values are.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentValue) return;
        if (newParent != null && newParent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays) { pos = position; rot = rotation; scale = lossyScale; }
        parentValue?.children.Remove(this);
        parentValue = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            var pScale = newParent?.lossyScale ?? Vector3.One;
            localScaleValue = new Vector3(Div(scale.X, pScale.X), Div(scale.Y, pScale.Y), Div(scale.Z, pScale.Z));
            localRotationValue = newParent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * rot);
            localPositionValue = newParent == null ? pos : newParent.InverseTransformPoint(pos);
            eulerHintValid = false;
        }
        MarkDirty();
        gameObject.scene.RefreshActive(gameObject);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public void DetachChildren()
    {
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null);
    }

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = value; eulerHintValid = false; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; MarkDirty(); }
    }

    public Vector3 position
    {
        get { Refresh(); return localToWorld.Translation; }
        set
        {
            localPositionValue = parentValue == null ? value : parentValue.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            localRotationValue = parentValue == null ? value : Quaternion.Normalize(Quaternion.Inverse(parentValue.rotation) * value);
            eulerHintValid = false;
            MarkDirty();
        }
    }

    /// <summary>Degrees; applied Z, then X, then Y.</summary>
    public Vector3 eulerAngles
    {
        get => Angles.ToEuler(rotation);
        set => rotation = Angles.Euler(value);
    }

    /// <summary>Degrees, each read back in [0, 360); applied Z, then X, then Y.</summary>
    public Vector3 localEulerAngles
    {
        get => Angles.ToEuler(localRotationValue);
        set
        {
            localRotationValue = Angles.Euler(value);
            eulerHint = value;
            eulerHintValid = true;
            MarkDirty();
        }
    }

    /// <summary>
    /// The local Euler angles to blend from towards <paramref name="target"/>: the angles last written,
    /// if the rotation is still theirs, else the current ones with each angle taken within 180° of the target.
    /// </summary>
    internal Vector3 EulerStartFor(Vector3 target)
    {
        if (eulerHintValid) return eulerHint;
        var e = Angles.ToEuler(localRotationValue);
        return new Vector3(target.X + Angles.DeltaAngle(target.X, e.X), target.Y + Angles.DeltaAngle(target.Y, e.Y), target.Z + Angles.DeltaAngle(target.Z, e.Z));
    }

    /// <summary>World scale ignoring skew (product of the local scales up the hierarchy).</summary>
    public Vector3 lossyScale => parentValue == null ? localScaleValue : parentValue.lossyScale * localScaleValue;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Angles.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return localToWorld; } }

    /// <summary>The inverse of <see cref="localToWorldMatrix"/>; an axis scaled to zero maps to zero instead of to NaN.</summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            if (Matrix4x4.Invert(localToWorldMatrix, out var inv)) return inv;
            var own = Matrix4x4.CreateTranslation(-localPositionValue)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(localRotationValue))
                * Matrix4x4.CreateScale(SafeInverse(localScaleValue));
            return parentValue == null ? own : parentValue.worldToLocalMatrix * own;
        }
    }

    private static Vector3 SafeInverse(Vector3 s) => new(s.X == 0 ? 0 : 1 / s.X, s.Y == 0 ? 0 : 1 / s.Y, s.Z == 0 ? 0 : 1 / s.Z);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    /// <summary>World point to this transform's local space, undoing each ancestor in turn (a zero scale maps to 0, never NaN).</summary>
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        if (parentValue != null) p = parentValue.InverseTransformPoint(p);
        p = Vector3.Transform(p - localPositionValue, Quaternion.Conjugate(localRotationValue));
        return p * SafeInverse(localScaleValue);
    }
    /// <summary>Rotates a direction into world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    /// <summary>A vector with scale and rotation applied, no translation.</summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, worldToLocalMatrix);

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        rotation = r;
        position = p;
    }

    public void SetLocalPositionAndRotation(Vector3 p, Quaternion r)
    {
        localPositionValue = p;
        localRotationValue = r;
        eulerHintValid = false;
        MarkDirty();
    }

    /// <summary>Turns so that forward points at the target, keeping up as close to <paramref name="worldUp"/> as possible.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Angles.LookRotation(dir, worldUp);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);
    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    public void Translate(Vector3 delta, bool relativeToSelf = true) =>
        position += relativeToSelf ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler degrees, in local space by default.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var q = Angles.Euler(eulerDegrees);
        if (relativeToSelf) localRotation = Quaternion.Normalize(localRotationValue * q);
        else rotation = Quaternion.Normalize(q * rotation);
    }

    public void Rotate(float xDegrees, float yDegrees, float zDegrees) => Rotate(new Vector3(xDegrees, yDegrees, zDegrees));

    public void Rotate(Vector3 axis, float degrees, bool relativeToSelf = true)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Angles.Deg2Rad);
        if (relativeToSelf) localRotation = Quaternion.Normalize(localRotationValue * q);
        else rotation = Quaternion.Normalize(q * rotation);
    }

    private void MarkDirty()
    {
        worldVersion++;
        if (changeMark != null) changeMark.changed = true;
        if (poseMark != null) poseMark.changed = true;
        if (worldDirty) { MarkChildrenDirty(); return; }
        worldDirty = true;
        MarkChildrenDirty();
    }

    private void MarkChildrenDirty()
    {
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) * Matrix4x4.CreateTranslation(localPositionValue);
        if (parentValue == null)
        {
            localToWorld = local;
            worldRotation = localRotationValue;
        }
        else
        {
            localToWorld = local * parentValue.localToWorldMatrix;
            worldRotation = Quaternion.Normalize(parentValue.rotation * localRotationValue);
        }
        worldDirty = false;
    }

    public override string ToString() => name;
}
