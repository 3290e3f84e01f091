/*
 * Keeps a tree of local positions, scales and z rotations and works out world values only when
 * they are read. A change marks the transform and its descendants dirty; the next world read runs
 * EnsureWorld, which refreshes the ancestors first and then caches a 2D matrix, a z and a
 * rotation. World z is a plain sum up the tree, untouched by scale or rotation. A transform
 * without a parent is ordered in its scene's Roots list instead of a child list. Subclasses can
 * replace the translation through LocalOffset and react through OnParentChanged and
 * OnWorldChanged.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, scale and z rotation of an object relative to its parent, with the tree of children.
/// World space is the virtual canvas: origin at the centre, y up, one unit a canvas pixel.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotationZ;
    private bool _worldDirty = true;
    private Matrix3x2 _world;
    private float _worldZ;
    private float _worldRotationZ;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// The live list, not a copy: editing it directly skips the dirty marking and parent links that
    /// SetParent maintains.
    /// </summary>
    internal List<Transform> Children => _children;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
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

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotationZ
    {
        get => _localRotationZ;
        set
        {
            _localRotationZ = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return new Vector3(_world.Translation, _worldZ);
        }
        set
        {
            if (_parent == null)
            {
                LocalPosition = value;
                return;
            }

            // The parent's cached fields are read directly below, so they must be brought up to
            // date first.
            _parent.EnsureWorld();
            Matrix3x2.Invert(_parent._world, out var inv);
            // Undoes the parent's transform: with an unrotated parent at (100, 0) and scale 2, the
            // world point (120, 10) becomes local (10, 5).
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(local, value.Z - _parent._worldZ);
        }
    }

    public float RotationZ
    {
        get
        {
            EnsureWorld();
            return _worldRotationZ;
        }
        // Angles simply add up the tree, so under a parent at 30 degrees a world value of 90 is
        // stored as 60. Nothing is wrapped to a 0 to 360 range.
        set => LocalRotationZ = _parent == null ? value : value - _parent.RotationZ;
    }

    /// <summary>The product of the scales up the tree (exact without skew).</summary>
    public Vector3 LossyScale
    {
        get
        {
            // Multiplied afresh on every read, axis by axis; rotations between the levels are not
            // taken into account.
            var s = _localScale;
            for (var p = _parent; p != null; p = p._parent)
            {
                s *= p._localScale;
            }

            return s;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return _world;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        // A scale of 0 on x or y leaves no inverse, and the result is then the zero vector.
        return Matrix3x2.Invert(LocalToWorld, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;
    }

    public int SiblingIndex
    {
        // Position among the parent's children, else among the scene's roots, else 0 when there is
        // neither parent nor scene.
        get => _parent?._children.IndexOf(this) ?? GameObject.Scene?.Roots.IndexOf(GameObject) ?? 0;
        set => SetSiblingIndex(value);
    }

    public void SetSiblingIndex(int index)
    {
        GameObject.Runtime.TreeChanged();
        var list = _parent?._children;
        if (list != null)
        {
            list.Remove(this);
            // The index applies to the list after removal, and clamping to Count allows appending.
            // In A, B, C, moving A to 1 gives B, A, C; int.MaxValue clamps to 2 and gives B, C, A.
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else if (GameObject.Scene is { } scene)
        {
            scene.Roots.Remove(GameObject);
            scene.Roots.Insert(Math.Clamp(index, 0, scene.Roots.Count), GameObject);
        }
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
            {
                // The first live child with the exact name wins and there is no backtracking: for
                // "A/B" with two children named A, only the first is searched for B.
                if (!c.GameObject.IsDestroyed && c.GameObject.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            t = next;
        }

        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform itself, so it counts as its own child; SetParent relies on that
        // to refuse a transform as its own parent.
        for (var t = this; t != null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves this object under a new parent (null: a root of its scene).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
        {
            return;
        }

        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant.");
        }

        GameObject.Runtime.TreeChanged();
        // Read before the links change, as these values come from the old parent chain.
        var worldPos = Position;
        var worldRot = RotationZ;
        var lossy = LossyScale;

        if (_parent != null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            GameObject.Scene?.Roots.Remove(GameObject);
        }

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            // A child takes its parent's scene but is not listed among the roots.
            GameObject.MoveToScene(parent.GameObject.Scene, addAsRoot: false);
        }
        else
        {
            GameObject.Scene?.Roots.Add(GameObject);
        }

        OnParentChanged();
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: a world scale of 2 under a parent of 4 is stored
            // as 0.5. An axis where the parent's scale is 0 cannot be divided and takes the old
            // world scale as it is.
            _localScale = new Vector3(
                parentScale.X == 0 ? lossy.X : lossy.X / parentScale.X,
                parentScale.Y == 0 ? lossy.Y : lossy.Y / parentScale.Y,
                parentScale.Z == 0 ? lossy.Z : lossy.Z / parentScale.Z);
            // Both setters convert through the new parent, so they have to come after the links
            // have changed.
            RotationZ = worldRot;
            Position = worldPos;
        }

        // Needed even when the local values are kept, since the new parent gives a different world
        // result. It also restores the rule that a clean transform has clean ancestors, which
        // moving under a dirty parent would break.
        MarkDirty();
        GameObject.UpdateActiveInHierarchy();
    }

    /// <summary>Called after the parent changed, before the world transform is restored.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>The translation this transform contributes in its parent's space.</summary>
    protected virtual Vector2 LocalOffset => new(_localPosition.X, _localPosition.Y);

    internal void MarkDirty()
    {
        // A clean transform has clean ancestors, so a dirty one has dirty descendants already.
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        foreach (var c in _children)
        {
            c.MarkDirty();
        }

        // Called once per change from clean to dirty, after the children. Further edits stay
        // silent until a world read makes the transform clean again.
        OnWorldChanged();
    }

    protected virtual void OnWorldChanged()
    {
    }

    private void EnsureWorld()
    {
        if (!_worldDirty)
        {
            return;
        }

        var rad = _localRotationZ * (MathF.PI / 180f);
        // Row-vector order: scale applies first, then rotation. Swapping them would skew a rotated
        // object with unequal scales.
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y) * Matrix3x2.CreateRotation(rad);
        // Set after the product, so the object's own scale and rotation do not affect its offset.
        local.Translation = LocalOffset;
        if (_parent != null)
        {
            // Recursion cleans the whole ancestor chain before this transform is marked clean,
            // which MarkDirty's early return depends on.
            _parent.EnsureWorld();
            _world = local * _parent._world;
            _worldZ = _parent._worldZ + _localPosition.Z;
            _worldRotationZ = _parent._worldRotationZ + _localRotationZ;
        }
        else
        {
            _world = local;
            _worldZ = _localPosition.Z;
            _worldRotationZ = _localRotationZ;
        }

        _worldDirty = false;
    }
}
