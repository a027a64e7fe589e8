/*
 * Walks each canvas's shown parts in order, sending panels and pictures to PanelPainter, which
 * draws at once, and glyphs and icons to StampBatch, which holds them back. Waiting stamps must
 * therefore be flushed before anything else draws or the scissor changes, or they would come out
 * in the wrong order or under the wrong clip. The scissor last set is remembered in clip, and
 * preview gathers one widget's meshes between turns of the loop. Both passes switch depth writes
 * off while they draw and on again afterwards.
 */
using System.Runtime.InteropServices;

namespace Vernholt.Desktop;

/// <summary>Draws the canvases, and the text that stands in the world.</summary>
internal sealed unsafe class InterfacePainter(SceneRenderer scene, ShaderSources shaders)
{
    private static readonly Color SelectionColor = new(0.25f, 0.7f, 0.77f, 0.35f);

    private readonly StampBatch stamps = new(shaders);
    private readonly PanelPainter panels = new(shaders);
    private readonly List<Renderer> preview = [];
    private Rect? clip;

    /// <summary>After the camera's meshes, while their depths are still there to test against.</summary>
    public void DrawInWorld(Camera camera)
    {
        foreach (var text in Scenes.Running<Text3D>())
        {
            // The mask holds one bit for each layer, so layer 3 is tested with 1 << 3 = 8. The
            // outline takes its alpha from the text, so an alpha of 0 leaves nothing to draw.
            if ((camera.LayerMask & (1 << text.Owner.Layer)) != 0 && text.Color.A > 0)
            {
                // Set for each text, since OnTop may differ; DrawText flushes before the next one
                // changes it.
                Prepare(depthTest: !text.OnTop);
                DrawText(text, camera);
            }
        }

        // OpenGL's depth clear obeys this mask too, so leaving it off would keep old depths into
        // the next clear.
        Gl.DepthMask(1);
    }

    /// <summary>On the window: after the camera's post effects and before its image effects.</summary>
    public void DrawOverlay(Camera camera)
    {
        foreach (var canvas in Scenes.Running<Canvas>())
        {
            if (canvas.Camera == camera)
            {
                Draw(canvas, canvas.Shown);
                Draw(canvas, canvas.Fading);
            }
        }
    }

    private static void Prepare(bool depthTest)
    {
        GlState.BlendOver();
        Gl.Disable(Gl.CullFace);
        Gl.Switch(Gl.DepthTest, depthTest);
        Gl.DepthMask(0);
    }

    private void DrawText(Text3D text, Camera camera)
    {
        var (place, turn) = (text.Transform, camera.Transform.Rotation);
        // Applied from left to right: a text 4 wide is first moved 2 to the left to centre it,
        // then scaled, turned and placed. The turn is the camera's, so the text faces the view
        // whatever its own rotation.
        var toWorld = Matrix4x4.CreateTranslation(-text.Width / 2, 0, 0) * Matrix4x4.CreateScale(place.Scale)
            * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(place.Position);
        stamps.WorldToClip = (camera.View * camera.Projection).ToGlDepth();
        stamps.AddText(text.Layout, toWorld, text.Color, text.Outline, text.OutlineColor.WithAlpha(text.Color.A));
        stamps.Flush();
    }

    private void Draw(Canvas canvas, ReadOnlySpan<ShownPart> shown)
    {
        var view = new CanvasView(canvas);
        // On a canvas, the stamps' world is screen pixels. The batch is empty here, so no waiting
        // stamp meets the new matrix.
        stamps.WorldToClip = panels.ScreenToClip = view.ScreenToClip;
        Prepare(depthTest: false);
        for (var i = 0; i < shown.Length; i++)
        {
            var (part, widget) = shown[i];
            // For meshes, Shows asks only for the widget's opacity, so a widget's run of meshes is
            // taken or skipped whole and none is left waiting in preview.
            if (part is not (Graphic or Renderer) || !CanvasView.Shows(shown[i]))
            {
                continue;
            }

            ClipTo(widget.Look.Clip is { } area ? canvas.ToScreen(area) : null);
            if (part is Graphic graphic)
            {
                Draw(graphic, view.LocalToScreen(widget), widget.Look);
                continue;
            }

            // All the meshes of one widget share a depth picture.
            preview.Add((Renderer)part);
            // The run ends with the last part, before a part that is no mesh, or before another
            // widget: meshes A, A, B make two previews.
            if (i + 1 == shown.Length || shown[i + 1].Part is not Renderer || shown[i + 1].Widget != widget)
            {
                DrawPreview(view, widget);
            }
        }

        // ClipTo returns early when no clip is set, so this flush cannot be left to it.
        stamps.Flush();
        ClipTo(null);
        Gl.DepthMask(1);
    }

    /// <summary>
    /// Panels and pictures flush first to lie over earlier stamps. An image without a texture, or
    /// an icon without a shape, draws nothing.
    /// </summary>
    private void Draw(Graphic graphic, in Matrix4x4 toScreen, in WidgetLook look)
    {
        var area = graphic.Widget.Rect;
        switch (graphic)
        {
            case Panel panel:
                stamps.Flush();
                panels.Draw(panel, toScreen, look);
                break;
            case RawImage { Texture: { } texture } image:
                stamps.Flush();
                panels.Draw(image, scene.Textures.Find(texture), toScreen, look);
                break;
            case Icon { Shape: { } shape }:
                stamps.AddIcon(shape, area, toScreen, look.Tint(graphic.Color));
                break;
            case Label label:
                DrawSelection(label, toScreen, look);
                // Added after the selection, so the letters lie over it. Baselines snap only while
                // nothing moves or turns the label.
                stamps.AddText(
                    label.Layout,
                    Matrix4x4.CreateTranslation(new Vector3(label.Origin, 0)) * toScreen,
                    look.Tint(label.Color),
                    label.Outline,
                    look.Tint(label.OutlineColor * Color.White.WithAlpha(label.Color.A)),
                    snap: look.Motion.IsIdentity && toScreen.M12 == 0);
                break;
        }
    }

    /// <summary>
    /// Fills one rectangle for each line: glyphs 2 to 6 with a new line at 5 give one for 2 to 4
    /// and one for 5 and 6. The end is held to the glyph count, as a selection may reach past the
    /// layout.
    /// </summary>
    private void DrawSelection(Label label, in Matrix4x4 toScreen, in WidgetLook look)
    {
        var layout = label.Layout;
        var end = Math.Min(label.Selection.End, layout.Glyphs.Length);
        for (var i = label.Selection.Start; i < end;)
        {
            var line = layout.CaretAt(i);
            for (; i < end && layout.CaretAt(i).Y == line.Y; i++)
            {
                line = line with { Width = line.Width + layout.Glyphs[i].Advance };
            }

            var area = Rect.Between(line.Min + label.Origin, line.Max + label.Origin);
            stamps.Flush();
            panels.Fill(area, look.Tint(SelectionColor), toScreen);
        }
    }

    /// <summary>
    /// Stamps from earlier parts must lie under the meshes, so they go first. The state for flat
    /// drawing is set again after the scene has drawn.
    /// </summary>
    private void DrawPreview(in CanvasView view, Widget widget)
    {
        stamps.Flush();
        scene.DrawPreview(CollectionsMarshal.AsSpan(preview), view.WorldToClip(widget), widget.Look.Opacity);
        preview.Clear();
        Prepare(depthTest: false);
    }

    private void ClipTo(Rect? area)
    {
        if (area == clip)
        {
            return;
        }

        // What waits was added under the old clip and must be drawn with it.
        stamps.Flush();
        clip = area;
        Gl.Switch(Gl.ScissorTest, area is not null);
        if (area is { } pixels)
        {
            // Rounds the corners, not the size, so that areas that touch still share an edge: 10.4
            // to 20.6 becomes 10 to 21, which is 11 wide.
            var (min, max) = (Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
            Gl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        }
    }
}
