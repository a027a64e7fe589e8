namespace Vernholt.Engine;

/// <summary>Text in the world, centred on its object and turned to the camera, with an outline.</summary>
public sealed class Text3D : Renderer, IHasColor, IHasAlpha
{
    private readonly TextLayout layout = new();
    private string text = "";

    /// <summary>Setting it drops the <see cref="Term"/>.</summary>
    public string Text
    {
        get => Term.IsEmpty ? text : Term.Text;
        set => (text, Term) = (value ?? "", default);
    }

    public LocalizedString Term { get; set; }

    /// <summary>The length of an em in the object's units.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>Where lines wrap; 0 for nowhere.</summary>
    public float Width { get; set; }

    public bool Bold { get; set; } = true;

    /// <summary>Its opacity applies to the outline too.</summary>
    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = new(0.15f, 0.26f, 0.26f);

    /// <summary>In ems, up to 0.12.</summary>
    public float Outline { get; set; } = 0.09f;

    /// <summary>Whether it shows through what stands in front of it.</summary>
    public bool OnTop { get; set; } = true;

    /// <summary>Its glyphs, from a point half of <see cref="Width"/> to the left of the object.</summary>
    public TextLayout Layout => layout.Set(Text, new TextStyle(Size, Bold, LineHeight: 1.2f), new Vector2(Width, 0));

    float IHasAlpha.Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public override Bounds Bounds =>
        Bounds.Around(Vector3.Zero, new Vector3(Layout.Size, 0)).Transformed(Transform.LocalToWorld);
}
