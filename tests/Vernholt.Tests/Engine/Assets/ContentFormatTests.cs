/*
 * Writes small YAML files into a Sandbox and checks what the content loader makes of them. One
 * test extends a template and compares the merged object; the other feeds in one mistake at a time
 * and compares the fault that ContentCheck.FindFaults reports. Both use the Kit template.
 */
namespace Vernholt.Tests;

public class ContentFormatTests
{
    /// <summary>
    /// Parameters are filled in where &lt;name&gt; stands, even inside a longer text such as
    /// sign_&lt;word&gt;. The default height of 1 puts the sign at (0, 1, 0).
    /// </summary>
    private const string Kit = """
        !Library
        Sign:
          abstract: true
          params: {height: 1, word: ~}
          position: [0, <height>, 0]
          Probe: {number: 3, color: ink 50%}
          children:
            Board: {tag: sign_<word>, scale: 2}
        """;

    [Fact]
    public void ATemplateExtendsAnotherKeyByKey()
    {
        using var game = new Sandbox(("palette", "ink: FF0000"), ("kit", Kit), ("welcome", """
            extends: kit#Sign
            params: {word: welcome}
            Probe: {offset: 4}
            children:
              Board: {layer: 9}
            """));
        // The file is called "welcome", so this also shows that a key's case does not matter.
        var sign = Content.Load<Probe>("Welcome");
        var board = sign.Owner.FindChild("Board")!;

        // Number and color come from the kit and offset from the extending file, so Probe was
        // merged and not replaced. "ink 50%" is the palette's red at half alpha, and a lone 4
        // fills all three axes.
        Assert.Equal((3, new Color(1, 0, 0, 0.5f), new Vector3(4)), (sign.number, sign.color, sign.offset));
        Assert.Equal(Axis.Up, sign.Transform.LocalPosition);
        Assert.Equal(("sign_welcome", 9, new Vector3(2)), (board.Tag, board.Layer, board.Transform.LocalScale));
    }

    [Theory]
    [InlineData("Probe:\n  numbr: 1", "3: Probe has no field 'numbr'; did you mean 'number'?")]
    [InlineData("Prob: {}", "2: there is no Component type called 'Prob'; did you mean 'Probe'?")]
    [InlineData("positon: 1", "2: an object has no field 'positon'")]
    [InlineData("Probe:\n  other: $Nobody", "3: there is no object called 'Nobody'")]
    [InlineData("Probe:\n  other: $self/Arm", "3: 'thing' has no child 'Arm'")]
    [InlineData("Probe:\n  material: paints/red", "3: there is no content file 'paints/red'")]
    [InlineData("Probe:\n  material: !Vignette", "3: there is no Material type called 'Vignette'")]
    [InlineData("Probe:\n  number: many", "3: expected a whole number, not 'many'")]
    [InlineData("Probe:\n  offset: [1, 2]", "3: expected 3 numbers, not 2")]
    [InlineData("Probe:\n  color: #FF0000", "3: a value is missing here")]
    [InlineData("MeshRenderer: {}", "2: MeshRenderer needs 'mesh'")]
    [InlineData("extends: kit#Sign\nparams: {hieght: 2}", "3: 'kit#Sign' has no parameter 'hieght'")]
    [InlineData("extends: thing", "2: this extends itself")]
    [InlineData("tag: again", "2: 'tag' is given twice")]
    [InlineData("scale: [1, 2\nlayer: 1", "")]
    [InlineData("Animator:\n  controller: {states: {a: {next: b}}}", "3: there is no animator state 'b'")]
    public void AFaultIsReportedWithItsFileAndLine(string yaml, string fault)
    {
        using var game = new Sandbox(("palette", "ink: FF0000"), ("kit", Kit), ("thing", $"tag: first\n{yaml}"));
        Assert.StartsWith($"content/thing.yaml:{fault}", Assert.Single(ContentCheck.FindFaults()));
    }
}
