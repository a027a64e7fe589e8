namespace Vernholt.Desktop;

/// <summary>Takes turns with Raylib, which draws the interface and expects OpenGL to be as it left it.</summary>
internal static unsafe class GlState
{
    /// <summary>Draws what Raylib has batched, then sets up for opaque drawing without depth.</summary>
    public static void TakeFromRaylib()
    {
        Rlgl.DrawRenderBatchActive();
        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(1);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Disable(Gl.Blend);
    }

    public static void GiveToRaylib()
    {
        Gl.BindVertexArray(0);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.FrontFace(Gl.CounterClockwise);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);

        // Raylib only acts on a change of mode, and does not know that ours replaced its own.
        Rlgl.SetBlendMode(BlendMode.Additive);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Lays what is drawn next, whose colours are premultiplied, over what is there.</summary>
    public static void BlendOver()
    {
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.One, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);
    }
}
