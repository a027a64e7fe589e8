/*
 * Draws panels, pictures and plain fills at once, each from uniforms alone with no vertex data. A
 * draw picks one of three variants of the same shader; Begin makes it current and places the quad,
 * the caller sets shape and colors, and DrawQuad comes last. ScreenToClip must be set beforehand,
 * since Begin multiplies it into each placement.
 */
namespace Vernholt.Desktop;

/// <summary>Draws rectangles, each as one quad whose shader works out the corners, the border and the shadow.</summary>
internal sealed unsafe class PanelPainter(ShaderSources shaders)
{
    private readonly ShaderProgram flat = Load(shaders, "#define FLAT");
    private readonly ShaderProgram rounded = Load(shaders, "");
    private readonly ShaderProgram pictured = Load(shaders, "#define PICTURE");

    // The shader makes its own corners, but OpenGL wants an array bound.
    private readonly uint noVertices = Gl.Make(Gl.GenVertexArrays);

    public Matrix4x4 ScreenToClip { get; set; }

    public void Draw(Panel panel, in Matrix4x4 toScreen, in WidgetLook look)
    {
        var area = panel.Widget.Rect;
        if (area.Width <= 0 || area.Height <= 0 || (panel.Color.A <= 0 && panel.Border <= 0 && panel.Shadow <= 0))
        {
            return;
        }

        // A backdrop covers every pixel, which a software renderer feels.
        if (panel is { Radius: 0, Border: 0, Lip: 0, Shadow: 0 } && panel.Shade == Color.White && toScreen.M12 == 0)
        {
            // Fill leaves no margin for a soft edge, so a turned panel, whose M12 is not 0, goes
            // the longer way below.
            Fill(area, look.Tint(panel.Color), toScreen);
            return;
        }

        // The layers fade as one, so that the lip and the shadow never show through the face.
        var solid = look with { Opacity = 1 };
        // In the widget's units: at 2 pixels to a unit this is 0.5.
        var pixel = PixelSize(toScreen);
        // How far the lip or the shadow reaches past the face, whichever is more: a lip of 4 with
        // a shadow of 10 dropped by 3 gives 13, and without the shadow 4.
        var drop = MathF.Max(panel.Lip, panel.Shadow > 0 ? panel.Shadow + panel.ShadowDrop : 0);
        Begin(rounded, area, new Edges(-panel.Shadow, -panel.Shadow, -panel.Shadow, -drop), pixel, toScreen);
        // The look's opacity goes in here once, which is why the colors below are tinted with
        // solid.
        rounded.Set("shape", new Vector4(Rounding(panel.Radius, area), pixel, panel.Border, look.Opacity));
        // The shadow's width is held to at least a pixel, so the shader never gets 0.
        rounded.Set("depth", new Vector4(panel.Lip, MathF.Max(panel.Shadow, pixel), panel.ShadowDrop, 0));
        rounded.Set("topColor", Premultiplied(solid.Tint(panel.Color)));
        rounded.Set("bottomColor", Premultiplied(solid.Tint(panel.Color * panel.Shade)));
        rounded.Set("borderColor", Premultiplied(solid.Tint(panel.BorderColor)));
        rounded.Set("lipColor", panel.Lip > 0 ? Premultiplied(solid.Tint(panel.LipColor)) : default);
        rounded.Set("shadowColor", panel.Shadow > 0 ? Premultiplied(panel.ShadowColor) : default);
        DrawQuad();
    }

    public void Draw(RawImage image, GpuTexture texture, in Matrix4x4 toScreen, in WidgetLook look)
    {
        var area = image.Widget.Rect;
        var size = texture.Size.ToVector();
        // Fits the whole picture in the area and keeps its proportions: 200 by 100 in a square of
        // 100 is scaled by 0.5 to 100 by 50, then centred.
        size *= MathF.Min(area.Width / size.X, area.Height / size.Y);
        area = Rect.Between(area.Center - (size / 2), area.Center + (size / 2));
        var pixel = PixelSize(toScreen);
        texture.Bind(TextureSlot.Picture);
        Begin(pictured, area, default, pixel, toScreen);
        // The opacity is 1 here because the tint of topColor already carries the look's.
        pictured.Set("shape", new Vector4(Rounding(image.Radius, area), pixel, 0, 1));
        pictured.Set("topColor", Premultiplied(look.Tint(image.Color)));
        DrawQuad();
    }

    public void Fill(Rect area, Color color, in Matrix4x4 toScreen)
    {
        Begin(flat, area, default, 0, toScreen);
        flat.Set("topColor", Premultiplied(color));
        DrawQuad();
    }

    private static ShaderProgram Load(ShaderSources shaders, string variant) =>
        new(shaders["panel-vertex"], shaders["panel"], variant);

    private static Vector4 Premultiplied(Color color) => color.Scaled(color.A).ToVector();

    /// <summary>
    /// Held to half the shorter side, where the ends become half circles: 20 on a box of 100 by 30
    /// gives 15.
    /// </summary>
    private static float Rounding(float radius, Rect area) => MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2);

    /// <summary>The width of a pixel in the widget's own units.</summary>
    private static float PixelSize(in Matrix4x4 toScreen) =>
        1 / MathF.Max(new Vector2(toScreen.M21, toScreen.M22).Length(), 0.01f);

    /// <summary>
    /// Must run before the caller's own Set calls, as it makes the program current. The quad grows
    /// by a pixel on each side to leave room for soft edges, while box keeps the true area as its
    /// middle and half its size.
    /// </summary>
    private void Begin(ShaderProgram program, Rect area, Edges reach, float pixel, in Matrix4x4 toScreen)
    {
        var quad = reach.Inside(area);
        program.Use();
        program.Set("localToClip", toScreen * ScreenToClip);
        program.Set("quad", new Vector4(quad.X - pixel, quad.Y - pixel, quad.Max.X + pixel, quad.Max.Y + pixel));
        program.Set("box", new Vector4(area.Center, area.Width / 2, area.Height / 2));
    }

    private void DrawQuad()
    {
        Gl.BindVertexArray(noVertices);
        // Six corners, for the two triangles of the quad.
        Gl.DrawArrays(Gl.Triangles, 0, 6);
    }
}
