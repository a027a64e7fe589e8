namespace Vernholt.Game;

/// <summary>Sets a save key, or a variable of the script's target.</summary>
public sealed class AO_SetSaveKeyValue : InstantAction, IChecked
{
    public string keyName = "";
    public int intValue;
    public ActionObjectCondition.VariableType type;

    /// <summary>Reads "key = 1"; "own" before the name sets the target's variable.</summary>
    public static AO_SetSaveKeyValue FromContent(string line) =>
        ShortForm.ScopedWords(line) is (var type, [var key, "=", var digits]) && int.TryParse(digits, out var value)
            ? new AO_SetSaveKeyValue { type = type, keyName = key, intValue = value }
            : throw new FormatException($"expected a line such as 'key = 1' or 'own name = 1', not '{line}'");

    /// <summary>A save key is in the save already, and may have been changed since.</summary>
    public override void DoSaveRestore(ActionObjectExecuteContext context)
    {
        if (type == ActionObjectCondition.VariableType.ObjectVar)
        {
            Apply(context);
        }
    }

    public void Check(ContentCheck check) => check.Require(keyName.Length > 0, "AO_SetSaveKeyValue needs 'keyName'");

    protected override void Apply(ActionObjectExecuteContext context)
    {
        if (type == ActionObjectCondition.VariableType.SaveKey)
        {
            SaveGame.SetInt(keyName, intValue, true);
        }
        else
        {
            context.eventTarget?.SetNamedIntVariable(keyName, intValue);
        }
    }
}
