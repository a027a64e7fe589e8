/*
 * Checks which camera override wins, how the camera blends between overrides and back to rest, and
 * how this ties in with cinematic mode. Most tests play a stage with marks four units to either
 * side of the origin, where the camera rests, so its x position tells which override it follows.
 * Overrides are added to the rig, ended by ID or by their parameters, and watched step by step.
 */
using Vernholt.Playtest;

namespace Vernholt.Tests;

public class CameraOverrideTests
{
    private const string Sights = """
        Left: {position: [-4, 0, 0]}
        Right: {position: [4, 0, 0]}
        Table: {position: [0, 0, 3], BoxCollider: {}, CameraOverrideTrigger: {}}
        """;

    [Fact]
    public void TheNewestOfTheHighestPriorityPlacesTheCameraAndHandsItDown()
    {
        using var game = Stage.Playing(Sights);
        var rig = game.Rig;
        var ended = new List<string?>();
        rig.OnCameraOverrideEnded += instance => ended.Add(instance.parms.overrideID);

        rig.AddCameraOverride(new() { overrideID = "left", FOVOverride = 10 }, game["Left"].Transform);
        rig.AddCameraOverride(new() { overrideID = "right", blendOutTime = 1 }, game["Right"].Transform);
        // Added last but with a lower priority, so it never places the camera. Its half second
        // still runs out behind the others and raises the ended event.
        rig.AddCameraOverride(
            new() { overrideID = "low", priority = -1, overrideTime = 0.5f }, game["Table"].Transform);
        game.Run(1);
        Near.Equal(new Vector3(4, 0, 0), rig.Transform.Position);
        Assert.Equal(["low"], ended);

        rig.EndCameraOverrideByID("right");
        // Sixteen steps reach the middle of the one-second blend: halfway from x = 4 to x = -4 is
        // 0. The field of view is likewise on its way to the 10 that "left" asks for.
        game.Step(16);
        Near.Equal(Vector3.Zero, rig.Transform.Position, within: 0.01f);
        Assert.Equal(16, rig.myCamera.FieldOfView, 0.1f);
        Assert.True(rig.IsDoingBlend);

        game.Run(1);
        Near.Equal(new Vector3(-4, 0, 0), rig.Transform.Position);
        // The ended event for "right" has come by the time its blend is over.
        Assert.Equal(["low", "right"], ended);
    }

    [Fact]
    public void TheWholeRestPoseReturnsWhenTwoOverridesEndTogether()
    {
        using var game = Stage.Playing(Sights);
        // View times projection covers position, rotation and field of view in one exact
        // comparison, so a remainder of any of them would show.
        var atRest = Camera.Main!.View * Camera.Main.Projection;
        var close =
            new CameraOverrideParms { FOVOverride = 10, distanceOverride = 9, rotationOffset = new Vector3(0, 40, 0) };
        game.Rig.AddCameraOverride(close, game["Left"].Transform);
        game.Rig.AddCameraOverride(close, game["Right"].Transform);
        game.Step();

        // Both overrides were added with the same parameters object, so this one call ends them
        // together.
        game.Rig.EndCameraOverride(close);
        game.Step(3);

        Assert.Equal(atRest, Camera.Main.View * Camera.Main.Projection);
    }

    [Fact]
    public void OverridesThatBlendOutTogetherGlideBackToRestWithoutACut()
    {
        using var game = Stage.Playing(Sights);
        game.Rig.AddCameraOverride(new() { overrideID = "view", blendOutTime = 1 }, game["Left"].Transform);
        game.Rig.AddCameraOverride(new() { overrideID = "view", priority = 2, blendOutTime = 1 }, game["Right"].Transform);
        game.Run(1);

        game.Rig.EndCameraOverrideByID("view");
        var longestStep = 0f;
        for (var (step, last) = (0, game.Rig.Transform.Position); step < 90; step++, last = game.Rig.Transform.Position)
        {
            game.Step();
            // Keeps the longest way covered in a single step. A cut from Right to rest would be
            // one step of 4 units, far over the 0.5 allowed.
            longestStep = MathF.Max(longestStep, Vector3.Distance(last, game.Rig.Transform.Position));
        }

        Assert.Null(game.Rig.CurrentOverride);
        Assert.Equal(Vector3.Zero, game.Rig.Transform.Position);
        Assert.InRange(longestStep, 0, 0.5f);
    }

    [Fact]
    public void ACutHappensOnlyUnderTheFullFade()
    {
        using var game = Stage.Playing(Sights);
        var cover = game.Rig.colorOverlayManager.colorOverlay!;
        game.Rig.AddCameraOverride(new() { doFadeInsteadOfMove = true, blendInTime = 1 }, game["Right"].Transform);

        // Stops at the first step in which the camera has left its rest. It must already be at the
        // target then, with the overlay fully opaque.
        game.RunUntil(() => game.Rig.Transform.Position != Vector3.Zero);

        Near.Equal(new Vector3(4, 0, 0), game.Rig.Transform.Position);
        Assert.Equal(1, cover.color.A, 0.01f);
    }

    [Fact]
    public void ATriggerZoomsUntilCinematicModeTakesTheCameraBack()
    {
        using var game = Stage.Playing(Sights);
        var collider = game["Table"].Get<Collider>()!;

        game.ClickInWorld("Table");
        game.Run(3);
        Assert.Equal("Table", game.Rig.ActiveCameraTrigger?.Name);
        Assert.False(collider.Enabled || WorldInteraction.CanInteractWithArrows);

        // Nothing ends the zoom directly: switching cinematic mode on has to release the trigger
        // and enable its collider again, or the table could not be clicked a second time.
        CinematicMode.SetActive(true, hideHUD: true, hideBubble: true);
        game.Run(1.2f);
        Assert.Null(game.Rig.ActiveCameraTrigger);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void CinematicModeIsCountedAndAHandOverDoesNotShowTheInterface()
    {
        using var game = Garden.InNewRound();
        var hud = UIManager.Instance!.screen_playing.Owner;
        // Released and taken again with no step between, as when one holder hands over to the
        // next. The interface must stay hidden throughout.
        CinematicMode.SetActive(false, hideHUD: true, hideBubble: true);
        CinematicMode.SetActive(true, hideHUD: true, hideBubble: true);
        game.Step(3);
        Assert.False(hud.IsActive);

        CinematicMode.SetActive(false, hideHUD: true, hideBubble: true);
        game.Step();
        // The interface stays hidden for the first step after a release and shows within the next
        // two, which leaves room for a hand-over.
        Assert.False(hud.IsActive);
        game.Step(2);
        Assert.True(hud.IsActive);
    }

    [Fact]
    public void AnOverrideThatGoesWithItsSceneLetsGoOfCinematicMode()
    {
        using var game = Stage.Playing(Sights);
        game.Rig.AddCameraOverride(new(), game["Left"].Transform);

        // Nobody ends the override here. The mode is static and outlives the scene, so it would
        // stay on if the override did not let go of it.
        game.LoadScene("Stage");

        Assert.False(CinematicMode.IsActive);
    }

}
