/*
 * Checks the rules by which scripts run: how conditions read values, how names find objects, which
 * lists are waited for, and what ends a run early. Some tests call the engine's parts directly on
 * an object made in code, others play a whole YAML script and step the clock. Progress is mostly
 * read from save keys that the scripts set on their way, so a key that is still 0 marks a step
 * that was not reached.
 */
namespace Vernholt.Tests;

public class ScriptFlowTests
{
    /// <summary>
    /// A bare name holds if its value is not 0. Without "own" the variables of the target are not
    /// looked at, so mine == 7 fails although the target has a 7.
    /// </summary>
    [Theory]
    [InlineData("absent > 10", false)]
    [InlineData("3 < 5", true)]
    [InlineData("saved", true)]
    [InlineData("not saved", false)]
    [InlineData("saved >= 4", true)]
    [InlineData("saved <= 3", false)]
    [InlineData("mine == 7", false)]
    [InlineData("own mine == 7", true)]
    [InlineData("own mine != saved", true)]
    [InlineData("own saved == 4", true)]
    public void ConditionsReadNumbersVariablesAndTheSave(string line, bool holds)
    {
        using var game = Stage.Playing("");
        var target = new SceneObject("Target").Add<ScriptObjectBase>();
        target.SetNamedIntVariable("mine", 7);
        // A variable of -9999 counts as not set: "own saved == 4" holds because the lookup passes
        // over it and takes the 4 from the save.
        target.SetNamedIntVariable("saved", -9999);
        SaveGame.SetInt("saved", 4, false);

        Assert.Equal(holds, ActionObjectCondition.FromContent(line).Evaluate(target));
    }

    [Fact]
    public void ANameMeansTheFirstLiveObjectOfTheRunTheTargetTheStepAndTheRegistry()
    {
        using var game = Stage.Playing("Target: {ScriptObjectBase: {}, children: {Arm: {children: {Hand: {}}}}}");
        var target = game["Target"].Get<ScriptObjectBase>()!;
        // The array is in the order in which the lookup should prefer them, and the loop below
        // relies on that.
        SceneObject[] candidates = [new("run"), new("target"), new("step"), new("registry")];
        target.SetNamedParameter("it", candidates[1]);
        GlobalObjectVariables.SetGameVariable("it", candidates[3]);
        // The second argument takes the parameters of the step and the third those of the run,
        // which is why candidates 2 and 0 appear in this order.
        var context =
            new ActionObject.ActionObjectExecuteContext(target, [new("it", candidates[2])], [new("it", candidates[0])]);
        // The kind of action does not matter here, as it just gives access to the lookup.
        var action = new AO_Delay();

        foreach (var candidate in candidates)
        {
            Assert.Same(candidate, action.FindObjectFromContext(context, "it"));
            // Destroying the one just found makes the next in line the answer, and after the last
            // there is none left.
            candidate.DestroyNow();
        }

        Assert.Null(action.FindObjectFromContext(context, "it"));
        // A leading slash starts a path among the children of the target, instead of a name to
        // look up.
        Assert.Same(game["Hand"], action.FindObjectFromContext(context, "/Arm/Hand"));
        Assert.Null(action.FindObjectFromContext(context, "/Leg"));
        Assert.True(game.Logged("couldn't find child of Target called Leg"));
    }

    [Fact]
    public void AListWaitsOnlyForWhatItShouldAndStopsWithItsTarget()
    {
        // The nested list is skipped because main is already 1 when its condition "not main" is
        // read. AO_DestroyObject without a name destroys the script's own object, so main = 3 must
        // not be reached.
        using var game = Stage.Playing("""
            Script:
              ActionObjectExecutor:
                actionListSequence:
                  - {runAsyncronously: true, actionList: [!AO_Delay 0.5, !AO_SetSaveKeyValue aside = 1]}
                  - - !AO_SetSaveKeyValue main = 1
                    - !ActionObjectList {conditions: [not main], actions: [!AO_SetSaveKeyValue skipped = 1]}
                    - !AO_Delay 1
                    - !AO_SetSaveKeyValue main = 2
                    - !AO_DestroyObject
                    - !AO_Delay 0
                    - !AO_SetSaveKeyValue main = 3
            """);
        // Gives main, aside and the number of running lists together, so that one comparison shows
        // a whole moment of the run.
        static (int, int, int) Progress() =>
            (SaveGame.GetInt("main", 0), SaveGame.GetInt("aside", 0), ActionObjectEngine.globalAOLListsRunning);

        game.Execute("Script");
        // Execute runs up to the first wait before it returns, so main is already 1 without a
        // step. The running count is 1 here and also after the asynchronous step has ended, so
        // that step does not add to it.
        Assert.Equal((1, 0, 1), Progress());
        game.Run(0.7f);
        Assert.Equal((1, 1, 1), Progress());
        game.Run(1);
        // After 1.7 s the 1 s delay is over, main has become 2 and the target is gone. The count
        // must fall back to 0 although the list did not reach its end.
        Assert.Equal((2, 1, 0), Progress());
        Assert.Equal(0, SaveGame.GetInt("skipped", 0));
    }

    [Fact]
    public void AnEventRunsItsLinksUpToTheFirstThatIsWaitedFor()
    {
        using var game = Stage.Playing("");
        var target = new SceneObject("Target").Add<ScriptObjectBase>();
        // Makes a link that sets the save key named by mark and then waits 1 s. The delay keeps a
        // list running long enough to show whether the links after it are held back.
        static GameplayEventActionLink Link(string name, string mark, bool aside) => new()
        {
            type = GameplayEventType.CustomEventName,
            customEventName = name,
            runAsyncronously = aside,
            AOL = new() { actions = [AO_SetSaveKeyValue.FromContent($"{mark} = 1"), AO_Delay.FromContent(1)] },
        };
        GameplayEventActionLink[] links =
            [Link("Dig", "a", false), Link("dig", "b", true), Link("dig", "c", false), Link("dig", "d", false)];

        var running = ActionObjectEngine.Instance.ExecuteAOLForGameplayEvent(
            GameplayEventType.CustomEventName, links, target, "dig");

        Assert.False(running!.IsDone);
        // "Dig" differs from "dig" in case, so a does not run. b runs aside and lets c start, c is
        // waited for, and d is therefore not reached.
        Assert.Equal("bc", string.Concat("abcd".Where(mark => SaveGame.GetInt($"{mark}", 0) == 1)));
    }

    [Fact]
    public void ExecutorsKeepTheirConditionsAndAnswerThePointer()
    {
        using var game = Stage.Playing("""
            Bell:
              SphereCollider: {}
              ActionObjectExecutor:
                conditions: [rung]
                actionListSequence: [[!AO_Delay 0]]
                eventTriggers:
                  - {eventType: OnMouseEnter, aols: [[!AO_SetSaveKeyValue touched = 1]]}
                  - {eventType: OnMouseClick, aols: [[!AO_SetSaveKeyValue rung = 1]]}
            """);
        var bell = game["Bell"].Get<ActionObjectExecutor>()!;
        // With rung unset the condition fails, and Execute gives null and leaves the executor
        // locked.
        Assert.Null(bell.Execute());
        Assert.False(bell.IsUnlocked() || bell.HasExecutedAnyEvents());

        // While the camera blends, for 1 s, the pointer still enters but its click is ignored.
        // Cinematic mode is left off so that the blend alone is the cause.
        game.Rig.AddCameraOverride(new() { blendInTime = 1, activateCinematicMode = false }, bell.Transform);
        game.ClickInWorld("Bell");
        Assert.Equal((1, 0), (SaveGame.GetInt("touched", 0), SaveGame.GetInt("rung", 0)));

        game.Run(1);
        game.ClickInWorld("Bell");
        // The click trigger is the second in the list, so its key ends in 1. Its list sets rung,
        // and that is what lets the next Execute through.
        Assert.Equal(1, SaveGame.GetInt("StageBell1", 0));
        Assert.NotNull(bell.Execute());
        Assert.True(bell.IsUnlocked());

        bell.Relock();
        Assert.False(bell.IsUnlocked() || bell.HasExecutedAnyEvents());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WaitingForAnAnimationEndsWhenItsAnimatorStops(bool destroyed)
    {
        using var game = Stage.Playing("""
            Script:
              ActionObjectExecutor:
                actionListSequence:
                  - [!AO_AnimationTrigger {targetParameterName: /Door, triggerName: go, waitForStateToExit: swing}]
              children:
                Door:
                  Animator:
                    controller:
                      states:
                        shut: {transitions: [{to: swing, trigger: go}]}
                        swing: {next: shut, tracks: {self: {position: {0: 0, 5: 1}}}}
            """);
        // The swing lasts 5 s, so after 2 s the script is still waiting for the state to be left.
        var running = game.Execute("Script")!;
        game.Run(2);
        Assert.False(running.IsDone);

        // A destroyed or switched-off animator will not leave its state by itself, so the wait has
        // to notice that and end, or the script would hang.
        Action stop = destroyed ? game["Door"].DestroyNow : () => game["Door"].SetActive(false);
        stop();
        game.Step();

        Assert.True(running.IsDone);
    }

    [Fact]
    public void AResetInMidScriptLeavesNothingBehind()
    {
        using var game = Stage.Playing("""
            Script:
              ActionObjectExecutor:
                actionListSequence:
                  - - !AO_CameraOverride {runAsyncronously: true}
                    - !AO_PostProcessOverride {profile: [!Vignette ]}
            """);
        game.Execute("Script");
        game.Step();
        // The volume must be fetched before the reset, since afterwards there should be none left
        // to find.
        var volume = Scenes.FindAll<PostVolume>().Single(found => found.Priority == 100);

        // The save is kept and no scene is loaded, so the clearing up must come from the reset
        // itself and not from a change of scene.
        GameLoader.DoGameReset(resetSave: false, loadEntryScene: false);
        game.Step();

        Assert.Equal(0, ActionObjectEngine.globalAOLListsRunning);
        Assert.False(CinematicMode.IsActive || volume.IsAlive());
    }
}
