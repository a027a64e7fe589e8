namespace Vernholt.Engine;

/// <summary>A component that is drawn while it runs.</summary>
public abstract class Renderer : Component, IHasColor, IHasAlpha
{
    private Material? own;

    /// <summary>
    /// Shared with whoever else was given it; change <see cref="OwnMaterial"/> to change only this one.
    /// </summary>
    public Material Material
    {
        get => field ??= Material.Default;
        set;
    }

    /// <summary>Its material, which is first replaced by a private copy if it is still shared.</summary>
    public Material OwnMaterial => own == Material ? own : Material = own = Material.Copy();

    public bool CastShadows { get; set; } = true;

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    Color IHasColor.Color
    {
        get => Material.Color;
        set => OwnMaterial.Color = value;
    }

    float IHasAlpha.Alpha
    {
        get => Material.Color.A;
        set => OwnMaterial.Color = Material.Color.WithAlpha(value);
    }
}
