using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Deep copy of an object tree with its components. References that point into the template tree
/// are redirected to the copies; lists and arrays are copied so copies never share them; delegates
/// are dropped, because a listener bound to the template's objects would be wrong for the copy, and for the
/// same reason listener lists (<see cref="IFreshOnClone"/>) start empty.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    public static GameObject Clone(GameObject template, Transform? parent, bool worldPositionStays)
    {
        var runtime = EngineRuntime.Require();

        // A copy made from inside OnCloned finds the maps in use and makes its own.
        var scratch = runtime.CloneScratch ?? new Scratch();
        runtime.CloneScratch = null;
        var (map, pairs) = (scratch.Map, scratch.Pairs);
        GameObject root;
        try
        {
            using (runtime.DeferLifecycle())
            {
                root = CloneTree(template, parent, map, pairs, isRoot: true, worldPositionStays);
                foreach (var (source, copy) in pairs)
                {
                    Remap(copy, map);
                }

                foreach (var (source, copy) in pairs)
                {
                    try
                    {
                        copy.OnCloned(source);
                    }
                    catch (Exception ex)
                    {
                        Log.Exception(ex, copy.GameObject);
                    }
                }
            }
        }
        finally
        {
            map.Clear();
            pairs.Clear();
            runtime.CloneScratch = scratch;
        }

        return root;
    }

    private static GameObject CloneTree(
        GameObject src,
        Transform? parent,
        Dictionary<object, object> map,
        List<(Component, Component)> pairs,
        bool isRoot,
        bool worldPositionStays)
    {
        var copy = new GameObject(src.Name, parent, src.Transform is RectTransform)
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        CopyTransform(src.Transform, copy.Transform);
        if (isRoot && worldPositionStays)
        {
            copy.Transform.Position = src.Transform.Position;
            copy.Transform.RotationZ = src.Transform.RotationZ;
        }

        copy.SetActiveSelfSilently(src.ActiveSelf);
        foreach (var c in src.Components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var cc = c.CloneDetached();
            map[c] = cc;
            pairs.Add((c, cc));
            copy.Attach(cc);
        }

        // By index, with no copy of the list: copying adds only to the copies' lists.
        var children = src.Transform.Children;
        for (int i = 0, count = children.Count; i < count; i++)
        {
            var child = children[i];
            if (!child.GameObject.IsDestroyed)
            {
                CloneTree(child.GameObject, copy.Transform, map, pairs, isRoot: false, worldPositionStays: false);
            }
        }

        return copy;
    }

    private static void CopyTransform(Transform src, Transform dst)
    {
        if (src is RectTransform rs && dst is RectTransform rd)
        {
            rd.SetAnchors(rs.AnchorMin, rs.AnchorMax, rs.Pivot);
            rd.SizeDelta = rs.SizeDelta;
            rd.AnchoredPosition = rs.AnchoredPosition;
            rd.LocalPosition = new System.Numerics.Vector3(rd.LocalPosition.X, rd.LocalPosition.Y, rs.LocalPosition.Z);
        }
        else
        {
            dst.LocalPosition = src.LocalPosition;
        }

        dst.LocalScale = src.LocalScale;
        dst.LocalRotationZ = src.LocalRotationZ;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value == null)
            {
                continue;
            }

            f.SetValue(copy, MapValue(value, f.FieldType, map));
        }
    }

    private static object? MapValue(object value, Type declared, Dictionary<object, object> map)
    {
        switch (value)
        {
            case Delegate:
                return null;
            case IFreshOnClone fresh:
                return fresh.FreshCopy();
            case GameObject or Component or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array when array.Rank == 1:
                {
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length); // one-dimensional arrays have an element type
                    for (var i = 0; i < array.Length; i++)
                    {
                        var item = array.GetValue(i);
                        copy.SetValue(item == null ? null : MapItem(item, map), i);
                    }

                    return copy;
                }

            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!; // List<T> has a capacity constructor
                    foreach (var item in list)
                    {
                        copy.Add(item == null ? null : MapItem(item, map));
                    }

                    return copy;
                }

            default:
                return value;
        }
    }

    /// <summary>The maps of one copy: originals to copies, and each component beside its copy.</summary>
    internal sealed class Scratch
    {
        public Dictionary<object, object> Map { get; } = new(ReferenceEqualityComparer.Instance);

        public List<(Component Source, Component Copy)> Pairs { get; } = new();
    }

    private static object MapItem(object item, Dictionary<object, object> map) =>
        item is GameObject or Component or Transform && map.TryGetValue(item, out var m) ? m : item;

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var cur = t; cur != null && cur != typeof(Component); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A value field came over with the memberwise copy and holds nothing to redirect:
                // reading it back through reflection would only box it.
                if (!f.FieldType.IsValueType && (!f.IsInitOnly || f.FieldType.IsClass))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    });
}
