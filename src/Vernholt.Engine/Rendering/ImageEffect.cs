namespace Vernholt.Engine;

/// <summary>While it runs, the finished picture of the camera beside it is drawn again through a shader.</summary>
public abstract class ImageEffect : Component
{
    /// <summary>The fragment shader's source.</summary>
    public TextAsset Shader { get; set; } = null!;

    /// <summary>Holds the shader's inputs.</summary>
    public Material Material { get; } = new();

    /// <summary>The renderer calls this before each use: the moment to set the inputs.</summary>
    public virtual void Prepare()
    {
    }
}
