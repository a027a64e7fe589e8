/*
 * Checks the screens laid over the game: player messages, the unlock and text overlays, dialogs,
 * letterbox bars and the slide show. A test sets up a garden or a bare sandbox, calls the screen
 * directly, and lets time run to a chosen point of a fade, timer or slide before it looks. Those
 * times are tied to the lengths of the animations, so a change of such a length can move a check
 * out of its window.
 */
namespace Vernholt.Tests;

public class OverlayTests
{
    /// <summary>
    /// Looked up anew on each use, because each test makes its own game. The game must exist before
    /// this is read.
    /// </summary>
    private static UIManager Screens => UIManager.Instance!;

    [Fact]
    public void APlayerMessageFadesInAndOutAndOneWithNoTimeStays()
    {
        using var game = Garden.AtTitle();
        var line = Screens.Owner.GetInChildren<UI_PlayerMessage>(includeInactive: true)!;
        Assert.False(line.IsRunning);

        Screens.SetPlayerMessage("Last turn", 2, Color.White, 0);
        game.Run(0.25f);
        // A quarter of a second is about the middle of the fade in, so the alpha can be neither 0
        // nor 1.
        Assert.InRange(line.Get<AlphaGroup>()!.Alpha, 0.3f, 0.7f);
        // 2.25 s have now passed, so the 2 s are over but the fade out is not, and the line still
        // runs with its old text.
        game.Run(2);
        Assert.Equal(("Last turn", true), (line.myLabel!.Text, line.IsRunning));

        // It arrives while the other is fading out, and that fade must not switch it off.
        Screens.SetPlayerMessage("Drag a plant", 0, Color.White, 0);
        game.Run(10);
        Assert.Equal(("Drag a plant", true, 1), (line.myLabel.Text, line.IsRunning, line.Get<AlphaGroup>()!.Alpha));

        // An empty text is how a message without a time is sent away. It fades out first, which is
        // over within 0.6 s.
        Screens.SetPlayerMessage("", 0, Color.White, 0);
        game.Run(0.6f);
        Assert.False(line.IsRunning);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AMessageRunsWiderOverTheWorldThanBetweenTheButtonsOfARound(bool inRound, int lines)
    {
        using var game = inRound ? Garden.InNewRound() : Garden.InWorld();
        Screens.SetPlayerMessage("Half a butterfly! Its wings should match, as in a mirror.", 0, Color.White, 0);
        game.Run(1);
        var layout = Screens.Owner.GetInChildren<UI_PlayerMessage>()!.myLabel!.Layout;
        // A scale of 1 shows that the text was wrapped to fit and not shrunk.
        Assert.Equal((lines, 1f), (layout.LineCount, layout.Scale));
    }

    /// <summary>
    /// Set 1 s apart, the first timer runs out at 2 s, in the middle of the second message. Set 2 s
    /// apart, both fall on the same moment.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AMessageIsNotEndedByTheTimerOfTheOneBeforeIt(float secondsApart)
    {
        using var game = Garden.AtTitle();
        GardenGame.Instance.StartRoutine(Speak());
        // The second message should last 2 s from its own start, so it is looked at 1.8 s and 2.2
        // s after that.
        game.Run(secondsApart + 1.8f);
        Assert.Equal("Second", Screens.CurrentPlayerMessage);
        game.Run(0.4f);
        Assert.Equal("", Screens.CurrentPlayerMessage);

        IEnumerator<Wait> Speak()
        {
            Screens.SetPlayerMessage("First", 2, Color.White, 0);
            yield return Wait.Seconds(secondsApart);
            Screens.SetPlayerMessage("Second", 2, Color.White, 0);
        }
    }

    [Fact]
    public void TheUnlockOverlayBlursTheWorldAndLeavesNoCopyBehind()
    {
        using var game = Garden.InWorld();
        var overlay = Screens.screen_UnlockOverlay;
        var prize = Content.Load<SceneObject>("models/plants#Look3");
        overlay.EnableWithTextAndPrefab("New", "Rain", "It waters.", prize);
        // Enabling the overlay again without closing it must replace the preview, so there is one
        // copy and not two.
        overlay.EnableWithTextAndPrefab("New", "Shovel", "It digs.", prize);
        game.Step();
        Assert.Equal((1, true), (overlay.previewRoot.Children.Length, MetaWorldCamera.Instance!.blur!.Enabled));

        game.ClickButton(overlay.Owner, "Continue");
        Assert.Equal((0, false), (overlay.previewRoot.Children.Length, MetaWorldCamera.Instance.blur.Enabled));
        Assert.False(overlay.IsRunning);
    }

    [Fact]
    public void ADialogsCallbackRunsOnceAndMayShowTheNextDialog()
    {
        using var game = Garden.AtTitle();
        var dialog = Screens.screen_Dialog;
        var calls = "";
        dialog.ShowDialog("First", "OK", () =>
        {
            calls += "1";
            // The first click closes one dialog and opens the next from its own callback. If the
            // closing came after the callback, it would hide the second dialog and leave nothing
            // to click.
            dialog.ShowDialog("Second", "OK", () => calls += "2");
        });
        game.ClickButton(dialog.Owner, "OK");
        game.ClickButton(dialog.Owner, "OK");
        Assert.Equal(("12", false), (calls, dialog.mRoot.IsActive));

        // Without a button text there is no button, so the player cannot dismiss the dialog.
        dialog.ShowDialog("Please wait", null, null);
        Assert.False(dialog.mButton.IsActive);
    }

    [Fact]
    public void LetterboxesSlideInForACinematicAndOutAfterIt()
    {
        using var game = Garden.InNewRound();
        var bar = Scenes.Find<UIScreen_Letterboxes>()!.letterboxTop;
        CinematicMode.SetActive(true, hideHUD: true, hideBubble: false);
        game.Run(1.1f);
        // The bar grows by its Y scale, from 0 to 1, and its object is switched off again once it
        // is back at 0.
        Assert.Equal((true, 1), (bar.Owner.IsActive, bar.LocalScale.Y));

        CinematicMode.SetActive(false, hideHUD: true, hideBubble: false);
        game.Run(1.3f);
        Assert.Equal((false, 0), (bar.Owner.IsActive, bar.LocalScale.Y));
    }

    /// <summary>
    /// The sizes have the shapes 16:9, 4:3 and about 21:9, because the canvas differs with the
    /// shape of the screen.
    /// </summary>
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void WhatStandsAtTheEdgesKeepsClearOfTheBarsAndSlidesWithThem(int width, int height)
    {
        using var game = Garden.InWorld(setUpHost: host => host.Display.Size = new Resolution(width, height));
        var bars = Scenes.Find<UIScreen_Letterboxes>()!;
        var (top, bottom) = (bars.letterboxTop.Get<Widget>()!, bars.letterboxBottom.Get<Widget>()!);
        var pause = Screens.screen_gamePlayModes.Owner.FindChild("Pause")!.Get<Widget>()!;
        var canvasTop = Screens.Get<Widget>()!.WorldRect.Max.Y;
        // The gap between the button and the top of the canvas is measured before the bars come.
        // Later the same gap must lie between the button and the lower edge of the top bar.
        var gap = canvasTop - pause.WorldRect.Max.Y;

        CinematicMode.SetActive(true, hideHUD: true, hideBubble: true);
        Screens.SetPlayerMessage("The whole garden is fast asleep...", 0, Color.White, 0);
        Screens.screen_TextOverlay.EnableWithText("Oh! How long have I slept? And where is my mother?");
        game.Run(0.5f);
        // Half a second in, the bar is still moving, so the next check proves that the button
        // moves along with it and does not jump at the end.
        Assert.InRange(bars.letterboxTop.LocalScale.Y, 0.1f, 0.9f);
        Assert.Equal(gap, top.WorldRect.Min.Y - pause.WorldRect.Max.Y, 0.01f);

        game.Run(0.7f);
        var message = Screens.Owner.GetInChildren<UI_PlayerMessage>()!.Get<Widget>()!;
        var overlay = Screens.screen_TextOverlay.Owner.FindChild("Panel")!.Get<Widget>()!;
        Assert.Equal(gap, top.WorldRect.Min.Y - pause.WorldRect.Max.Y, 0.01f);
        // Message and overlay need not keep an exact gap, just a clear space of 12 to 40 units
        // from their bar.
        Assert.InRange(top.WorldRect.Min.Y - message.WorldRect.Max.Y, 12, 40);
        Assert.InRange(overlay.WorldRect.Min.Y - bottom.WorldRect.Max.Y, 12, 40);
    }

    /// <summary>
    /// A single slide leaves the label empty, so no text is seen. Three slides give three texts,
    /// and the fourth look finds the first one again.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 3)]
    public void ASlideShowGoesRoundIfItHasAtLeastTwoSlides(int slides, int seen)
    {
        using var game = new Sandbox();
        var screen = new SceneObject("Slides");
        var show = screen.Add<UISlideShow>(show =>
        {
            (show.mImage, show.mText) = (screen.Add<RawImage>(), screen.Add<Label>());
            show.mSlides = [.. Enumerable.Range(0, slides).Select(i => new UISlideShow.Slides { text = $"slide{i}" })];
        });
        var texts = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            texts.Add(show.mText.Text);
            // A little over 5 s moves the show on by one slide, so four looks are a full round of
            // three and its start again.
            game.Run(5.2f);
        }

        Assert.Equal(seen, texts.Distinct().Count(text => text.Length > 0));
        Assert.Equal(texts[0], texts[3]);
    }
}
