namespace Vernholt.Desktop;

/// <summary>A vertex and a fragment shader, compiled together. Inputs that it does not declare are ignored.</summary>
internal sealed unsafe class ShaderProgram
{
    private const int LongestReport = 2048;

    private readonly uint id = Gl.CreateProgram();
    private readonly Dictionary<string, int> locations = [];

    /// <param name="vertex">The vertex shader, without a version line.</param>
    /// <param name="fragment">The fragment shader, likewise.</param>
    /// <param name="preamble">What to put before each of them.</param>
    public ShaderProgram(TextAsset vertex, TextAsset fragment, string preamble = "")
    {
        var report = Compile(Gl.VertexShader, vertex, preamble) + Compile(Gl.FragmentShader, fragment, preamble);
        Gl.LinkProgram(id);
        int linked;
        Gl.GetProgramiv(id, Gl.LinkStatus, &linked);
        if (linked == 0)
        {
            throw new ContentException(
                new Place($"shaders/{fragment.Name}", 0), report + Report(Gl.GetProgramInfoLog, id));
        }

        Use();
        foreach (var slot in Enum.GetValues<TextureSlot>())
        {
            var location = Find(slot.ToString().ToLowerInvariant());
            Gl.Uniform1i(location, (int)slot);
            Slots |= location >= 0 ? 1 << (int)slot : 0;
        }
    }

    private int Slots { get; }

    public bool Reads(TextureSlot slot) => (Slots & (1 << (int)slot)) != 0;

    public void Use() => Gl.UseProgram(id);

    /// <summary>Sets a <c>vec4</c> of the program in use.</summary>
    public void Set(string input, Vector4 value) => Gl.Uniform4f(Find(input), value.X, value.Y, value.Z, value.W);

    // Row vectors stored by rows are the same bytes as OpenGL's column vectors stored by columns.
    public void Set(string input, Matrix4x4 value) => Gl.UniformMatrix4fv(Find(input), 1, 0, &value);

    private static string Report(delegate* unmanaged<uint, int, int*, byte*, void> read, uint name)
    {
        var text = stackalloc byte[LongestReport];
        int length;
        read(name, LongestReport, &length, text);
        return new string((sbyte*)text, 0, length);
    }

    private string Compile(uint stage, TextAsset source, string preamble)
    {
        var shader = Gl.CreateShader(stage);
        fixed (byte* text = Gl.Text($"#version 330 core\n{preamble}\n#line 1\n{source.Text}"))
        {
            Gl.ShaderSource(shader, 1, &text, null);
        }

        Gl.CompileShader(shader);
        Gl.AttachShader(id, shader);
        var report = Report(Gl.GetShaderInfoLog, shader);
        Gl.DeleteShader(shader);
        return report.Length > 0 ? $"{source.Name}: {report}" : "";
    }

    private int Find(string input)
    {
        if (!locations.TryGetValue(input, out var location))
        {
            fixed (byte* name = Gl.Text(input))
            {
                location = locations[input] = Gl.GetUniformLocation(id, name);
            }
        }

        return location;
    }
}
