/*
 * Copies a tree in two passes. CopyShape first walks the objects, building each with its pose and
 * blank components, and records in copies which twin stands for which original. CopyMembers then
 * fills the components listed in originals, while CopyValue decides whether each value is shared,
 * rebuilt or swapped for its twin. Neither collection is ever cleared, so each copy needs a new
 * copier.
 */
using System.Collections;

namespace Vernholt.Engine;

/// <summary>Makes one inert copy of a tree of objects, with the authored members of their components.</summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// Keys are compared by identity, so two originals that are equal but distinct keep separate
    /// twins.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];

    public SceneObject Copy(SceneObject original)
    {
        // All objects first, so that a reference can point forward in the tree.
        var root = CopyShape(original);
        foreach (var component in originals)
        {
            CopyMembers(component, copies[component]);
        }

        return root;
    }

    private SceneObject CopyShape(SceneObject original)
    {
        var copy = new SceneObject(original.Name, original.IsActive) { Tag = original.Tag, Layer = original.Layer };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Attach(twin);
            copies[component] = twin;
            originals.Add(component);
        }

        foreach (var child in original.Transform.Children)
        {
            // The local pose is already set, and keeping the world pose would overwrite it: a
            // child at (1, 0, 0) under an unturned, unscaled parent at (5, 0, 0) would end at (-4,
            // 0, 0).
            CopyShape(child.Owner).Transform.SetParent(copy.Transform, keepWorldPose: false);
        }

        return copy;
    }

    private object CopyMembers(object from, object to)
    {
        foreach (var member in AuthoredMember.Of(from.GetType()))
        {
            member.Set(to, CopyValue(member.Get(from)));
        }

        return to;
    }

    private object? CopyValue(object? value)
    {
        if (value is null or string || value.GetType() is { IsPrimitive: true } or { IsEnum: true })
        {
            return value;
        }

        // Must come before the cases below, so that a reference into the tree leads to its twin
        // and an instance held twice stays one instance.
        if (copies.TryGetValue(value, out var known))
        {
            return known;
        }

        switch (value)
        {
            // With no twin recorded, it lies outside the copied tree and is shared.
            case EngineObject:
                return value;

            // Arrays are also IList, but cannot grow through Add, so they are caught first.
            case Array array:
                var items = (Array)array.Clone();
                for (var i = 0; i < items.Length; i++)
                {
                    items.SetValue(CopyValue(items.GetValue(i)), i);
                }

                return items;

            case IList list:
                var entries = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    entries.Add(CopyValue(item));
                }

                return entries;

            case IDictionary map:
                var pairs = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry pair in map)
                {
                    pairs[CopyValue(pair.Key)!] = CopyValue(pair.Value);
                }

                return pairs;

            case ValueType:
                // The box is ours already; only references inside it need pointing at the copies.
                return AuthoredMember.HoldsReferences(value.GetType()) ? CopyMembers(value, value) : value;

            default:
                // A class that content cannot fill in member by member is taken to be immutable.
                return value.GetType().GetConstructor(Type.EmptyTypes) is { } constructor
                    ? CopyMembers(value, copies[value] = constructor.Invoke(null))
                    : value;
        }
    }
}
