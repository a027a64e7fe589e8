/*
 * Uploads pictures to the GPU on demand and hands back the kept copy on later requests. Find
 * decodes PNG bytes where it must, and Upload prepares the pixels. Render targets get their GPU
 * side only through SurfaceOf, so until that is called Find gives the blank texture for them.
 */
namespace Vernholt.Desktop;

/// <summary>The GPU's copies of the game's textures. A picture is copied once, when it is first shown.</summary>
internal sealed class TextureCache
{
    private readonly GpuCache<Texture, GpuTexture> pictures = new();
    private readonly GpuCache<RenderTarget, GpuTarget> targets = new();
    private readonly GpuTexture blank = new(new Resolution(1, 1), pixels: [0, 0, 0, 0]);

    /// <summary>A target that no camera has drawn into yet is transparent.</summary>
    public GpuTexture Find(Texture texture) => texture switch
    {
        Picture picture => pictures.TryGet(picture, out var copy) ? copy : pictures.Add(picture, Upload(picture)),
        EncodedPicture file => pictures.TryGet(file, out var copy) ? copy : pictures.Add(file, Upload(Decode(file))),
        RenderTarget target when targets.TryGet(target, out var drawn) => drawn.Colors!,
        _ => blank,
    };

    /// <summary>
    /// A target resized from 256 by 256 to 512 by 512 fails the size test and gets a new surface.
    /// </summary>
    public Surface SurfaceOf(RenderTarget target) =>
        targets.TryGet(target, out var kept) && kept.Format.Size == target.Size
            ? kept.Surface
            : targets.Add(target, new GpuTarget(new TargetFormat(target.Size))).Surface;

    public void Sweep()
    {
        pictures.Sweep();
        targets.Sweep();
    }

    /// <summary>Bytes that are no PNG file give a transparent picture.</summary>
    private static unsafe Picture Decode(EncodedPicture file)
    {
        var image = Raylib.LoadImageFromMemory(".png", file.Bytes);
        if (!Raylib.IsImageValid(image))
        {
            return new Picture(new Resolution(1, 1));
        }

        // The copy below reads four bytes for each pixel, so the image must have that layout
        // first.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var picture = new Picture(file.Size = new Resolution(image.Width, image.Height));
        new ReadOnlySpan<byte>(image.Data, picture.Pixels.Length).CopyTo(picture.Pixels);
        Raylib.UnloadImage(image);
        return picture;
    }

    private static GpuTexture Upload(Picture picture)
    {
        // The flip and the premultiplying change this copy, so the picture keeps its own pixels.
        var pixels = picture.Pixels.ToArray();
        Pixels.FlipRows(pixels, picture.Size);
        Pixels.Premultiply(pixels);
        var texture = new GpuTexture(picture.Size, pixels: pixels);
        // Mipmaps average texels, so colours must already be weighted by alpha, or transparent
        // texels would tint the edges.
        texture.AddMipmaps();
        return texture;
    }
}
