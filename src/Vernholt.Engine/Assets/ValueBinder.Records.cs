/*
 * Makes classes and structs that BindSimple does not cover, and assets, from their nodes.
 * BindRecord expands a map, lets the tag pick the type, then either creates the object and hands
 * it to BindMembers or turns to BindShortForm, which tries FromContent before a constructor. The
 * parts of a short form go back through Bind, so they may nest.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vernholt.Engine;

// A class or struct is written as a map of its members, or in a short form that the type itself offers: a list fills
// the parameters of a public constructor, and a static FromContent(x) takes a single value or a list and throws a
// FormatException for what it cannot read. A tag picks a derived type.
internal sealed partial class ValueBinder
{
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> ShortForms = new();

    /// <summary>
    /// Overloads are told apart by their first parameter alone: one that takes an IList, such as an
    /// array, serves lists, and another serves single values.
    /// </summary>
    private static MethodInfo? FindShortForm(Type type, bool forList) => Array.Find(
        ShortForms.GetOrAdd(type, static type => [.. type.GetMember("FromContent").OfType<MethodInfo>()]),
        method => method.GetParameters()[0].ParameterType.IsAssignableTo(typeof(IList)) == forList);

    private object BindRecord(Node node, Type type, SceneObject? owner, Action<object>? made)
    {
        if (node is MapNode or ScalarNode { IsEmpty: true })
        {
            // Expansion comes before the tag is read, since the tag may come from the map that
            // this one extends.
            node = library.Folder.Expander.Expand(node.AsMap());
        }

        type = node.Tag is { } tag ? library.Folder.TypeNamed(tag, type, node.Place) : type;
        if (node is not MapNode map)
        {
            var value = BindShortForm(node, type, owner);
            made?.Invoke(value);
            // BindMembers adds the check for a map, so the short form must add its own.
            library.Checks?.Add(new ContentCheck(value, owner, node.Place));
            return value;
        }

        // A struct passes without a declared constructor, as it can be created from its defaults.
        if (type.IsAbstract || (type.IsClass && type.GetConstructor(Type.EmptyTypes) is null))
        {
            throw node.Fault(type.IsAbstract
                ? $"say which kind of {type.Name} this is with a !Tag"
                : $"a {type.Name} cannot be written as 'name: value' pairs");
        }

        var record = Activator.CreateInstance(type)!;
        // Announced before its members are bound, so that a member whose path leads back here
        // finds this object instead of loading it again.
        made?.Invoke(record);
        BindMembers(record, map, owner);
        return record;
    }

    private object BindShortForm(Node node, Type type, SceneObject? owner)
    {
        try
        {
            if (FindShortForm(type, forList: node is ListNode) is { } method)
            {
                // The tag has already chosen the type; left on, it would be looked up again if the
                // parameter is itself a record.
                var bare =
                    node is ScalarNode scalar ? new ScalarNode(node.Place, null, scalar.Text, scalar.Quoted) : node;
                var argument = Bind(bare, method.GetParameters()[0].ParameterType, owner);
                // Unwrapped exceptions let a FormatException from FromContent reach the catch
                // below, which adds the place.
                return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [argument], null)!;
            }

            return Construct(
                node as ListNode ?? throw node.Fault($"expected the fields of a {type.Name}"), type, owner);
        }
        catch (FormatException fault)
        {
            throw node.Fault(fault.Message);
        }
    }

    private object Construct(ListNode list, Type type, SceneObject? owner)
    {
        var count = list.Items.Length;
        // Only the count decides, and the first fit wins: with two required parameters and one
        // optional, lists of 2 or 3 items fit and a list of 1 does not.
        var constructor = Array.Find(type.GetConstructors(), candidate => candidate.GetParameters() is var parameters
            && count <= parameters.Length && count >= parameters.Count(parameter => !parameter.IsOptional))
            ?? throw list.Fault($"a {type.Name} cannot be made from a list of {count}");
        // Type.Missing makes reflection use the default of a parameter that the list leaves out.
        var arguments = constructor.GetParameters()
            .Select((parameter, i) => i < count ? Bind(list.Items[i], parameter.ParameterType, owner) : Type.Missing);
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, [.. arguments], null);
    }
}
