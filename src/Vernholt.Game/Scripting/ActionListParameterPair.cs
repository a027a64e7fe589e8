namespace Vernholt.Game;

/// <summary>One step of a sequence: a list and the objects that it knows by name.</summary>
public sealed class ActionListParameterPair
{
    public ActionObjectList? actionList;

    /// <summary>The sequence starts the list and goes on without waiting.</summary>
    public bool runAsyncronously;

    public ActionObjectParameter[] optionalParameters = [];

    /// <summary>A step with no parameters can be just its actions.</summary>
    public static ActionListParameterPair FromContent(List<ActionObject?> actions) =>
        FromContent(ActionObjectList.FromContent(actions));

    /// <summary>Or just the path of its list.</summary>
    public static ActionListParameterPair FromContent(ActionObjectList list) => new() { actionList = list };
}
