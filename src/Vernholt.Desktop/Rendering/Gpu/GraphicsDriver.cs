namespace Vernholt.Desktop;

/// <summary>Asks the window's OpenGL driver about itself.</summary>
internal static unsafe class GraphicsDriver
{
    /// <summary>OpenGL has no flag for drawing on the processor; such drivers give themselves away by name.</summary>
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "software", "basic render"];

    public static GraphicsDevice Describe()
    {
        var name = new string(Gl.GetString(Gl.RendererName));
        var isSoftware = SoftwareNames.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
        var tier = isSoftware ? GraphicsTier.Software : GraphicsTier.Hardware;
        return new GraphicsDevice("OpenGL", name, new string(Gl.GetString(Gl.Version)), tier);
    }
}
