namespace Vernholt.Desktop;

/// <summary>Where a glyph or an icon is in the atlas, and what that covers of its em or its square, y up.</summary>
internal readonly record struct Stamp(Rect Texels, Rect Extent);

/// <summary>
/// One texture with the distance field of every glyph and icon in use, each made when first asked for.
/// </summary>
/// <param name="beforeClearing">Called when it is full and must begin again: what it handed out is about to go.</param>
internal sealed unsafe class StampAtlas(Action beforeClearing)
{
    public const int Width = 2048;
    public const int Height = 1024;

    private const PixelFormat Format = PixelFormat.UncompressedGrayscale;

    private readonly Dictionary<(object Source, char Character), Stamp> stamps = [];
    private readonly GlyphFields glyphs = new();
    private readonly uint texture = MakeTexture();
    private int left;
    private int top;
    private int shelfHeight;

    public Stamp Of(Engine.Font font, char character) => stamps.TryGetValue((font, character), out var stamp)
        ? stamp
        : stamps[(font, character)] = Store(glyphs.Take(font, character));

    public Stamp Of(IconShape shape) => stamps.TryGetValue((shape, default), out var stamp)
        ? stamp
        : stamps[(shape, default)] = Store(DistanceField.Of(shape));

    public void Bind()
    {
        Gl.ActiveTexture(Gl.Texture0 + (uint)TextureSlot.Picture);
        Gl.BindTexture(Gl.Texture2D, texture);
    }

    private static uint MakeTexture()
    {
        Gl.ActiveTexture(Gl.Texture0 + (uint)TextureSlot.Picture);
        fixed (byte* blank = new byte[Width * Height])
        {
            var texture = Rlgl.LoadTexture(blank, Width, Height, Format, 1);
            Rlgl.TextureParameters(texture, (int)Gl.MinFilter, (int)Gl.Linear);
            Rlgl.TextureParameters(texture, (int)Gl.MagFilter, (int)Gl.Linear);
            return texture;
        }
    }

    private Stamp Store(DistanceField field)
    {
        if (left + field.Width > Width)
        {
            (left, top, shelfHeight) = (0, top + shelfHeight, 0);
        }

        if (top + field.Height > Height)
        {
            beforeClearing();
            stamps.Clear();
            (left, top, shelfHeight) = (0, 0, 0);
        }

        Bind();
        fixed (byte* values = field.Values)
        {
            Rlgl.UpdateTexture(texture, left, top, field.Width, field.Height, Format, values);
        }

        var stamp = new Stamp(new Rect(left, top, field.Width, field.Height), field.Extent);
        (left, shelfHeight) = (left + field.Width, Math.Max(shelfHeight, field.Height));
        return stamp;
    }
}
