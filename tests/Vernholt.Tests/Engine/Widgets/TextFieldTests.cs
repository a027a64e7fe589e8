/*
 * Drives a TextField through a ScreenSandbox with the events a player would cause, clicking the
 * field first so that it takes the keys. One test replays a string of steps and compares the final
 * text; the other looks at the caret and at what the game hears of the keys.
 */
namespace Vernholt.Tests;

public class TextFieldTests
{
    // Each step is a chord of keys, or text to type after a quote. The clipboard holds two lines.
    [Theory]
    [InlineData(false, "'hola Left Left 'ñ Delete End Backspace", "hoñ")]
    [InlineData(false, "Backspace Delete 'ab Home LeftShift+Right 'X", "Xb")]
    [InlineData(false, "'ab LeftControl+A LeftControl+X LeftControl+V LeftControl+V", "abab")]
    [InlineData(false, "LeftControl+V Enter", "one two")]
    [InlineData(false, "LeftControl+V LeftControl+Backspace", "one ")]
    [InlineData(false, "'0123456789 LeftControl+V", "0123456789on")]
    [InlineData(true, "LeftControl+V Up '! Down Home Enter", "one!\n\ntwo")]
    public void KeysEditTheText(bool multiline, string steps, string expected)
    {
        using var game = new ScreenSandbox(
            $$$"""Field: {extends: theme#TextField, TextField: {multiline: {{{multiline}}}, maxLength: 12}}""");
        // In a field of one line the break turns into a space, and the limit of 12 cuts a paste
        // short: ten digits leave room for "on". With multiline it becomes a plain \n.
        game.Host.Clipboard = "one\r\ntwo";
        game.Click("Field");
        foreach (var step in steps.Split(' '))
        {
            if (step[0] == '\'')
            {
                game.Type(step[1..]);
            }
            else
            {
                game.Tap([.. step.Split('+').Select(Enum.Parse<Key>)]);
            }
        }

        Assert.Equal(expected, game.Find<TextField>("Field").Text);
    }

    [Fact]
    public void TheCaretStaysInViewAndTypingDoesNotPlayTheGame()
    {
        using var game = new ScreenSandbox("Field: {extends: theme#TextField}");
        game.Click("Field");
        // Far wider than the field, so the text must scroll for the caret to stay within the
        // window.
        game.Type(new string('w', 80));
        // The key goes down and is not let go. The game must not notice it while the field has the
        // focus, but finds it held once a click elsewhere takes the focus away.
        game.Send(InputEvent.KeyDown(Key.Space));
        Assert.True(game.ScreenRect("Window").Contains(game.ScreenRect("Caret").Center));
        Assert.False(Input.WasPressed(Key.Space));
        Assert.False(InputPlayer.First.IsHeld("Grow"));

        game.Click(new Vector2(10, 10));
        Assert.True(InputPlayer.First.IsHeld("Grow"));
    }
}
