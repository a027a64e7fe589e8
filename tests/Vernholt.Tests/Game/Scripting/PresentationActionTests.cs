/*
 * Plays scripted presentation actions (light and weather, post-processing, camera, fades, sounds
 * and overlays) on a small stage built from YAML, and checks how long they hold and what they
 * leave behind. Each test builds its own game with Stage.Playing, starts a script with Execute or
 * Play, moves time on and then reads the scene. Execute hands back the running script, and its
 * IsDone tells whether the list is still waiting for an action.
 */
namespace Vernholt.Tests;

public class PresentationActionTests
{
    [Fact]
    public void HeldEffectsLastUntilTheyAreEndedAndThenLeaveNoTrace()
    {
        // In Begin the first two actions run asynchronously, so the list passes straight on to the
        // camera override and waits there. End names the same id, "it", for the three effects,
        // which is how it reaches what another executor started.
        using var game = Stage.Playing("""
            Begin:
              position: [3, 0, 0]
              ActionObjectExecutor:
                actionListSequence:
                  - optionalParameters: [[sun, $SunLight]]
                    actionList:
                      - !AO_AmbientAndPostOverride
                        runAsyncronously: true
                        parameters:
                          {duration: 0, overrideID: it, perLightSettings: [{lightParameterName: sun, intensity: 3}],
                           overrideHaze: true, hazeColor: white, hazeStart: 10, hazeEnd: 30,
                           overrideWeather: true, wind: 2.5, clouds: 0.6}
                      - !AO_PostProcessOverride
                        {runAsyncronously: true, mTag: it, blendInTime: 1, blendOutTime: 1, profile: [!DepthOfField ]}
                      - !AO_CameraOverride
                        overrideParms:
                          {overrideID: it, distanceOverride: 12, blendOutTime: 2, asyncrounousBlendOut: false}
            End:
              ActionObjectExecutor:
                actionListSequence:
                  - [!AO_AmbientAndPostOverride_End it, !AO_PostProcessEnd it, !AO_CameraOverrideEnd it]
            """);
        var sun = game["SunLight"].Get<Light>()!;
        var (air, clouds) = (Atmosphere.Current!, Scenes.Find<CloudShadows>()!);
        // The values are read before Begin runs, because the last check compares the restored
        // scene with them.
        var daylight = (sun.Intensity, air.HazeColor, air.HazeStart, air.HazeEnd, air.Wind, clouds.Strength);

        var holding = game.Execute("Begin")!;
        game.Run(5);
        // Single fails if there is no volume of priority 100 or more than one, so a duplicate made
        // by the script would show here as well.
        var volume = Scenes.FindAll<PostVolume>().Single(found => found.Priority == 100);
        Assert.Equal((3, 1, true), (sun.Intensity, volume.Weight, CinematicMode.IsActive));
        Assert.Equal(
            (Color.White, 10, 30, 2.5f, 0.6f),
            (air.HazeColor, air.HazeStart, air.HazeEnd, air.Wind, clouds.Strength));
        Assert.Equal(12, ((DepthOfField)volume.Effects[0]).FocusDistance, 0.01f);

        game.Execute("End");
        game.Run(0.5f);
        // Half a second is the middle of the 1 s blendOutTime, so the weight must lie strictly
        // between 0 and 1.
        Assert.InRange(volume.Weight, 0.01f, 0.99f);
        // The camera takes 2 s to blend out and asyncrounousBlendOut is false, so Begin's list is
        // still held after 0.5 s. It is free 2 s later, at 2.5 s.
        Assert.False(holding.IsDone);

        game.Run(2);
        Assert.Equal(daylight, (sun.Intensity, air.HazeColor, air.HazeStart, air.HazeEnd, air.Wind, clouds.Strength));
        Assert.Equal((false, false, true), (volume.IsAlive(), CinematicMode.IsActive, holding.IsDone));
    }

    /// <summary>
    /// The seconds show which times add up: a post-process override takes lifetime 2 + blendOutTime
    /// 1 = 3, with the blend in inside the lifetime, while a camera override has both blends inside
    /// its overrideTime of 2. A fade takes 1 + 0.5. A display time of -1 and a plain sound do not
    /// hold the list.
    /// </summary>
    [Theory]
    [InlineData("!AO_PostProcessOverride {lifetime: 2, blendInTime: 1, blendOutTime: 1, profile: [!Bloom ]}", 3f)]
    [InlineData("!AO_CameraOverride {overrideParms: {overrideTime: 2, blendInTime: 1, blendOutTime: 1}}", 2f)]
    [InlineData("!AO_AmbientAndPostOverride {parameters: {duration: 1.5}}", 1.5f)]
    [InlineData("!AO_ScreenFade {parms: {color: white, duration: 1, blendOutTime: 0.5}}", 1.5f)]
    [InlineData("!AO_Screenshake {shakeDuration: 1}", 1f)]
    [InlineData("!AO_TextDisplay {localized: NoMoves, displayTime: -1}", 0f)]
    [InlineData("!AO_TriggerAOLExecutor Other", 0.5f)]
    [InlineData("!AO_PlaySound audio/reunion", 0f)]
    public void AListWaitsAsLongAsTheActionTakes(string action, float seconds)
    {
        // Three dollar signs make {{{action}}} the insertion, so the single and double braces of
        // the YAML stay as they are.
        using var game = Stage.Playing($$$"""
            Other: {ActionObjectExecutor: {actionListSequence: [[!AO_Delay 0.5]]}}
            Script: {ActionObjectExecutor: {actionListSequence: [[{{{action}}}]]}}
            """);
        var start = Clock.Now;

        game.Play("Script");

        // Different expected times lie at least 0.5 s apart, so a tolerance of 0.11 cannot take
        // one for another.
        Assert.Equal(seconds, Clock.Now - start, 0.11f);
    }

    [Fact]
    public void ASoundFollowsItsTargetAndHandsItsSourceBack()
    {
        using var game =
            Stage.Playing("Bird: {ActionObjectExecutor: {actionListSequence: [[!AO_PlaySound {clip: audio/rain}]]}}");
        var running = game.Execute("Bird")!;
        var source = game["PooledAudioSource"].Get<AudioSource>()!;

        // The target moves after the sound has started, so a source that was merely placed at the
        // start would be left behind at the origin.
        game["Bird"].Transform.Position = Axis.Up;
        game.Step();
        Assert.True(source.IsPlaying);
        Near.Equal(Axis.Up, source.Transform.Position);

        game.RunUntil(() => running.IsDone);
        // Getting the very same source from the pool proves that it was handed back and not
        // destroyed or kept.
        Assert.Same(source, ObjectPools.Instance.GetAudioSource());
    }

    [Fact]
    public void OverlaysWaitForThePlayerAndWhatIsMissingIsPassedOver()
    {
        using var game = Stage.Playing("""
            Script:
              ActionObjectExecutor:
                actionListSequence:
                  - - !AO_AmbientAndPostOverride
                    - !AO_TextScreenOverlay NoMoves
                    - !AO_UnlockScreenOverlay {localizedHeader: NoMoves, previewprefab: {name: Prize}}
            """);
        // The manager must be gone before Execute, since the first action looks for it at once.
        // The missing manager is logged, and the list still goes on to the overlays.
        game["Moods"].DestroyNow();
        var running = game.Execute("Script")!;
        Assert.True(game.Logged("there is no MoodManager"));

        var screens = UIManager.Instance!;
        // The order is that of the script: the second overlay comes up after the first has been
        // clicked away. Five idle seconds before each click show that no timer closes them.
        foreach (var overlay in new Component[] { screens.screen_TextOverlay, screens.screen_UnlockOverlay })
        {
            game.Run(5);
            Assert.False(running.IsDone);
            game.Click(overlay.Owner.GetAllInChildren<Button>()[^1]);
        }

        game.RunUntil(() => running.IsDone, withinSeconds: 1);
    }
}
