namespace Vernholt.Desktop;

/// <summary>
/// A copy of the part of a shadow map on which the moving casters fall, as it was before they were drawn. Putting it
/// back wipes them out, so that they can be drawn where they are now without drawing everything else again.
/// </summary>
internal sealed class ShadowBackdrop
{
    // Room on every side, a sixteenth of the map's side, for what moves to go on moving before a copy is taken afresh.
    private const int Headroom = 16;

    // A copy of more than this part of the map would take more memory than drawing the rest again takes time.
    private const float LargestPart = 0.5f;

    // Copies are made in steps of this many pixels, so that one that grows a little fits into the one before.
    private const int Step = 64;

    private GpuTarget? copy;

    /// <summary>Where the copy lies on the map, which what moves is kept within; none while no copy is true.</summary>
    public PixelRect? Place { get; private set; }

    /// <summary>Whether putting the copy back wipes out what was drawn, and leaves room for what is to be.</summary>
    public bool Covers(PixelRect? footprint) =>
        Place is { } kept && (footprint is not { } drawn || kept.Contains(drawn));

    /// <summary>Copies the part of the map around what is about to move on it, or none if that is too much.</summary>
    public void Take(GpuTarget map, PixelRect? footprint)
    {
        Place = null;
        var whole = map.Format.Size;
        if (footprint is not { } drawn)
        {
            return;
        }

        var wanted = drawn.Grown(whole.Width / Headroom, whole);
        if (wanted.Width * wanted.Height > LargestPart * whole.Width * whole.Height)
        {
            Free();
            return;
        }

        var fits = copy?.Format is { } made && made.Depth == map.Format.Depth && made.Size.Width >= wanted.Width
            && made.Size.Height >= wanted.Height && made.Size.Width <= whole.Width && made.Size.Height <= whole.Height;
        if (!fits)
        {
            copy?.Dispose();
            var size = new Resolution(Stepped(wanted.Width, whole.Width), Stepped(wanted.Height, whole.Height));
            copy = new GpuTarget(map.Format with { Size = size });
        }

        map.Surface.CopyDepthsTo(copy!.Surface, wanted, 0, 0);
        Place = wanted;

        static int Stepped(int side, int most) => Math.Min((side + Step - 1) / Step * Step, most);
    }

    /// <summary>Puts the copy back where it was taken, and leaves the map bound.</summary>
    public void PutBack(Surface map)
    {
        var kept = Place!.Value;
        copy!.Surface.CopyDepthsTo(map, kept with { Left = 0, Bottom = 0, Right = kept.Width, Top = kept.Height },
            kept.Left, kept.Bottom);
    }

    /// <summary>Gives the copy's memory back.</summary>
    public void Free()
    {
        copy?.Dispose();
        copy = null;
        Place = null;
    }
}
