using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the object's place among its
/// siblings. Rotation is kept as Euler angles (degrees, any size, so a turn of 1700° stays 1700°).
/// World space: x right, y up; on screen, world (0, 0) is the centre.
/// </summary>
public class Transform : Component
{
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;

    internal Transform? ParentInternal;
    internal readonly List<Transform> ChildrenInternal = new();

    /// <summary>Bumped whenever this transform's world matrix may have changed.</summary>
    public int Version { get; private set; }

    public Transform? Parent
    {
        get => ParentInternal;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.ParentInternal != null) t = t.ParentInternal;
            return t;
        }
    }

    public int ChildCount => ChildrenInternal.Count;
    public Transform GetChild(int index) => ChildrenInternal[index];
    public IReadOnlyList<Transform> Children => ChildrenInternal;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); OnLocalPositionWritten(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set { localEuler = value; localRotation = Rotations.FromEuler(value); MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); localEuler = Rotations.ToEuler(localRotation); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Matrix4x4 LocalMatrix
        => Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Maps local points to world points (row vectors: p * M).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty) UpdateWorldMatrix();
            return worldMatrix;
        }
    }

    private void UpdateWorldMatrix()
    {
        worldMatrix = ParentInternal == null ? LocalMatrix : LocalMatrix * ParentInternal.LocalToWorldMatrix;
        worldDirty = false;
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get
        {
            // The translation row of the world matrix, read in place.
            if (worldDirty) UpdateWorldMatrix();
            return new Vector3(worldMatrix.M41, worldMatrix.M42, worldMatrix.M43);
        }
        set => LocalPosition = ParentInternal == null ? value : ParentInternal.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            var q = localRotation;
            for (var p = ParentInternal; p != null; p = p.ParentInternal) q = p.localRotation * q;
            return q;
        }
        set
        {
            var parentRotation = ParentInternal?.Rotation ?? Quaternion.Identity;
            LocalRotation = Quaternion.Inverse(parentRotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => ParentInternal == null ? localEuler : Rotations.ToEuler(Rotation);
        set { if (ParentInternal == null) LocalEulerAngles = value; else Rotation = Rotations.FromEuler(value); }
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = ParentInternal; p != null; p = p.ParentInternal) s *= p.localScale;
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public void SetLocalPositionAndRotation(Vector3 position, Vector3 euler)
    {
        localPosition = position;
        localEuler = euler;
        localRotation = Rotations.FromEuler(euler);
        MarkDirty();
        OnLocalPositionWritten();
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (last sibling). With <paramref name="worldPositionStays"/> it keeps its world position, rotation and scale.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == ParentInternal) return;
        for (var p = parent; p != null; p = p.ParentInternal)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");

        var go = GameObject;
        bool wasActive = go.ActiveInHierarchy;
        Matrix4x4 world = LocalToWorldMatrix;

        ParentInternal?.ChildrenInternal.Remove(this);
        ParentInternal = parent;
        parent?.ChildrenInternal.Add(this);
        SceneManager.OnReparented(go);

        if (worldPositionStays)
        {
            var parentWorld = parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
            Matrix4x4.Invert(parentWorld, out var inv);
            var local = world * inv;
            if (Matrix4x4.Decompose(local, out var s, out var r, out var t))
            {
                localScale = s;
                var newEuler = Rotations.ToEuler(r);
                // Keep the authored Euler angles when the parent's rotation does not change them.
                if (Quaternion.Dot(Quaternion.Normalize(r), localRotation) is < 0.99999f and > -0.99999f)
                {
                    localRotation = Quaternion.Normalize(r);
                    localEuler = newEuler;
                }
            }
            localPosition = local.Translation;
        }
        MarkDirty();
        OnParentChanged(worldPositionStays);

        bool nowActive = go.ActiveInHierarchy;
        if (wasActive != nowActive) EngineRuntime.Current.OnHierarchyActiveChanged(go, nowActive);
    }

    public int GetSiblingIndex() => ParentInternal?.ChildrenInternal.IndexOf(this) ?? SceneManager.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (ParentInternal == null) { SceneManager.SetRootIndex(GameObject, index); return; }
        var list = ParentInternal.ChildrenInternal;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        ParentInternal.BumpVersion();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a relative path "A/B/C" (direct child names at each step), inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t.ChildrenInternal)
                if (!c.IsDestroyed && c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree for the first object of that name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in ChildrenInternal)
        {
            if (c.IsDestroyed) continue;
            if (c.GameObject.Name == name) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.ParentInternal)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>The path from the root, "Root/Child/Leaf".</summary>
    public string GetPath() => ParentInternal == null ? GameObject.Name : ParentInternal.GetPath() + "/" + GameObject.Name;

    protected void MarkDirty()
    {
        MarkDirtyRecursive();
    }

    private void MarkDirtyRecursive()
    {
        worldDirty = true;
        Version++;
        foreach (var c in ChildrenInternal) c.MarkDirtyRecursive();
    }

    internal void BumpVersion() => Version++;

    /// <summary>Sets the local position without the <see cref="OnLocalPositionWritten"/> hook (a subclass that drives it).</summary>
    internal void SetLocalPositionDriven(Vector3 value)
    {
        if (localPosition == value) return;
        localPosition = value;
        MarkDirty();
    }

    /// <summary>After game code wrote the local position (directly or through the world position).</summary>
    internal virtual void OnLocalPositionWritten() { }

    /// <summary>After <see cref="SetParent"/> moved this transform; the local position was recomputed when the world position stays.</summary>
    internal virtual void OnParentChanged(bool worldPositionStays) { }

    internal virtual void CopyFrom(Transform other)
    {
        localPosition = other.localPosition;
        localEuler = other.localEuler;
        localRotation = other.localRotation;
        localScale = other.localScale;
        ParentInternal = other.ParentInternal;
        if (ParentInternal != null)
        {
            int i = ParentInternal.ChildrenInternal.IndexOf(other);
            ParentInternal.ChildrenInternal[i] = this;
        }
        ChildrenInternal.AddRange(other.ChildrenInternal);
        foreach (var c in ChildrenInternal) c.ParentInternal = this;
        other.ChildrenInternal.Clear();
        worldDirty = true;
    }

    /// <summary>Copies the local values (not the hierarchy) for the instantiator.</summary>
    internal virtual void CopyLocalsFrom(Transform other)
    {
        localPosition = other.localPosition;
        localEuler = other.localEuler;
        localRotation = other.localRotation;
        localScale = other.localScale;
        worldDirty = true;
    }
}
