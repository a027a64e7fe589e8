namespace Vernholt.Desktop;

/// <summary>Somewhere to draw: the window or an off-screen target.</summary>
internal readonly unsafe record struct Surface(uint Framebuffer, Resolution Size)
{
    public static Surface Window(Resolution size) => new(0, size);

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
        Gl.Viewport(0, 0, Size.Width, Size.Height);
    }

    /// <summary>Binds it and clears its depths, and its colours if given one.</summary>
    public void Clear(Vector4? color)
    {
        Bind();
        var fill = color.GetValueOrDefault();
        Gl.ClearColor(fill.X, fill.Y, fill.Z, fill.W);
        Gl.Clear(Gl.DepthBit | (color is null ? 0 : Gl.ColorBit));
    }

    /// <summary>Copies pixel for pixel, averaging any samples, and leaves the other surface bound.</summary>
    public void CopyTo(Surface other, uint what = Gl.ColorBit)
    {
        other.Bind();
        Gl.BindFramebuffer(Gl.ReadFramebuffer, Framebuffer);
        Gl.BlitFramebuffer(0, 0, Size.Width, Size.Height, 0, 0, Size.Width, Size.Height, what, Gl.Nearest);
    }

    /// <summary>Copies the depths that still fit when they are moved by some whole pixels.</summary>
    public void CopyDepthsTo(Surface other, Vector2 offset)
    {
        var (x, y) = ((int)offset.X, (int)offset.Y);
        var (left, bottom) = (Math.Max(-x, 0), Math.Max(-y, 0));
        var (right, top) = (Size.Width - Math.Max(x, 0), Size.Height - Math.Max(y, 0));
        other.Bind();
        Gl.BindFramebuffer(Gl.ReadFramebuffer, Framebuffer);
        if (left < right && bottom < top)
        {
            Gl.BlitFramebuffer(
                left, bottom, right, top, left + x, bottom + y, right + x, top + y, Gl.DepthBit, Gl.Nearest);
        }
    }

    /// <summary>Copies the depths of some pixels to as many of another surface from a corner, and leaves it bound.</summary>
    public void CopyDepthsTo(Surface other, in PixelRect from, int left, int bottom)
    {
        other.Bind();
        Gl.BindFramebuffer(Gl.ReadFramebuffer, Framebuffer);
        Gl.BlitFramebuffer(from.Left, from.Bottom, from.Right, from.Top, left, bottom, left + from.Width,
            bottom + from.Height, Gl.DepthBit, Gl.Nearest);
    }

    /// <summary>Shows it in an area of another surface, with black around it.</summary>
    public void StretchTo(Surface other, Rect area)
    {
        other.Clear(Color.Black.ToVector());
        Gl.BindFramebuffer(Gl.ReadFramebuffer, Framebuffer);
        var (left, bottom, right, top) = ((int)area.X, (int)area.Y, (int)area.Max.X, (int)area.Max.Y);
        Gl.BlitFramebuffer(0, 0, Size.Width, Size.Height, left, bottom, right, top, Gl.ColorBit, Gl.Linear);
    }

    /// <param name="opaque">Whether to ignore its alpha, which for the window means nothing.</param>
    public Picture Read(bool opaque)
    {
        var picture = new Picture(Size);
        Bind();
        fixed (byte* first = picture.Pixels)
        {
            Gl.ReadPixels(0, 0, Size.Width, Size.Height, Gl.Rgba, Gl.UnsignedByte, first);
        }

        Pixels.FlipRows(picture.Pixels, Size);
        if (opaque)
        {
            Pixels.MakeOpaque(picture.Pixels);
        }
        else
        {
            Pixels.Unpremultiply(picture.Pixels);
        }

        return picture;
    }
}
