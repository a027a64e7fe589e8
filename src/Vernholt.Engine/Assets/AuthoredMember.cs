/*
 * Finds by reflection which members of a type content may set, and reads and writes them. Of
 * collects them once per type and caches the array; Find looks up a written name in it, and Get
 * and Set then work on a given object. ContentCheck walks the same list to report required members
 * that are still null.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vernholt.Engine;

/// <summary>A member that content can set and that instantiating copies: public, writable and not transient.</summary>
internal sealed class AuthoredMember
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>
    /// Concurrent because it is static, and so shared by whatever threads ask; callers get the
    /// cached array itself and must not change it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> ByType = new();

    private readonly MemberInfo info;

    private AuthoredMember(MemberInfo info, Type type) => (this.info, Type) = (info, type);

    public string Name => info.Name;

    /// <summary>The name as content writes it, with a small first letter.</summary>
    public string ContentName => char.ToLowerInvariant(Name[0]) + Name[1..];

    public Type Type { get; }

    /// <summary>Whether it is a reference that is declared never to be null.</summary>
    public bool IsRequired =>
        !Type.IsValueType && Nullability(new NullabilityInfoContext()) == NullabilityState.NotNull;

    public static AuthoredMember[] Of(Type type) => ByType.GetOrAdd(type, Collect);

    /// <summary>
    /// Only the first letter may differ in case: "localScale" finds LocalScale, "localscale" finds
    /// nothing. An empty name fails the length test before it is sliced, and gives null.
    /// </summary>
    public static AuthoredMember? Find(Type type, string name)
    {
        foreach (var member in Of(type))
        {
            if (member.Name.Length == name.Length && member.Name.AsSpan(1).SequenceEqual(name.AsSpan(1))
                && char.ToLowerInvariant(member.Name[0]) == char.ToLowerInvariant(name[0]))
            {
                return member;
            }
        }

        return null;
    }

    /// <summary>
    /// A string member counts too, being a reference type.
    /// </summary>
    public static bool HoldsReferences(Type structType) =>
        Array.Exists(Of(structType), static member => !member.Type.IsValueType);

    public object? Get(object target) =>
        info is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)info).GetValue(target);

    /// <summary>
    /// For a struct, the target must be the boxed value that the caller goes on using, as only that
    /// box is changed. DoNotWrapExceptions lets an exception from a property's setter through as
    /// itself, not inside a TargetInvocationException.
    /// </summary>
    public void Set(object target, object? value)
    {
        (info as FieldInfo)?.SetValue(target, value);
        (info as PropertyInfo)?.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static AuthoredMember[] Collect(Type type)
    {
        var fields = type.GetFields(Public)
            .Where(field => !field.IsInitOnly)
            .Select(field => new AuthoredMember(field, field.FieldType));
        // A property without a setter fails the pattern, as does one with a private setter; an
        // init setter passes. Indexers are dropped because Get and Set pass no index.
        var properties = type.GetProperties(Public)
            .Where(property => property is { CanRead: true, SetMethod.IsPublic: true })
            .Where(property => property.GetIndexParameters().Length == 0)
            .Select(property => new AuthoredMember(property, property.PropertyType));
        return [.. fields.Concat(properties).Where(member => member.IsAuthored())];
    }

    private bool IsAuthored() => !Attribute.IsDefined(info, typeof(TransientAttribute))
        && !Type.IsAssignableTo(typeof(Delegate)) && Type != typeof(Routine);

    /// <summary>
    /// Code compiled without nullable annotations gives Unknown, which IsRequired does not count as
    /// required.
    /// </summary>
    private NullabilityState Nullability(NullabilityInfoContext context) =>
        (info is FieldInfo field ? context.Create(field) : context.Create((PropertyInfo)info)).ReadState;
}
