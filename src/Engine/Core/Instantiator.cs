using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>Marks a field value that must be copied (not shared) when its component is instantiated, e.g. a button's listeners.</summary>
public interface IInstanceCopy
{
    object CopyForInstance();
}

/// <summary>
/// A copied <see cref="IInstanceCopy"/> value that holds references into the copied tree: after the whole
/// tree exists it is given the map from originals to copies (a button's listeners on the copy's components).
/// </summary>
public interface IInstanceRemap
{
    void RemapForInstance(IReadOnlyDictionary<EngineObject, EngineObject> map);
}

/// <summary>
/// Deep copy of an object tree. Components are cloned field by field; references to objects or
/// components inside the copied tree are remapped to their copies, references outside stay.
/// Arrays and lists are copied (their engine-object elements remapped); <see cref="IInstanceCopy"/> values are copied.
/// The copies get Awake and OnEnable after the whole tree is built.
/// </summary>
internal static class Instantiator
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        if (!EngineObject.IsAlive(original)) throw new ArgumentException("The object to instantiate is null or destroyed.");
        var sourceGo = original as GameObject ?? (original as Component)?.GameObject
            ?? throw new ArgumentException("Only scene objects and components can be instantiated.");

        var runtime = EngineRuntime.Current;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var clones = new List<Component>();
        runtime.BeginBatch();
        try
        {
            var copy = CopyTree(sourceGo, map, clones);
            foreach (var c in clones) Remap(c, map);
            if (parent != null) copy.Transform.SetParent(parent, worldPositionStays);
            else if (worldPositionStays) copy.Transform.Position = sourceGo.Transform.Position;
            foreach (var c in clones)
            {
                runtime.RegisterComponent(c);
                c.OnInstantiated();
            }
            return (T)map[original];
        }
        finally
        {
            runtime.EndBatch();
        }
    }

    private static GameObject CopyTree(GameObject source, Dictionary<EngineObject, EngineObject> map, List<Component> clones)
    {
        var transform = (Transform)Activator.CreateInstance(source.Transform.GetType())!;
        CopyFields(source.Transform, transform);
        transform.CopyLocalsFrom(source.Transform);
        var go = new GameObject(source.Name, transform, source.ActiveSelf) { Tag = source.Tag };
        map[source] = go;
        map[source.Transform] = transform;
        clones.Add(transform);

        for (int i = 1; i < source.components.Count; i++)
        {
            var c = source.components[i];
            if (c.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(c.GetType())!;
            CopyFields(c, clone);
            go.AddClonedComponent(clone);
            if (c is Behaviour sb && clone is Behaviour cb) cb.Enabled = sb.Enabled;
            map[c] = clone;
            clones.Add(clone);
        }
        foreach (var child in source.Transform.ChildrenInternal)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CopyTree(child.GameObject, map, clones);
            childCopy.Transform.SetParent(transform, false);
        }
        return go;
    }

    private static FieldInfo[] Fields(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(object); t = t.BaseType)
                foreach (var fi in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!fi.IsInitOnly || fi.FieldType.IsValueType || typeof(IInstanceCopy).IsAssignableFrom(fi.FieldType) || IsCollection(fi.FieldType))
                        list.Add(fi);
            f = list.ToArray();
            fieldCache[type] = f;
            return f;
        }
    }

    private static bool IsCollection(Type t) => t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));

    private static void CopyFields(Component from, Component to)
    {
        // Transforms keep their hierarchy state apart; only plain fields of subclasses are copied.
        foreach (var f in Fields(from.GetType()))
        {
            if (f.DeclaringType == typeof(Transform)) continue;
            var value = f.GetValue(from);
            if (value is IInstanceCopy ic) value = ic.CopyForInstance();
            else if (value is Array arr) value = arr.Clone();
            else if (value is IList list && IsCollection(value.GetType()))
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item);
                value = copy;
            }
            f.SetValue(to, value);
        }
    }

    private static void Remap(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            // A value-type field holds no object to map (and its boxed copy could not be changed in place): reading
            // it would only box it, at every copy made (a chip on the cloth is one).
            if (f.DeclaringType == typeof(Transform) || f.FieldType.IsValueType) continue;
            var value = f.GetValue(c);
            switch (value)
            {
                case EngineObject eo when map.TryGetValue(eo, out var mapped):
                    f.SetValue(c, mapped);
                    break;
                case IInstanceRemap r:
                    r.RemapForInstance(map);
                    break;
                case Array arr when typeof(EngineObject).IsAssignableFrom(arr.GetType().GetElementType()):
                    for (int i = 0; i < arr.Length; i++)
                        if (arr.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m)) arr.SetValue(m, i);
                    break;
                case IList list when value.GetType().IsGenericType && IsCollection(value.GetType())
                                     && typeof(EngineObject).IsAssignableFrom(value.GetType().GetGenericArguments()[0]):
                    for (int i = 0; i < list.Count; i++)
                        if (list[i] is EngineObject e && map.TryGetValue(e, out var m)) list[i] = m;
                    break;
            }
        }
    }
}
