/*
 * Bind chooses by the wanted type, in order: references to engine objects, lists, dictionaries,
 * simple values, and last records. The helpers call Bind again for what lies inside, passing the
 * owner down. BindAsset and BindMembers are also entered from outside, by ContentLibrary for a
 * file's asset and by TreeBuilder for a component. While the library has a Checks list, each
 * record bound is added to it and shared assets are made afresh instead of being reused.
 */
using System.Collections;

namespace Vernholt.Engine;

/// <summary>
/// Turns nodes into values of the types that members ask for. The <c>owner</c> passed along is the object whose
/// component is being filled in, from which <c>$</c> references start.
/// </summary>
internal sealed partial class ValueBinder(ContentLibrary library)
{
    public object? Bind(Node node, Type type, SceneObject? owner)
    {
        // An empty value with a tag goes on, since the tag alone can ask for an object with its
        // defaults.
        if (node is ScalarNode { IsEmpty: true, Tag: null })
        {
            return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null
                ? null
                : throw node.Fault("a value is missing here (a colour that begins with # needs quotes)");
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsAssignableTo(typeof(EngineObject)))
        {
            return BindReference(node, type, owner);
        }

        if (type.IsArray || (type.IsGenericType && type.IsAssignableTo(typeof(IList))))
        {
            return BindList(node, type, owner);
        }

        if (type.IsAssignableTo(typeof(IDictionary)))
        {
            return BindDictionary(node.AsMap(), type, owner);
        }

        return BindSimple(node, type) ?? BindRecord(node, type, owner, null);
    }

    /// <summary>
    /// <paramref name="made"/> hears of the asset as soon as it exists, before its members are bound.
    /// </summary>
    public Asset BindAsset(Node node, Type type, SceneObject? owner, Action<Asset>? made = null)
    {
        // The node is the key, and the folder keeps its parsed documents, so another game that
        // reaches the same node gets the same asset. In that case made is not called.
        if (library.Checks is null && library.Folder.SharedAssets.TryGetValue(node, out var known))
        {
            return known;
        }

        // The place serves as the name until made gives a better one, as ContentLibrary does for
        // an asset loaded by path.
        var asset = (Asset)BindRecord(node, type, owner, value =>
        {
            ((Asset)value).Name = node.Place.ToString();
            made?.Invoke((Asset)value);
        });
        // If another thread has meanwhile bound this node, GetOrAdd returns that thread's asset
        // and this one is dropped.
        return library.Checks is null && Attribute.IsDefined(asset.GetType(), typeof(SharedAttribute))
            ? library.Folder.SharedAssets.GetOrAdd(node, asset)
            : asset;
    }

    public void BindMembers(object target, MapNode map, SceneObject? owner)
    {
        var type = target.GetType();
        foreach (var (name, place, value) in map.Entries)
        {
            var member = AuthoredMember.Find(type, name) ?? throw ContentException.Unknown(
                place, $"{type.Name} has no field '{name}'", name, AuthoredMember.Of(type).Select(m => m.ContentName));

            // A record that the code has given defaults keeps those that the content does not change.
            if (value is MapNode { Tag: null } members && IsPlainClass(member.Type) && member.Get(target) is { } record
                && library.Folder.Expander.Expand(members) is { Tag: null } changes)
            {
                BindMembers(record, changes, owner);
            }
            else
            {
                // A tag, written or brought in by extends, asks for a new object, so it comes
                // here, as does a member that is null. A struct is also built afresh: fields that
                // the content leaves out do not keep the target's values.
                member.Set(target, Bind(value, member.Type, owner));
            }
        }

        // Added after the members, so the records inside a target come before it in the list.
        library.Checks?.Add(new ContentCheck(target, owner, map.Place));
    }

    /// <summary>
    /// Collections are ruled out, so content replaces a list or dictionary whole instead of merging
    /// into it.
    /// </summary>
    private static bool IsPlainClass(Type type) => type.IsClass && !type.IsAssignableTo(typeof(EngineObject))
        && !type.IsAssignableTo(typeof(IEnumerable)) && type.GetConstructor(Type.EmptyTypes) is not null;

    private EngineObject BindReference(Node node, Type type, SceneObject? owner)
    {
        if (node is ScalarNode { Tag: null } reference)
        {
            // Text with a $ is looked up from the owner in its tree; any other text is a content
            // path.
            return reference.Text.StartsWith('$')
                ? ContentLibrary.Narrow(ObjectReference.Resolve(reference, owner), type, node.Place)
                : library.Load(reference.Text, type, node.Place);
        }

        if (node.Tag is not null || type.IsAssignableTo(typeof(Asset)))
        {
            return BindAsset(node, type, owner);
        }

        // What is left is an object written in place. It has a builder of its own, so its
        // components are bound before it is returned, and a $ reference inside starts from this
        // new tree, not from the owner.
        var builder = new TreeBuilder(library);
        var template = builder.Build(node.Place.ToString(), node);
        builder.BindComponents();
        return ContentLibrary.Narrow(template, type, node.Place);
    }

    private IList BindList(Node node, Type type, SceneObject? owner)
    {
        var items = (node as ListNode)?.Items ?? throw node.Fault("expected a list");
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var array = Array.CreateInstance(itemType, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            array.SetValue(Bind(items[i], itemType, owner), i);
        }

        // The array is handed to a constructor that takes the items, as List<T> has.
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private IDictionary BindDictionary(MapNode map, Type type, SceneObject? owner)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, place, value) in map.Entries)
        {
            // The key is marked as quoted so that one spelled null or ~ counts as text, not as a
            // missing value. It is then bound like any value: "3" becomes the number 3 where keys
            // are ints.
            var boundKey = Bind(new ScalarNode(place, null, key, quoted: true), type.GenericTypeArguments[0], owner)!;
            // Keys that differ as text can bind to one value, such as an enum name in two casings;
            // the later entry then wins.
            dictionary[boundKey] = Bind(value, type.GenericTypeArguments[1], owner);
        }

        return dictionary;
    }
}
