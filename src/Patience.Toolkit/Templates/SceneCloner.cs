/*
 * Clones a subtree in passes that share two maps, from original objects and components to their
 * copies. CopyTree builds the object tree and fills the maps with shallow component clones that
 * are not yet attached. Clone then remaps the fields of those clones by reflection, calls
 * OnCloned, attaches them, and finally places the root under a parent or in the source's world.
 * Remapping has to wait for the whole tree, because a component may refer to an object that is
 * copied later.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Templates;

/// <summary>
/// Copies a live subtree: objects, placements and components with their settings. References inside the
/// subtree point to the copies; delegates and events (listeners) are dropped, also from lists; lists and arrays
/// are copied, not shared.
/// </summary>
internal static class SceneCloner
{
    /// <summary>
    /// Holds the reflected fields per component type, so the hierarchy walk is not repeated for
    /// later clones of that type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static SceneObject Clone(SceneObject source, SceneObject? parent)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();
        var copy = CopyTree(source, objects, components);
        foreach (var clone in components.Values)
        {
            Remap(clone, objects, components);
        }

        // Runs after the whole remap loop, so OnCloned sees mapped references even to components
        // of other objects in the copy. OnCloned comes before the clone's own attachment.
        foreach (var (original, clone) in components)
        {
            clone.OnCloned();
            objects[original.Owner].AttachComponent(clone);
        }

        // Without a parent the copy joins the source's world as a root; if the source has no world
        // either, it is returned detached. With keepWorld false, the copied local placement counts
        // relative to the new parent.
        if (parent is not null)
        {
            copy.SetParent(parent, keepWorld: false);
        }
        else if (source.World is { } world)
        {
            world.Add(copy);
        }

        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var copy = new SceneObject(source.Name, rect: source.Rect is not null);
        objects[source] = copy;
        copy.SetActiveForClone(source.ActiveSelf);
        CopyPlacement(source.Transform, copy.Transform);
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var clone = component.CloneShallow();
            clone.ResetForClone();
            components[component] = clone;
        }

        foreach (var child in source.Children)
        {
            copy.AddChildForClone(CopyTree(child, objects, components));
        }

        return copy;
    }

    private static void CopyPlacement(Transform from, Transform to)
    {
        if (from is Rect a && to is Rect b)
        {
            b.AnchorMin = a.AnchorMin;
            b.AnchorMax = a.AnchorMax;
            b.Pivot = a.Pivot;
            b.SizeDelta = a.SizeDelta;
            b.AnchoredPosition = a.AnchoredPosition;
            // Only Z comes from the source here; X and Y stay as the anchor, size and position
            // assignments above left them.
            b.LocalPosition = b.LocalPosition with { Z = a.LocalPosition.Z };
        }
        else
        {
            to.LocalPosition = from.LocalPosition;
        }

        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }

    private static void Remap(Component clone, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            if (value is null)
            {
                continue;
            }

            field.SetValue(clone, MapValue(value, field.FieldType, objects, components));
        }
    }

    /// <summary>
    /// References that the maps don't hold, such as an object outside the subtree, come back
    /// unchanged, so the copy shares them with the source.
    /// </summary>
    private static object? MapValue(object value, Type declared, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        switch (value)
        {
            case Delegate:
                return null;
            case SceneObject obj:
                return objects.GetValueOrDefault(obj, obj);
            case Component component:
                return components.GetValueOrDefault(component, component);
            case Transform transform:
                return objects.TryGetValue(transform.Owner, out var owner) ? owner.Transform : transform;
            case Array array when !declared.IsValueType:
                // Array length is kept, so a delegate element becomes null: [a, handler, b] turns
                // into [a', null, b'], while a list of the same items shrinks to two.
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    if (copy.GetValue(i) is { } item)
                    {
                        copy.SetValue(MapValue(item, item.GetType(), objects, components), i);
                    }
                }

                return copy;
            // Matches exactly List<T>; a dictionary or a class derived from List<T> falls to the
            // default case and stays shared with the source. Null items are kept.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    if (item is not Delegate)
                    {
                        newList.Add(item is null ? null : MapValue(item, item.GetType(), objects, components));
                    }
                }

                return newList;
            default:
                return value;
        }
    }

    /// <summary>
    /// Walks up the base types because reflection does not return a base class's private fields for
    /// a derived type. The walk stops before Component, whose own fields are therefore not
    /// remapped.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        // Fields of value types are left out, so a struct keeps the references it held after the
        // shallow copy.
        return [.. fields.Where(static f => !f.FieldType.IsValueType)];
    });
}
