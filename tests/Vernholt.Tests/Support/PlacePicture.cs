namespace Vernholt.Tests;

/// <summary>What can be seen of the place that the camera is at, as lines of text to compare.</summary>
public static class PlacePicture
{
    private const float SettlingSeconds = 10;

    /// <summary>Waits until all is still. Of what moves for ever, it notes only which animation plays.</summary>
    public static string[] Take(Garden game)
    {
        game.Watch();
        game.MovePointer(Vector2.Zero);
        game.Run(SettlingSeconds);
        return [.. Describe(Garden.Here.Transform.Root.Owner).Order(StringComparer.Ordinal)];
    }

    private static IEnumerable<string> Describe(SceneObject thing)
    {
        if (!thing.IsActive)
        {
            return [];
        }

        if (thing.Get<WorldControlLook>() is not null)
        {
            return [thing.Path];
        }

        if (thing.Get<Animator>() is { StateName: { } state } animator && animator.Controller.States[state].Loop)
        {
            return [$"{thing.Path} plays {state}"];
        }

        var pose = thing.Transform;
        return pose.Children.ToArray().SelectMany(static child => Describe(child.Owner)).Prepend(
            $"{thing.Path} at {Rounded(pose.Position)} to {Rounded(pose.Forward)} size {Rounded(pose.LocalScale)}");
    }

    // Adding zero turns a negative zero into a plain one.
    private static Vector3 Rounded(Vector3 value) => (Vector3.Round(value * 50) / 50) + Vector3.Zero;
}
