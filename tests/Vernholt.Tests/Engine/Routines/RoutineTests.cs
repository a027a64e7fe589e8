/*
 * Exercises routines, which run an IEnumerator<Wait> on a component and resume it as its waits
 * end. The tests start them on a shared Probe called owner, advance the sandbox by steps or
 * seconds, and then look at IsDone. The helper After wraps one wait, or another routine, in a
 * routine that ends when it does. The sandbox is made before the owner, and is disposed of after
 * the test.
 */
namespace Vernholt.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly Sandbox game = new();
    private readonly Probe owner = new SceneObject("owner").Add<Probe>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyWaitsInGameSecondsStandStillInAPause()
    {
        Clock.Scale = 0;
        // The order here is the order of the expected flags below: just the last wait counts game
        // seconds, so a second at scale 0 leaves it alone unfinished.
        var routines = new[] { Wait.Frame, Wait.EndOfFrame, Wait.RealSeconds(0.5f), Wait.Seconds(0.5f) }
            .Select(wait => owner.StartRoutine(After(wait))).ToList();
        game.Run(1);
        Assert.Equal([true, true, true, false], routines.Select(routine => routine.IsDone));

        Clock.Scale = 1;
        // 0.4 s is short of the 0.5 s wait; the 0.2 s that follow bring it to 0.6 s.
        game.Run(0.4f);
        Assert.False(routines[3].IsDone);
        game.Run(0.2f);
        Assert.True(routines[3].IsDone);
    }

    [Fact]
    public void NestedRoutinesStartAtOnceAndEndInTheSameFrame()
    {
        var inner = owner.StartRoutine(After(Wait.Frame));
        // Three routines deep: outer waits for a middle one, which waits for inner. One step must
        // finish all of them, not one level a step.
        var outer = owner.StartRoutine(After(owner.StartRoutine(After(inner))));
        // A condition that already holds needs no step at all, even through two levels of nesting.
        Assert.True(owner.StartRoutine(After(owner.StartRoutine(After(Wait.Until(() => true))))).IsDone);
        Assert.False(outer.IsDone);

        game.Step();
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void ARoutineStartedInAFrameDoesNotResumeInIt()
    {
        Routine? routine = null;
        // The hook runs in the frame, and ??= keeps it from starting a second routine.
        owner.onFrame = () => routine ??= owner.StartRoutine(After(Wait.Frame));
        game.Step();
        Assert.False(routine!.IsDone);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("switch off")]
    [InlineData("throw")]
    public void HoweverARoutineIsCutShortItCleansUpAndItsWaiterGoesOn(string end)
    {
        game.ExpectError("boom");
        var steps = new List<string>();
        // The waiter lives on another object, so that destroying or switching off the owner cuts
        // short Doomed alone.
        var waiter = new SceneObject("other").Add<Probe>().StartRoutine(After(owner.StartRoutine(Doomed())));
        game.Step(3);

        Assert.Equal(["first", "finally"], steps);
        Assert.True(waiter.IsDone);

        IEnumerator<Wait> Doomed()
        {
            try
            {
                steps.Add("first");
                yield return Wait.Frame;
                switch (end)
                {
                    case "destroy": owner.Owner.DestroyNow(); break;
                    case "switch off": owner.Owner.SetActive(false); break;
                    default: throw new InvalidDataException("boom");
                }

                yield return Wait.Frame;
                steps.Add("too far");
            }
            finally
            {
                steps.Add("finally");
            }
        }
    }

    [Fact]
    public void NothingStartsOnAnObjectThatIsOff()
    {
        owner.Owner.SetActive(false);
        // Empties the call log, so that what is read below comes from after this point.
        Probe.Take();
        owner.StartRoutine(Ping());
        owner.Owner.SetActive(true);
        game.Step();
        Assert.DoesNotContain("ping", Probe.Take());

        IEnumerator<Wait> Ping()
        {
            owner.Ping();
            yield break;
        }
    }

    private static IEnumerator<Wait> After(Wait wait)
    {
        yield return wait;
    }
}
