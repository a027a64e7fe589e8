/*
 * Collects glyphs and icons as quads until Flush uploads them and draws them in the order they
 * were added. Corners are moved to world space on adding, so stamps with different transforms
 * share a batch, but WorldToClip is read only in Flush and must suit all that waits. Callers flush
 * before they draw something else or change the state.
 */
using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>Gathers glyphs and icons, and draws all that it has in one call.</summary>
internal sealed class StampBatch
{
    /// <summary>
    /// In ems, to stay within the field's reach: for a font 1.2 ems from ascent to descent a texel
    /// row has 300 / 1.2 / 4 = 62.5 texels to the em, so this is 7.5 of the 9.
    /// </summary>
    private const float WidestOutline = 0.12f;

    private readonly ShaderProgram program;
    private readonly GpuMesh mesh = new();
    private readonly List<GpuVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly StampAtlas atlas;

    public StampBatch(ShaderSources shaders)
    {
        program = new ShaderProgram(shaders["stamp-vertex"], shaders["stamp"]);
        // Waiting quads point at texels that clearing gives to other stamps, so they must be drawn
        // first.
        atlas = new StampAtlas(beforeClearing: Flush);
    }

    public Matrix4x4 WorldToClip { get; set; }

    /// <summary>
    /// <paramref name="outline"/> is in ems. With <paramref name="snap"/>, the world is pixels and baselines fall on
    /// whole ones, which keeps small text crisp.
    /// </summary>
    public void AddText(
        TextLayout layout, in Matrix4x4 toWorld, Color color, float outline, Color outlineColor, bool snap = false)
    {
        // All outlines first, so that none lies over the letter before it.
        if (outline > 0)
        {
            AddGlyphs(layout, toWorld, outlineColor, MathF.Min(outline, WidestOutline), snap);
        }

        AddGlyphs(layout, toWorld, color, 0, snap);
    }

    public void AddIcon(IconShape shape, Rect area, in Matrix4x4 toWorld, Color color) =>
        Add(atlas.Of(shape), area.Center, MathF.Min(area.Width, area.Height), toWorld, color, 0);

    public void Flush()
    {
        // With nothing waiting no state is touched, so callers may flush freely.
        if (indices.Count == 0)
        {
            return;
        }

        program.Use();
        program.Set("worldToClip", WorldToClip);
        program.Set("field", new Vector4(DistanceField.Reach, 1f / StampAtlas.Width, 1f / StampAtlas.Height, 0));
        atlas.Bind();
        mesh.Fill(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices), Gl.StreamDraw);
        mesh.Draw(0, indices.Count);
        vertices.Clear();
        indices.Clear();
    }

    private void AddGlyphs(TextLayout layout, Matrix4x4 toWorld, Color color, float outline, bool snap)
    {
        var height = toWorld.M42;
        foreach (var glyph in layout.Glyphs)
        {
            if (char.IsWhiteSpace(glyph.Character))
            {
                continue;
            }

            var rise = glyph.Origin.Y * toWorld.M22;
            // Moves the glyph so that its baseline lands on a whole pixel: a height of 100.3 and a
            // rise of 20.5 meet at 120.8, which rounds to 121, so M42 becomes 100.5. The matrix is
            // a copy, so the caller's stays as it was.
            toWorld.M42 = snap ? MathF.Round(height + rise) - rise : height;
            // This may flush the batch when the atlas is full, so it must come before Add counts
            // the vertices.
            var stamp = atlas.Of(glyph.Font, glyph.Character);
            Add(stamp, glyph.Origin, glyph.Size * layout.Scale, toWorld, color, outline);
        }
    }

    private void Add(Stamp stamp, Vector2 origin, float size, in Matrix4x4 toWorld, Color color, float outline)
    {
        var first = vertices.Count;
        // From ems to texels, by the texels that one em covers in this stamp.
        var thickening = outline * stamp.Texels.Width / stamp.Extent.Width;
        for (var corner = 0; corner < 4; corner++)
        {
            var share = new Vector2(corner % 2, corner / 2);
            var local = origin + ((stamp.Extent.Min + (stamp.Extent.Size * share)) * size);
            // Y is turned over because the extent runs up and the atlas rows run down.
            var texel = stamp.Texels.Min + (stamp.Texels.Size * share with { Y = 1 - share.Y });
            var position = Vector3.Transform(new Vector3(local, 0), toWorld);
            vertices.Add(new GpuVertex(new Vertex(position, Vector3.Zero, color, Glow: thickening, Uv: texel)));
        }

        // Two triangles, 0 1 2 and 2 1 3, share the diagonal.
        indices.AddRange(first, first + 1, first + 2, first + 2, first + 1, first + 3);
    }
}
