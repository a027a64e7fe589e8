/*
 * Checks how the player gets about between connected nodes: when an arrow shows and sparkles, how
 * a click moves the rig, which nodes stay on, and when the guide comes to a spot. Three tests
 * share one small map written as scene text; the other two bring scenes of their own. The seconds
 * given to game.Run place the asserts before or after an arrival.
 */
namespace Vernholt.Tests;

public class NavigationTests
{
    // Start, then Middle to the north, then End beyond it, where something is left to do.
    private const string Path = """
        NavNode_Start:
          NavNode: {unlocked: true, connections: [{targetNode: $Middle, arrowObject: $North}]}
          children:
            North: {extends: prefabs/world/navigation#Arrow, position: [0, 0, 6], rotation: [0, 60, 0]}
        Middle:
          position: [0, 0, 18]
          NavNode: {connections: [{targetNode: $NavNode_Start, arrowObject: $South}, {targetNode: $End}]}
          children:
            South: {extends: prefabs/world/navigation#Arrow, position: [0, 0, -5], rotation: [0, 120, 0]}
        End:
          position: [0, 0, 36]
          NavNode: {pointsOfInterest: [$self], connections: [{targetNode: $Middle}]}
          PointOfInterest: {cameraArrivalAOL: $self}
          ActionObjectExecutor: {actionListSequence: [[!AO_Delay 0]]}
        """;

    [Fact]
    public void AnArrowShowsOnceItsWayIsOpenAndSparklesWhileSomethingIsLeftThere()
    {
        using var game = Stage.Playing(Path);
        // Looked up anew on each call, so that the asserts after Reopen don't rest on an arrow
        // held from before it.
        MetaArrow North() => game["North"].Get<MetaArrow>()!;
        Assert.False(North().Owner.IsActive);

        game["Middle"].Get<NavNode>()!.DoUnlock(true);
        // Middle has nothing to do itself: the arrow sparkles for End, one node further on and not
        // unlocked here.
        Assert.True(North().Owner.IsActive && North().IsHighlighted);

        game.Play("End");
        game.Reopen();
        Assert.True(North().Owner.IsActive);
        Assert.False(North().IsHighlighted);
    }

    [Fact]
    public void AClickTravelsAlongTheArrowsCurveAndOnlyNearNodesStayOn()
    {
        using var game = Stage.Playing(Path);
        game["Middle"].Get<NavNode>()!.DoUnlock(true);
        Assert.False(game["End"].IsActive);
        var arrow = Camera.Main!.WorldToScreenPoint(game["North"].Get<Collider>()!.WorldCenter).AsVector2();

        // A press that drags 300 pixels away from the arrow must not count as a click on it.
        game.Drag(arrow, arrow + new Vector2(300, 0));
        Assert.False(game.Rig.IsDoingBlend);

        game.Click(arrow);
        game.Run(1);
        // Start and Middle both lie at x = 0, so a rig beyond x = 2 on the way shows the curve; a
        // straight line would keep it at 0.
        Assert.True(game.Rig.Transform.Position.X > 2);
        Assert.False(WorldInteraction.CanInteractWithArrows);

        game.Run(1.2f);
        Near.Equal(new Vector3(0, 0, 18), game.Rig.Transform.Position);
        // End lies 36 from Start, where it was off, and 18 from Middle, where it comes on.
        Assert.True(game["End"].IsActive && WorldInteraction.CanInteractWithArrows);
    }

    [Fact]
    public void AForcedMoveWaitsForTheOverridesAndThenArrives()
    {
        using var game = Stage.Playing(Path);
        var end = game["End"].Get<NavNode>()!;
        game.Rig.AddCameraOverride(new() { overrideTime = 1 }, game["NavNode_Start"].Transform);

        game.Rig.ForceSetTargetNode(end, 0.5f);
        // The override lasts 1 second and the move 0.5, so arrival is due at about 1.5: not yet at
        // 0.9, over by 1.9.
        game.Run(0.9f);
        Assert.False(end.IsCompleted());

        game.Run(1);
        Assert.True(end.IsCompleted() && end.Owner.IsActive);
        Assert.False(game["NavNode_Start"].IsActive);
    }

    [Fact]
    public void TheGuideComesToASpotOnlyOnceAwakeAndIsGreetedOnEveryArrival()
    {
        using var game = Stage.Playing("""
            Guide: {extends: prefabs/world/Guide, position: [-20, 0, 0]}
            Spot:
              extends: prefabs/world/guiding#GuideSpot
              Probe: {}
              PointofInterest_CreatureMover: {arrivalAOLSequence: [[!AO_SendMessage creatureTarget Ping]]}
            """);
        var (guide, spot) = (game["Guide"].Get<GuideCreature>()!, game["Spot"].Get<PointofInterest_CreatureMover>()!);
        // Empties the probe, so that the later takes hold only what this test's arrivals send.
        Probe.Take();
        spot.OnGainedFocus();
        Assert.False(spot.CreatureIsHere());
        Assert.Equal("", Probe.Take());

        guide.SetUnlocked();
        spot.OnGainedFocus();
        game.Run(1);
        Assert.True(spot.CreatureIsHere());

        // The guide is already here, yet gaining focus again sends a second ping. Neither of the
        // two comes from the focus before the unlocking.
        spot.OnGainedFocus();
        Assert.Equal("Spot.ping Spot.ping", Probe.Take());
    }

    /// <summary>
    /// The three nodes form a ring with nothing to do on them, so the answer is true. A walk that
    /// didn't notice where it had been would never end.
    /// </summary>
    [Fact]
    public void TheCompletionTestSurvivesACircle()
    {
        using var game = Stage.Playing("""
            A: {NavNode: {connections: [{targetNode: $B}]}}
            B: {NavNode: {connections: [{targetNode: $C}]}}
            C: {NavNode: {connections: [{targetNode: $A}]}}
            """);

        Assert.True(game["A"].Get<NavNode>()!.IsPathComplete(null));
    }
}
