namespace Vernholt.Desktop;

/// <summary>Makes a small, blurred copy of a picture. It looks the same at every screen size.</summary>
/// <param name="shrink">The pass that makes the picture small.</param>
/// <param name="spread">The pass that blurs along a line.</param>
/// <param name="height">Of the copy: the lower, the wider the blur.</param>
/// <param name="rounds">How many times to blur, each wider than the last.</param>
internal sealed class Blurrer(ScreenPass shrink, ScreenPass spread, int height, int rounds)
{
    private GpuTarget? result;
    private GpuTarget? spare;

    public GpuTexture Blur(GpuTexture picture)
    {
        var format = new TargetFormat(new Resolution(Math.Max((int)(height * picture.Size.Aspect), 1), height));
        var there = GpuTarget.Keep(ref result, format);
        var back = GpuTarget.Keep(ref spare, format);
        var pixel = Vector2.One / format.Size.ToVector();
        Run(shrink, picture, there, pixel / 4);
        for (var round = 1; round <= rounds; round++)
        {
            Run(spread, there.Colors!, back, pixel * Vector2.UnitX * round);
            Run(spread, back.Colors!, there, pixel * Vector2.UnitY * round);
        }

        return there.Colors!;
    }

    private static void Run(ScreenPass pass, GpuTexture from, GpuTarget to, Vector2 stride)
    {
        to.Surface.Bind();
        from.Bind(TextureSlot.Picture);
        pass.Begin().Set("stride", stride.AsVector4());
        pass.Draw();
    }
}
