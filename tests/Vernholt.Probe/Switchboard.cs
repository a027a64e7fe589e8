namespace Vernholt.Probe;

/// <summary>Lets a test change the scene: the keys 1, 2, 3 and so on each switch a component on or off.</summary>
public sealed class Switchboard : Component
{
    /// <summary>Each is an object's name and a component's type, with a space between.</summary>
    public List<string> Switches { get; set; } = [];

    protected override void OnFrame()
    {
        for (var i = 0; i < Switches.Count; i++)
        {
            if (Input.WasPressed(Key.Digit1 + i))
            {
                var wanted = Switches[i];
                var found = Scenes.FindAll<Component>().Single(each => $"{each.Name} {each.GetType().Name}" == wanted);
                found.Enabled = !found.Enabled;
            }
        }
    }
}
