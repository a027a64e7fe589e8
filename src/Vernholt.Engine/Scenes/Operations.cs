/*
 * Finds public parameterless methods by name through reflection and calls them on an object's
 * components, with Send and HasOperation both resolving names through the cached lookup in Find.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vernholt.Engine;

/// <summary>Calls the public, parameterless methods of components by name, as content does.</summary>
public static class Operations
{
    /// <summary>
    /// A null value records that the type has no such method, so misses are not looked up again
    /// either.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>Calls the operation on every component of the object that has it.</summary>
    public static void Send(this SceneObject target, string operation, bool requireReceiver = true)
    {
        // The list is complete before the first call, so an operation can add or remove components
        // without upsetting the walk.
        var receivers = target.Components.Where(component => Find(component, operation) is not null).ToList();
        if (requireReceiver && receivers.Count == 0)
        {
            Log.Error($"No component of {target.Name} has an operation called {operation}.", target);
        }

        foreach (var receiver in receivers)
        {
            try
            {
                // Without wrapping, the catch below logs the operation's own exception, not a
                // TargetInvocationException around it.
                Find(receiver, operation)!.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, null, null);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, receiver);
            }
        }
    }

    public static bool HasOperation(this SceneObject target, string operation) =>
        target.Components.Any(component => Find(component, operation) is not null);

    private static MethodInfo? Find(Component component, string operation) => Methods.GetOrAdd(
        (component.GetType(), operation),
        static key => key.Item1.GetMethod(key.Item2, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes));
}
