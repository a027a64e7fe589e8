namespace Vernholt.Desktop;

/// <summary>The settings of OpenGL that passes have in common.</summary>
internal static unsafe class GlState
{
    /// <summary>Opaque drawing without depth: what each pass expects to find.</summary>
    public static void Reset()
    {
        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(1);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Disable(Gl.Blend);
    }

    /// <summary>Lays what is drawn next, whose colours are premultiplied, over what is there.</summary>
    public static void BlendOver()
    {
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.One, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);
    }
}
