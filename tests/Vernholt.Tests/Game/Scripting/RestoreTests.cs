/*
 * Checks that reopening a saved game brings the world to the state its finished scripts would have
 * left, without running them twice. A script is played or started, Reopen ends the session and
 * loads it again, and the world is then compared. The main test puts the world into words with
 * Describe, once after a full run and once after a restore, while the others look at a position,
 * at the calls a Probe has recorded or at a save key.
 */
namespace Vernholt.Tests;

public class RestoreTests
{
    /// <summary>
    /// The steps build on each other: the barrel must be spawned and named before the cart can move
    /// to it, and the Spark, with a lifeTime of 0.2, is gone before the world is described. The
    /// opening delay leaves a moment in which the game can be quit before anything has changed.
    /// </summary>
    private const string Yard = """
        NavNode_Far: {NavNode: {}, position: [0, 0, 10]}
        Yard:
          children:
            Lamp: {active: false, Probe: {}}
            Weeds: {}
            Statue: {MeshRenderer: {mesh: models/props#rock}}
            Cart: {position: [1, 0, 0]}
            Shed: {position: [4, 0, 2], rotation: [0, 90, 0]}
            Gate:
              Animator: {controller: {states: {shut: {transitions: [{to: open, when: opened}]}, open: {}}}}
          ActionObjectExecutor:
            actionListSequence:
              - optionalParameters: [[far, $NavNode_Far]]
                actionList:
                  - !AO_Delay 0.5
                  - !AO_ActivateDeactivate /Lamp on
                  - !AO_SendMessage /Lamp Ping
                  - !AO_ExecuteAOL {aol: [!AO_DestroyObject /Weeds, !AO_UnlockNavNode far]}
                  - !AO_SwapMaterial {targetParameter: /Statue, newMaterial: materials/nature#Water}
                  - !AO_SpawnObject {spawnPrefab: {name: Spark}, lifeTime: 0.2, makeChildOfSpawnTarget: true}
                  - !AO_SpawnObject
                    spawnPrefab: {name: Barrel}
                    lifeTime: 0
                    targetParameter: /Shed
                    localPositionOffset: [0, 0, 1]
                    makeChildOfSpawnTarget: true
                    spawnedObjectParameterName: barrel
                  - !AO_MoveObject
                    {moveObjectParameterName: /Cart, targetObjectParameterName: barrel, targetOffsetPosition: [0, 0, 2],
                     doRotation: true, doScale: true, targetScale: 2}
                  - !AO_AnimationTrigger {targetParameterName: /Gate, booleanName: opened, booleanValue: true}
                  - !AO_SetSaveKeyValue own tidy = 3
                  - !AO_UnlockItem pieces/plants#Plant2Def
        """;

    /// <summary>
    /// At 3 s the script has long ended. At 0.1 s it is still inside its 0.5 s delay, so the
    /// restore has to supply the whole effect.
    /// </summary>
    [Theory]
    [InlineData(3f)]
    [InlineData(0.1f)]
    public void ARestartLeavesTheWorldAsTheWholeScriptDoes(float secondsBeforeQuitting)
    {
        using var played = Stage.Playing(Yard);
        var untouched = Describe(played);
        played.Play("Yard");
        played.Run(0.5f);
        var expected = Describe(played);
        // An aspect that the script leaves unchanged would make the final comparison say nothing,
        // so each one must differ from its untouched value.
        Assert.All(untouched.Zip(expected), aspect => Assert.NotEqual(aspect.First, aspect.Second));
        // Shed stands at (4, 0, 2) and its turn of 90 degrees points its forward along +X. The
        // barrel, 1 ahead of it, is at (5, 0, 2), and the cart, 2 ahead of the barrel, is at (7,
        // 0, 2).
        Near.Equal(new Vector3(7, 0, 2), played["Cart"].Transform.Position);

        using var game = Stage.Playing(Yard);
        game.Execute("Yard");
        game.Run(secondsBeforeQuitting);
        game.Reopen();

        Assert.Equal(expected, Describe(game));
    }

    /// <summary>
    /// The stone is moved by 1 from where it stands, so a second application would show as 2.
    /// Nothing is executed here: starting the stage has to be enough.
    /// </summary>
    [Fact]
    public void TheStartNodesApproachScriptIsAppliedOnceOnAFirstStart()
    {
        using var game = Stage.Playing("""
            NavNode_Start:
              NavNode: {pointsOfInterest: [$self]}
              PointOfInterest: {cameraApproachAOL: $self}
              ActionObjectExecutor: {actionListSequence: [[!AO_MoveObject {moveObjectParameterName: /Stone, moveTime: 0,
                targetObjectParameterName: /Stone, targetOffsetPosition: [1, 0, 0]}]]}
              children: {Stone: {}}
            """);

        Near.Equal(Axis.Right, game["Stone"].Transform.Position);
    }

    [Fact]
    public void OnlyLastingExecutorsAreRestoredOnceEachAndAlsoWhileSwitchedOff()
    {
        // The four executors share one list through the YAML anchor, apart from Outdated, whose
        // condition reads a name that is not set and so fails.
        using var game = Stage.Playing("""
            Hidden:
              active: false
              Probe: {}
              ActionObjectExecutor: {actionListSequence: &ping [[!AO_SendMessage Ping]]}
            Passing: {Probe: {}, ActionObjectExecutor: {nonPersistent: true, actionListSequence: *ping}}
            Forced: {Probe: {}, ActionObjectExecutor: {actionListSequence: *ping}}
            Outdated:
              Probe: {}
              ActionObjectExecutor:
                checkConditionsOnSaveRestore: true
                actionListSequence: [{actionList: {conditions: [never], actions: [!AO_SendMessage Ping]}}]
            """);

        // A namesake shares the save key, and has not had its one restore yet.
        var forced = new SceneObject("Forced").Add<ActionObjectExecutor>();
        // Forced is saved as unlocked through its namesake, without its own list having been
        // played in the scene.
        forced.RestoreFromSave(forceUnlock: true);
        Array.ForEach(["Hidden", "Passing", "Outdated"], game.Play);

        game.Reopen();
        // Hidden has already been restored by the reopening, even though it is inactive, so this
        // second call must not ping again.
        game["Hidden"].Get<ActionObjectExecutor>()!.RestoreFromSave(forceUnlock: true);

        // Passing is missing because it is nonPersistent, and Outdated because its condition is
        // checked again on restore.
        Assert.Equal(
            ["Hidden.ping", "Forced.ping"], Probe.Calls.Where(call => call.EndsWith("ping", StringComparison.Ordinal)));
    }

    [Fact]
    public void ATriggerWithoutListsThatWasClickedRestoresAsNothing()
    {
        using var game = Stage.Playing("""
            Bell:
              SphereCollider: {}
              ActionObjectExecutor: {eventTriggers: [{eventType: OnMouseClick}]}
            """);
        game.ClickInWorld("Bell");
        game.Step();
        // The key ends in the index of the trigger, here 0, and is written although the trigger
        // has no lists to run.
        Assert.Equal(1, SaveGame.GetInt("StageBell0", 0));

        game.Reopen();

        Assert.True(game["Bell"].Get<ActionObjectExecutor>()!.HasExecutedAnyEvents());
    }

    /// <summary>
    /// Gives the parts of the world that Yard's script changes as seven strings in a fixed order,
    /// so that two worlds can be compared entry by entry. Inactive children are included, or the
    /// lamp would be missing before it is switched on.
    /// </summary>
    private static string[] Describe(Stage game)
    {
        // Rounding to hundredths hides small float differences: 1.234 becomes 123. Adding zero
        // turns -0 into 0, which would otherwise be written differently.
        static string Rounded(Vector3 value) => (Vector3.Round(value * 100) + Vector3.Zero).ToString();
        var yard = game["Yard"];
        return
        [
            string.Join('\n', yard.GetAllInChildren<Transform>(includeInactive: true).Select(part =>
                $"{part.Owner.Path} {part.Owner.IsActive} {Rounded(part.Position)}"
                + $" {Rounded(part.Forward)} {part.Scale}")),
            game["Statue"].Get<Renderer>()!.Material.Name,
            game["Gate"].Get<Animator>()!.StateName!,
            $"pings {Probe.Calls.Count(call => call == "Lamp.ping")}",
            $"tidy {yard.Get<ScriptObjectBase>()!.GetNamedIntVariable("tidy", 0)}",
            $"open {game["NavNode_Far"].Get<NavNode>()!.unlocked}",
            $"items {GardenGame.Instance.powerupInventory.HasAtLeastOneItem()}",
        ];
    }
}
