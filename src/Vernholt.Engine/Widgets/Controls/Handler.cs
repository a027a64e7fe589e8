using System.Reflection;

namespace Vernholt.Engine;

/// <summary>
/// A public method of a component that a control calls. Content writes <c>[$Screen, OnBTN_Resume]</c>. The method takes
/// nothing, or the control's new value, or a third item of the list: an object, or a component on it.
/// </summary>
public sealed class Handler
{
    public Handler()
    {
    }

    public Handler(SceneObject target, string operation, SceneObject? argument = null) =>
        (Target, Operation, Argument) = (target, operation, argument);

    public SceneObject Target { get; set; } = null!;

    public string Operation { get; set; } = "";

    public SceneObject? Argument { get; set; }

    internal void Call(object? value = null)
    {
        if (!Target.IsAlive())
        {
            return;
        }

        if (Find(value) is var (receiver, method, arguments))
        {
            method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        else
        {
            Log.Error(Missing(), Target);
        }
    }

    /// <summary><paramref name="value"/> is of the kind that the control hands over.</summary>
    internal void Check(ContentCheck check, object? value = null) =>
        check.Require(Target is null || Find(value) is not null, Missing());

    private string Missing() => $"no component of '{Target?.Name}' has an operation '{Operation}' that fits";

    private (Component, MethodInfo, object?[])? Find(object? value)
    {
        List<object?> offered = Argument is null ? [value] : [Argument, .. Argument.Components];
        foreach (var component in Target.Components)
        {
            foreach (var method in component.GetType().GetMember(Operation).OfType<MethodInfo>())
            {
                switch (method.GetParameters())
                {
                    case []:
                        return (component, method, []);
                    case [var parameter] when offered.Find(parameter.ParameterType.IsInstanceOfType) is { } argument:
                        return (component, method, [argument]);
                }
            }
        }

        return null;
    }
}
