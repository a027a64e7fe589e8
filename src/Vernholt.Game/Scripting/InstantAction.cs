namespace Vernholt.Game;

/// <summary>An action that has had its whole effect by the time it has been started.</summary>
public abstract class InstantAction : ActionObject
{
    public sealed override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        Apply(context);
        yield break;
    }

    public sealed override bool CanRunAsync() => false;

    protected abstract void Apply(ActionObjectExecuteContext context);
}
