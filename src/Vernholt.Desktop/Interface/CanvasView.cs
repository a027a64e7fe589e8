namespace Vernholt.Desktop;

/// <summary>The ways from a canvas to the screen in one frame.</summary>
internal readonly struct CanvasView(Canvas canvas)
{
    /// <summary>How far a shadow may reach beyond its widget.</summary>
    private const float Overhang = 64;

    private readonly Matrix3x2 worldToScreen =
        Matrix3x2.CreateScale(canvas.PixelsPerUnit) * Matrix3x2.CreateTranslation(canvas.ToScreen(Vector2.Zero));

    public Matrix4x4 ScreenToClip { get; } = new(
        Matrix3x2.CreateScale(new Vector2(2) / canvas.Camera.PixelSize.ToVector())
        * Matrix3x2.CreateTranslation(-1, -1));

    /// <summary>False for what is faded out or scrolled out of sight. Text and meshes may leave their widget.</summary>
    public static bool Shows(ShownPart shown)
    {
        var look = shown.Widget.Look;
        if (look.Opacity <= 0 || look.Clip is not { } clip || shown.Part is Label or Renderer)
        {
            return look.Opacity > 0;
        }

        var own = shown.Widget.WorldRect;
        var gap = Vector2.Abs(own.Center - clip.Center) - ((own.Size + clip.Size) / 2);
        return gap.X < Overhang && gap.Y < Overhang;
    }

    /// <summary>To pixels, flat.</summary>
    public Matrix4x4 LocalToScreen(Widget widget)
    {
        ref readonly var pose = ref widget.Transform.LocalToWorld;
        var flat = new Matrix3x2(pose.M11, pose.M12, pose.M21, pose.M22, pose.M41, pose.M42);
        return new Matrix4x4(flat * widget.Look.Motion * worldToScreen);
    }

    /// <summary>For the meshes below a widget, which move with its picture.</summary>
    public Matrix4x4 WorldToClip(Widget widget) =>
        new Matrix4x4(widget.Look.Motion) * canvas.Camera.View * canvas.Camera.Projection;
}
