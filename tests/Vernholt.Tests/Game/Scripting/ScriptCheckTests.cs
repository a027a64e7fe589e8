/*
 * Runs the content check over a deliberately faulty scene and compares its reports with
 * expectations written into the scene itself. The text is both the input and the answer key: the
 * checker reads it as the file Faulty.yaml, where the expectations are mere YAML comments, and the
 * test then walks through the same lines and looks up the faults of each.
 */
namespace Vernholt.Tests;

public class ScriptCheckTests
{
    /// <summary>
    /// Correct lines stand beside broken ones so that false alarms show too. For example, box/Lid
    /// is accepted because the step before spawned a prefab with that child, while door is unknown
    /// in the second list, as the optionalParameters belong to the first.
    /// </summary>
    [Fact]
    public void EachBrokenRuleIsReportedAtItsOwnLineAndNothingElseIs()
    {
        // What follows a # must be in a fault of that line.
        const string scene = """
            !Scene
            CameraRig: {extends: prefabs/world/CameraRig}
            Script:
              children:
                Door:
                  Probe: {}
                  Animator: {controller: {states: {shut: {transitions: [{to: open, trigger: go}]}, open: {}}}}
              ActionObjectExecutor:
                actionListSequence:
                  - optionalParameters: [[door, $Door]]
                    actionList:
                      - !AO_SendMessage door Ping
                      - !AO_SendMessage door Pong  # receives 'Pong'
                      - !AO_AnimationTrigger /Door go
                      - !AO_AnimationTrigger /Door og  # no parameter 'og'
                      - !AO_AnimationTrigger {targetParameterName: door, waitForStateToExit: ajar}  # no state 'ajar'
                      - !AO_AnimationTrigger {targetParameterName: door, waitForStateToExit: open}  # for ever
                      - !AO_ActivateDeactivate door/Knob on  # no child 'Knob'
                      - !AO_UnlockNavNode door  # has no NavNode
                      - !AO_SpawnObject {spawnPrefab: {children: {Lid: {}}}, spawnedObjectParameterName: box}
                      - !AO_DestroyObject box/Lid
                  - - !AO_DestroyObject door  # nothing is called 'door'
                    - !AO_CinematicMode true  # more often than off
                    - !AO_CameraOverride {overrideParms: {overrideID: held}}  # set runAsyncronously
                    - !AO_CameraOverrideEnd held
                    - !AO_CameraOverrideEnd hled  # is called 'hled'
                    - !AO_PostProcessOverride {runAsyncronously: true, mTag: soft, profile: []}  # ends 'soft'
                    - !AO_TriggerAOLExecutor Nobody  # 'Nobody'
                    - !AO_GamePieceActionCount Increment  # has no GamePiece
                    - !AO_UnlockAchievement FindDad  # 'FindDad'
            Twin:
              children:
                Lonely: {ActionObjectExecutor: {}}  # nothing to run
            Piece:
              GamePiece:
                pieceDefinition:
                  eventActions:
                    - {type: Spawned, AOL: [!AO_GamePieceActionCount Increment]}  # lowers its action count
                    - {type: Spawned, AOL: []}  # never runs
            A:
              NavNode: {connections: [{targetNode: $B, arrowObject: $Wide}]}  # in a circle
              children:
                Wide:
                  extends: prefabs/world/navigation#Arrow
                  position: [11, 0, 0]
                  MetaArrow: {arrowMesh: $Look}  # off a 4:3 screen
            B:
              NavNode: {connections: [{targetNode: $C}]}  # no connection back
            C:
              NavNode: {connections: [{targetNode: $A}]}  # needs its targetNode and its arrowObject
            """;
        using var game = Stage.WithFiles("Faulty", ("scenes/Faulty", scene));

        var faults = ContentCheck.FindFaults();

        Assert.All(scene.Split('\n').Index(), line =>
        {
            var here = faults.FindAll(fault => fault.Contains($"Faulty.yaml:{line.Index + 1}:"));
            // The marker is a # with two spaces before it and one after, so the # in
            // prefabs/world/navigation#Arrow does not split its line. A second marker in one line
            // would give three parts, and the line would count as one without an expectation.
            if (line.Item.Split("  # ") is [_, var expected])
            {
                // One matching fault is enough here. Further faults at a marked line do not fail
                // the test.
                Assert.Contains(here, fault => fault.Contains(expected));
            }
            else
            {
                Assert.Empty(here);
            }
        });
    }
}
