/*
 * Steps an animator and tween sequences through known numbers of frames and compares states and
 * positions with values worked out by hand. The expected values rest on a frame of 1/30 s, so 15
 * steps are half a second.
 */
namespace Vernholt.Tests;

public class AnimationTests
{
    /// <summary>
    /// The hop track is added to the authored pose: Body rests at (1, 0, 0) and peaks at (1, 2, 0).
    /// </summary>
    private const string Hopper = """
        Animator:
          controller:
            entry: [{to: idle, when: awake}]
            fromAny: [{to: hop, trigger: jump}]
            states:
              asleep: {transitions: [{to: waking, when: awake}]}
              waking: {length: 1, next: idle}
              idle: {loop: true}
              hop:
                next: idle
                tracks: {Body: {position: {0: 0, 0.5: [0, 2, 0], 1: 0}}}
        children:
          Body: {position: [1, 0, 0]}
        """;

    [Fact]
    public void AnAnimatorFollowsItsParametersAndReturnsToTheAuthoredPose()
    {
        using var game = new Sandbox(("hopper", Hopper));
        var (late, early) =
            (Content.Load<Animator>("hopper").Instantiate(), Content.Load<Animator>("hopper").Instantiate());
        // Set before the first frame, awake lets the entry rule lead straight to idle. Set a frame
        // later, it finds the animator already in asleep, which can only leave by way of waking.
        early.SetBool("awake", true);
        game.Step();
        late.SetBool("awake", true);
        game.Step();
        Assert.Equal(("waking", "idle"), (late.StateName, early.StateName));

        var body = early.Owner.FindChild("Body")!.Transform;
        early.SetTrigger("jump");
        game.Step(15);
        Near.Equal(new Vector3(1, 2, 0), body.LocalPosition);
        game.Run(1);
        Near.Equal(Axis.Right, body.LocalPosition);
        Assert.Equal(("idle", "idle"), (late.StateName, early.StateName));
    }

    [Fact]
    public void ASequenceRunsItsPartsInTurnUnlessItsTargetGoes()
    {
        using var game = new Sandbox();
        var finished = new List<string>();
        var (kept, lost) = (new SceneObject("kept").Transform, new SceneObject("lost").Transform);
        foreach (var target in new[] { kept, lost })
        {
            Tween.Sequence(
                target,
                Tween.Move(target, Axis.Up, 1),
                Tween.Move(target, Axis.Right, 1).WithEase(Ease.Linear),
                Tween.Call(() => finished.Add(target.Name)));
        }

        // After 1.5 s the first move is complete and the second, which is linear, is halfway from
        // (0, 1, 0) to (1, 0, 0).
        game.Step(45);
        Near.Equal(new Vector3(0.5f, 0.5f, 0), kept.Position);
        // The target goes in the middle of its sequence, so its closing call must not add "lost"
        // to the list.
        lost.Owner.DestroyNow();
        game.Run(1);
        Assert.Equal(["kept"], finished);
    }
}
