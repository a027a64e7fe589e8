namespace Vernholt.Desktop;

/// <summary>A fragment shader that is run over the whole of the bound surface.</summary>
internal sealed unsafe class ScreenPass(ShaderSources sources, TextAsset fragment, params string[] defines)
{
    // The triangle has no vertices to read, but OpenGL draws nothing without an array.
    private readonly uint emptyArray = Gl.Make(Gl.GenVertexArrays);

    public ShaderProgram Program => field ??= new ShaderProgram(
        sources["screen-vertex"], fragment, string.Join('\n', defines.Select(name => $"#define {name}")));

    /// <summary>Puts its program in use, ready to be given inputs.</summary>
    public ShaderProgram Begin()
    {
        Program.Use();
        return Program;
    }

    public void Draw()
    {
        Gl.BindVertexArray(emptyArray);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }
}
