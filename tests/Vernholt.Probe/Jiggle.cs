namespace Vernholt.Probe;

/// <summary>
/// Moves its object to and fro by a hair in every frame, so that it never stands still, and says when what else is in
/// the scene has surely stood still long enough to count as still.
/// </summary>
public sealed class Jiggle : Component
{
    private const int SettlingFrames = 60;

    private int frames;

    protected override void OnFrame()
    {
        Transform.LocalPosition += new Vector3(++frames % 2 == 0 ? 0.001f : -0.001f, 0, 0);
        if (frames == SettlingFrames)
        {
            Log.Message("settled");
        }
    }
}
