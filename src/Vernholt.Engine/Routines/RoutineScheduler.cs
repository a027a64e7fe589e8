namespace Vernholt.Engine;

/// <summary>Resumes a game's routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public void Add(Routine routine) => routines.Add(routine);

    public void Resume()
    {
        var frame = Clock.Frame;
        for (var i = 0; i < routines.Count; i++)
        {
            routines[i].ResumeIfDue(frame);
        }

        routines.RemoveAll(static routine => routine.IsDone);
    }

    public void ResumeEndOfFrame()
    {
        // Routines started from here on wait for the end of the next frame.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            if (routines[i].WaitsForEndOfFrame)
            {
                routines[i].Step();
            }
        }
    }
}
