namespace Vernholt.Desktop;

/// <summary>The ways from a canvas to the screen in one frame.</summary>
internal readonly struct CanvasView(Canvas canvas)
{
    /// <summary>How far a shadow or an outline may reach beyond its widget.</summary>
    private const float Overhang = 64;

    private readonly Matrix3x2 worldToScreen =
        Matrix3x2.CreateScale(canvas.PixelsPerUnit) * Matrix3x2.CreateTranslation(canvas.ToScreen(Vector2.Zero));

    public Matrix4x4 ScreenToClip { get; } = new(
        Matrix3x2.CreateScale(new Vector2(2) / canvas.Camera.PixelSize.ToVector()) * Matrix3x2.CreateTranslation(-1, -1));

    /// <summary>False for what is faded out, or for what keeps to its rectangle and is scrolled out of sight.</summary>
    public bool Shows(Widget widget, bool keepsToRect)
    {
        if (keepsToRect && widget.Look.Clip is { } clip)
        {
            var own = widget.WorldRect;
            var gap = Vector2.Abs(own.Center - clip.Center) - ((own.Size + clip.Size) / 2);
            return widget.Look.Opacity > 0 && ((gap.X < Overhang && gap.Y < Overhang) || widget.Get<Label>() is not null);
        }

        return widget.Look.Opacity > 0;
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
