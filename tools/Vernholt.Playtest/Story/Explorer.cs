namespace Vernholt.Playtest;

/// <summary>
/// A player of the whole game. It remembers nothing: each step follows from what the game shows now, so it can take
/// the game up wherever a restart leaves it.
/// </summary>
public sealed partial class Explorer(Garden garden, Bot gardener)
{
    /// <summary>The name of the lesson whose card is up, if one is.</summary>
    public static string? Lesson => ShownChildOf("Coach")?.Name;

    /// <summary>Does the next thing there is to do. False when the garden holds nothing more.</summary>
    public bool Act()
    {
        if (garden.State == GameState.LaunchScreen)
        {
            garden.DismissNotices();
            garden.EnterWorld();
        }
        else if (garden.State == GameState.Meta)
        {
            garden.Watch();
            return Explore();
        }
        else if (GlobalSceneState.InTutorial)
        {
            FollowLesson();
        }
        else
        {
            garden.RunUntil(
                () => !garden.TryCloseOverlay() && !CinematicMode.IsActive, what: "the round to take input");
            gardener.PlayToTheEnd(garden);
            garden.WaitForWorld();
        }

        return true;
    }

    private static SceneObject? ShownChildOf(string name) =>
        Array.Find(Scenes.FindByName(name)!.Transform.Children.ToArray(), static child => child.Owner.IsActive)?.Owner;

    private void FollowLesson()
    {
        garden.RunUntil(static () => Lesson is not null, withinSeconds: 5, what: "the next lesson");
        garden.WaitForRest();
        garden.WaitForCamera();
        var lesson = Lesson;
        if (lesson == "Grow")
        {
            garden.Grow(wait: false);
        }
        else
        {
            // Where the hand points.
            var pointer = ShownChildOf("Pointers")!;
            garden.Drag(
                Garden.ScreenPointOf(pointer.Transform.Position),
                Garden.ScreenPointOf(pointer.FindChild("Target")!.Transform.Position));
        }

        garden.RunUntil(() => Lesson != lesson, withinSeconds: 5, what: $"the end of the lesson {lesson}");
    }
}
