/*
 * Checks how pointer and keys reach widgets, and what they are kept from. The screens are written
 * as content whose buttons and controls call the Listener on the screen, so that game.Heard lists
 * the calls in order. Since it is not emptied, later assertions repeat what was heard before.
 * Clicks by name look for the widget itself, while clicks at a point go to whatever lies there.
 */
namespace Vernholt.Tests;

public class WidgetInputTests
{
    /// <summary>
    /// Off calls the same handler as A, so a click that wrongly got through would be heard as
    /// "first". Cover comes after the menu and so lies over it once it is switched on.
    /// </summary>
    private const string TwoButtons = """
        Backdrop: {extends: theme#Backdrop, active: false}
        Menu:
          extends: theme#Panel
          AlphaGroup: {}
          children:
            A: {extends: theme#PlainButton, Button: {onClick: [$Screen, First]}}
            Off: {extends: theme#PlainButton, Button: {onClick: [$Screen, First], interactable: false}}
            B: {extends: theme#PlainButton, Button: {onClick: [$Screen, Second]}}
        Cover: {extends: theme#Backdrop, active: false}
        """;

    [Fact]
    public void AClickMustBeginAndEndOnAUsableButtonAndWorksWhilePaused()
    {
        using var game = new ScreenSandbox(TwoButtons);
        // Stops game time for the whole test, so presses and the button's motion must work without
        // it.
        Clock.Scale = 0;
        game.Drag(game.ScreenRect("A").Center, game.ScreenRect("B").Center);
        game.Click("Off");
        Assert.Equal("", game.Heard);

        game.Run(1);
        game.MovePointer(game.ScreenRect("B").Center);
        game.Press();
        // M11 is the horizontal scale, so the button is drawn narrower while it is held down.
        Assert.True(game.Find<Widget>("B").Look.Motion.M11 < 1);
        game.Release();
        Assert.Equal("second", game.Heard);

        // Switching off the group stops A, though the button itself remains interactable.
        game.Find<AlphaGroup>("Menu").Interactable = false;
        game.Click("A");
        Assert.Equal("second", game.Heard);
    }

    [Fact]
    public void WidgetsHideTheWorldFromThePointerUnlessTheyLetItThrough()
    {
        using var game = new ScreenSandbox(TwoButtons);
        new SceneObject("Camera").Add<Camera>(camera => camera.IsMain = true);
        // Placed behind the middle of the screen, so that a click there would meet both the menu
        // and the ball.
        var ball = new SceneObject("Ball") { Transform = { Position = new Vector3(0, 0, 5) } };
        ball.Add<SphereCollider>();
        var world = ball.Add<Listener>();
        var middle = new Vector2(640, 360);

        game.Click(middle);
        var hits = new List<SceneObject>();
        WidgetInput.RayCast(middle, hits);
        // The hits run from the front to the back, the button before the panel that holds it. Off
        // counts although it is disabled, so it too hides the world.
        Assert.Equal(["Off", "Menu"], hits.Select(hit => hit.Name));
        Assert.Empty(world.Heard);

        game.Find<AlphaGroup>("Menu").BlocksPointer = false;
        game.Click(middle);
        Assert.Equal(["down"], world.Heard);
    }

    [Fact]
    public void KeysPassOverDisabledControlsAndNeverReachCoveredOnes()
    {
        using var game = new ScreenSandbox(TwoButtons);
        // Down ends on B, having passed over Off, and Enter gives "second"; PadUp goes back to A,
        // and PadSouth gives "first".
        foreach (var key in new[] { Key.Down, Key.Down, Key.Enter, Key.PadUp, Key.PadSouth })
        {
            game.Tap(key);
        }

        Assert.Equal("second first", game.Heard);

        game.Find<Widget>("Cover").Owner.SetActive(true);
        game.Step();
        game.Tap(Key.Enter);
        Assert.Equal("second first", game.Heard);
        // Clicking a covered widget by name throws instead of pressing what lies over it.
        Assert.Throws<InvalidOperationException>(() => game.Click("A"));
    }

    [Fact]
    public void ASliderReportsOnlyThePlayersChanges()
    {
        using var game = new ScreenSandbox("""
            Level:
              extends: theme#Slider
              Slider: {value: 1, max: 4, wholeNumbers: true, onChange: [$Screen, Number]}
            """);
        // Set by code, and so missing from what is heard.
        game.Find<Slider>("Level").Value = 0;
        // The press at the centre of 0 to 4 gives 2, and the move to the far right 4. With a
        // single frame for the way, no 3 comes between; Left then takes one whole step down to 3.
        game.Drag(game.ScreenRect("Level").Center, new Vector2(1270, 10), frames: 1);
        game.Tap(Key.Tab);
        game.Tap(Key.Left);
        Assert.Equal("2 4 3", game.Heard);
    }

    [Fact]
    public void AnOpenListLiesOverLaterWidgetsAndClosesOnAPressElsewhere()
    {
        using var game = new ScreenSandbox("""
            Pick: {extends: theme#DropDown, DropDown: {options: [a, b, c], onChange: [$Screen, Index]}}
            Below: {extends: theme#PlainButton, Widget: {at: [0, -100]}, Button: {onClick: [$Screen, First]}}
            Aside: {extends: theme#PlainButton, Widget: {at: [400, 0]}, Button: {onClick: [$Screen, First]}}
            """);
        var pick = game.Find<DropDown>("Pick");
        game.Click(pick);
        // The open list covers this spot, so the click picks row b, index 1, and the button
        // beneath stays silent. It is aimed at a point because a click on a covered widget by name
        // throws.
        game.Click(game.ScreenRect("Below").Center);
        Assert.Equal("b", pick.Caption.Text);

        game.Click(pick);
        // This press closes the list and does no more: no "first" is heard from Aside.
        game.Click(game.ScreenRect("Aside").Center);
        Assert.Empty(pick.Rows);

        // Tab and Enter open the list by keys, Down goes from b to c, and Enter picks it as index
        // 2. The selection then returns to the drop-down.
        foreach (var key in new[] { Key.Tab, Key.Enter, Key.Down, Key.Enter })
        {
            game.Tap(key);
        }

        Assert.Equal("#1 #2", game.Heard);
        Assert.True(pick.IsSelected);
    }

    [Fact]
    public void AScrollViewClipsItsContentAndADragDoesNotClickIt()
    {
        using var game = new ScreenSandbox("""
            View:
              extends: theme#ScrollView
              children:
                Window:
                  children:
                    Content:
                      children:
                        A: {extends: theme#PlainButton, Widget: {size: 392}, Button: {onClick: [$Screen, First]}}
                        B: {extends: theme#PlainButton, Widget: {size: 100}, Button: {onClick: [$Screen, Second]}}
            """);
        var view = game.Find<ScrollView>("View");
        Assert.False(HeadlessGame.CanClick(game.Find<Widget>("B").Owner));

        game.Drag(new Vector2(640, 250), new Vector2(640, 500));
        // The drag covers 250, but the offset comes to rest at 200, so it is read after a second
        // of settling.
        game.Run(1);
        Assert.Equal(200, view.Offset, 0.5f);
        game.Click("B");
        // No "first" comes before it, so the drag did not click A.
        Assert.Equal("second", game.Heard);

        game.Send(InputEvent.Scrolled(20));
        game.Run(1);
        Assert.Equal(0, view.Offset, 0.5f);
    }

    [Fact]
    public void TheContentCheckFindsAHandlerThatDoesNotFit()
    {
        using var game = new Sandbox(("screen", """
            Listener: {}
            Widget: {}
            Button: {onClick: [$self, Frist], onPress: [$self, First]}
            Toggle: {onChange: [$self, Number]}
            """));
        // Exactly these two faults may be found, so First passes for onPress, while Number, which
        // takes a float, does not suit the toggle.
        Assert.Collection(
            ContentCheck.FindFaults(),
            fault => Assert.Matches("screen.yaml:3: .*'Frist'", fault),
            fault => Assert.Matches("screen.yaml:4: .*'Number'", fault));
    }
}
