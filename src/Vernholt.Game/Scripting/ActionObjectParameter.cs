namespace Vernholt.Game;

/// <summary>An object that a script knows by a name. Content writes <c>[door, $Door]</c>.</summary>
public struct ActionObjectParameter(string name, EngineObject? parm)
{
    public string name = name;
    public EngineObject? parm = parm;
}
