/*
 * Keeps local position, rotation and scale as the source of truth and derives world values from
 * them on demand. Setters write local values and call MarkDirty, which flags the subtree; reading
 * WorldMatrix or Rotation calls Refresh, which recomputes through the parents. World-space setters
 * convert into the parent's space and then use the local setters. SetParent also keeps the scene's
 * root list, the scene of the subtree and the active state in step with the hierarchy.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale in a hierarchy. Axes: +X right, +Y up, +Z forward. Euler angles are
/// in degrees and applied Z first, then X, then Y (roll, pitch, yaw); read back in [0, 360).
/// World values are cached and recomputed when the transform or a parent changes.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// When set, the flag is set on all descendants as well. It can start false because the
    /// identity world values match the default local ones.
    /// </summary>
    private bool _dirty;

    /// <summary>
    /// One counter serves all transforms, so a new stamp is higher than any given before.
    /// </summary>
    private static long s_changeStamp;
    private long _changeStamp;

    /// <summary>Grows on every change to this transform or a parent; lets caches notice movement cheaply.</summary>
    public long Version => _parent is null ? _changeStamp : Math.Max(_changeStamp, _parent.Version);

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    internal List<Transform> Children => _children;

    /// <summary>The direct child with this name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// A transform counts as a child of itself, which is how SetParent also refuses to make it its
    /// own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {parent.Name}.");
        // World values must be read before the links change, because the getters work through the
        // current parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        // A transform is held either by its parent's child list or by the scene's root list, so it
        // leaves one before joining the other.
        if (_parent is not null)
            _parent._children.Remove(this);
        else
            GameObject.Scene?.RemoveRoot(GameObject);

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            if (parent.GameObject.Scene != GameObject.Scene)
                MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene?.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            var parentRotation = parent?.Rotation ?? Quaternion.Identity;
            // World rotation is parent * local, so the local part is inverse(parent) * world.
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(parentRotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 becomes a local scale of 0.5.
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            MarkDirty();
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
        }
        // Needed even when the local values were kept, since a different parent changes the world
        // values.
        MarkDirty();
        // Comes last because the new parent may differ in active state, and the hooks this can run
        // should see the finished hierarchy.
        Lifecycle.RefreshActivation(GameObject);
    }

    /// <summary>
    /// Only the scene reference changes for the descendants; they are not roots, so the root lists
    /// are not involved.
    /// </summary>
    private void MoveToScene(Scene? scene)
    {
        GameObject.Scene = scene;
        foreach (var child in _children)
            child.MoveToScene(scene);
    }

    public int GetSiblingIndex() => _parent is not null ? _parent._children.IndexOf(this) : GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            GameObject.Scene?.SetRootIndex(GameObject, index);
            return;
        }
        _parent._children.Remove(this);
        // The limit is the count after removal: with three children, two remain, so any index of 2
        // or more puts this one last.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalizing keeps repeated rotations from drifting away from unit length.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Uses the parent's full inverse matrix, so the parent's scale and rotation are taken into
        // account.
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring the shear that rotated non-uniform parents would add.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Euler.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local to world, in System.Numerics row-vector form (points transform as v * M).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    /// <summary>
    /// Inverted anew on each read; keep it in a local variable when converting many points.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(WorldMatrix, out var inverse);
            return inverse;
        }
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // Targets closer than about 1e-6 units give no usable direction, so the rotation is left
        // alone.
        if (direction.LengthSquared() < 1e-12f)
            return;
        Rotation = Euler.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale is ignored.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector with rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, WorldMatrix);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocalMatrix);

    public void Translate(Vector3 delta, bool inWorldSpace = false)
        => Position += inWorldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var delta = Euler.ToQuaternion(eulerDegrees);
        // In a quaternion product the right-hand factor applies first, so a world-space turn goes
        // on the left and a local one on the right.
        if (inWorldSpace)
            Rotation = delta * Rotation;
        else
            LocalRotation = _localRotation * delta;
    }

    /// <summary>
    /// Orbits the position and turns the object by the same angle. Around the origin, 90 degrees
    /// about +Y takes (0, 0, 1) to (1, 0, 0).
    /// </summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>A dirty transform's subtree is dirty too, so the walk stops at dirty children.</summary>
    private void MarkDirty()
    {
        // Stamped even when already dirty, so Version notices each change although no world value
        // was read in between. Descendants need no stamp, as Version looks up the parents.
        _changeStamp = ++s_changeStamp;
        if (_dirty)
            return;
        var stack = DirtyStack;
        stack.Push(this);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            t._dirty = true;
            foreach (var child in t._children)
            {
                if (!child._dirty)
                    stack.Push(child);
            }
        }
    }

    /// <summary>
    /// Reused between calls to avoid allocation; MarkDirty leaves it empty each time.
    /// </summary>
    [ThreadStatic] private static Stack<Transform>? s_dirtyStack;

    private static Stack<Transform> DirtyStack => s_dirtyStack ??= new Stack<Transform>();

    private void Refresh()
    {
        if (!_dirty)
            return;
        // Points multiply from the left, so scale applies first, then rotation, then translation.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes the parent first, so a clean transform has
            // only clean ancestors, which MarkDirty relies on when it stops early. Matrices
            // combine as local * parent, quaternions as parent * local.
            _world = local * _parent.WorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
    }

    /// <summary>
    /// A parent scale near zero cannot be divided out, so the world scale is used as the local one:
    /// Divide(2, 0) is 2.
    /// </summary>
    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>
    /// Writes the fields directly so the subtree is marked once, not three times; the source
    /// rotation needs no further normalizing. Parent and children are untouched.
    /// </summary>
    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }
}
