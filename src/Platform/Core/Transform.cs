using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the tree itself
/// (parent, children by index, descendants by '/' path). World values are derived on demand.
/// </summary>
public sealed class Transform : Component
{
    internal Transform parentT;
    internal List<Transform> children = new(2);

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition;
    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation = Quaternion.Identity;
    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale = Vector3.One;

    /// <summary>The parent, or null for a root.</summary>
    public Transform parent
    {
        get => parentT;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor.</summary>
    public Transform root
    {
        get { var t = this; while (t.parentT != null) t = t.parentT; return t; }
    }

    /// <summary>Number of children.</summary>
    public int childCount => children.Count;

    /// <summary>The child at an index (in the order they were added).</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>This transform's index among its parent's children.</summary>
    public int GetSiblingIndex() => parentT == null ? 0 : parentT.children.IndexOf(this);

    /// <summary>Moves this transform to an index among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parentT == null) return;
        var list = parentT.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>
    /// A descendant by name or '/' path ("MenuHolder/Menu/ControlsSelection"), active or not.
    /// Null when no such descendant exists.
    /// </summary>
    public Transform Find(string path) => Find(path.AsSpan());

    /// <summary>The descendant at a slash-separated path of names, read from a span (no string is made).</summary>
    internal Transform Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty) return null;
        Transform current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path[start..].IndexOf('/');
            if (slash >= 0) slash += start;
            int end = slash < 0 ? path.Length : slash;
            var segment = path[start..end];
            Transform next = null;
            var ch = current.children;
            for (int i = 0; i < ch.Count; i++)
            {
                if (!ch[i].owner.destroyed && segment.SequenceEqual(ch[i].owner.name)) { next = ch[i]; break; }
            }
            if (next == null) return null;
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>
    /// The first descendant of that name at any depth (depth first, children in order), active or
    /// not. Null when there is none.
    /// </summary>
    public Transform FindDeep(string name)
    {
        var ch = children;
        for (int i = 0; i < ch.Count; i++)
        {
            var c = ch[i];
            if (c.owner.destroyed) continue;
            if (c.owner.name == name) return c;
            var deeper = c.FindDeep(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Alias of <see cref="Find(string)"/>, for readability where a single child is meant.</summary>
    public Transform FindChild(string name) => Find(name);

    /// <summary>True when this transform is the other or lies under it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentT) if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Re-parents this transform. With <paramref name="worldPositionStays"/> the world position,
    /// rotation and (approximately) scale are kept; otherwise the local values are kept.
    /// A null parent detaches to the scene root.
    /// </summary>
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == parentT) return;
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"cannot parent '{name}' under its own descendant '{newParent.name}'");
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        parentT?.children.Remove(this);
        parentT = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            if (newParent == null) { localPosition = wp; localRotation = wr; localScale = ws; }
            else
            {
                localPosition = newParent.InverseTransformPoint(wp);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * wr);
                var ps = newParent.lossyScale;
                localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            }
        }
        owner.world.OnReparented(owner);
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>Detaches every child to the scene root, keeping world positions.</summary>
    public void DetachChildren()
    {
        while (children.Count > 0) children[^1].SetParent(null, true);
    }

    /// <summary>Position in world space.</summary>
    public Vector3 position
    {
        get => parentT == null ? localPosition : parentT.TransformPoint(localPosition);
        set => localPosition = parentT == null ? value : parentT.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion rotation
    {
        get => parentT == null ? localRotation : parentT.rotation * localRotation;
        set => localRotation = parentT == null ? value : Quaternion.Normalize(Quaternion.Inverse(parentT.rotation) * value);
    }

    /// <summary>Scale in world space (product of the scales up the tree).</summary>
    public Vector3 lossyScale => parentT == null ? localScale : parentT.lossyScale * localScale;

    /// <summary>Euler angles of the world rotation in degrees, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>Euler angles of the local rotation in degrees, each in [0, 360).</summary>
    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRotation);
        set => localRotation = Rotation.Euler(value);
    }

    /// <summary>The object's up axis (local +y) in world space.</summary>
    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = FromTo(Vector3.UnitY, value);
    }
    /// <summary>The object's right axis (local +x) in world space.</summary>
    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = FromTo(Vector3.UnitX, value);
    }
    /// <summary>The object's forward axis (local +z) in world space.</summary>
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>The shortest rotation that turns direction a onto direction b.</summary>
    public static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        a = Vector3.Normalize(a); b = Vector3.Normalize(b);
        float d = Vector3.Dot(a, b);
        if (d > 0.999999f) return Quaternion.Identity;
        if (d < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1 + d));
    }

    /// <summary>This transform's own scale, then rotation, then position, as a matrix for row vectors (p · M).</summary>
    public Matrix4x4 localMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(localRotation);
            var s = localScale;
            m.M11 *= s.X; m.M12 *= s.X; m.M13 *= s.X;
            m.M21 *= s.Y; m.M22 *= s.Y; m.M23 *= s.Y;
            m.M31 *= s.Z; m.M32 *= s.Z; m.M33 *= s.Z;
            m.M41 = localPosition.X; m.M42 = localPosition.Y; m.M43 = localPosition.Z;
            return m;
        }
    }

    /// <summary>Local space to world space as a matrix for row vectors (the map of <see cref="TransformPoint"/>; one product per ancestor).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var m = localMatrix;
            for (var p = parentT; p != null; p = p.parentT) m *= p.localMatrix;
            return m;
        }
    }

    /// <summary>Converts a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * localScale, localRotation) + localPosition;
        return parentT == null ? p : parentT.TransformPoint(p);
    }

    /// <summary>Converts a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = parentT == null ? world : parentT.InverseTransformPoint(world);
        p = Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(Div(p.X, localScale.X), Div(p.Y, localScale.Y), Div(p.Z, localScale.Z));
    }

    /// <summary>Rotates a local direction into world space (no scale).</summary>
    public Vector3 TransformDirection(Vector3 dir) => Vector3.Transform(dir, rotation);

    /// <summary>Rotates a world direction into local space (no scale).</summary>
    public Vector3 InverseTransformDirection(Vector3 dir) => Vector3.Transform(dir, Quaternion.Inverse(rotation));

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vector3 delta) => position += delta;
    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(float x, float y, float z) => position += new Vector3(x, y, z);
    /// <summary>Moves by an offset expressed in this object's own axes.</summary>
    public void TranslateLocal(Vector3 delta) => position += Vector3.Transform(delta, rotation);

    /// <summary>Turns by Euler degrees about the object's own axes.</summary>
    public void Rotate(float x, float y, float z) => localRotation = Quaternion.Normalize(localRotation * Rotation.Euler(x, y, z));

    /// <summary>Turns by Euler degrees about the world axes.</summary>
    public void RotateWorld(float x, float y, float z) => rotation = Quaternion.Normalize(Rotation.Euler(x, y, z) * rotation);

    /// <inheritdoc/>
    protected internal override void AfterCopy(Component original, CloneMap map)
    {
        // The cloner rebuilds the tree links itself; start from an empty child list.
        parentT = null;
        children = new List<Transform>(((Transform)original).children.Count);
    }
}
