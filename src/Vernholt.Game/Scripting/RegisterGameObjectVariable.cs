namespace Vernholt.Game;

/// <summary>Makes its object known to every script by a name.</summary>
public sealed class RegisterGameObjectVariable : Component, IChecked
{
    public string variableName = null!;

    public void Check(ContentCheck check) => check.Require(
        Owner.IsActive, $"'{Name}' starts switched off, so it never registers: pass it as a parameter of the step");

    protected override void OnStart() => GlobalObjectVariables.SetGameVariable(variableName, Owner);
}
