namespace Vernholt.Engine;

/// <summary>
/// A rectangle of the interface, in units of its <see cref="Canvas"/>, y up. It keeps its object's transform at its
/// pivot; moving the transform instead moves the anchored position with it.
/// </summary>
public sealed class Widget : Component
{
    private Vector2 at;
    private Vector2 home;
    private Vector2 placedAt;
    private Stack? placedBy;

    public Anchor Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// The point of it that stands at its position, and that it scales about. Unset, it is the anchor.
    /// </summary>
    public Vector2? Pivot { get; set; }

    /// <summary>Content's word for <see cref="AnchoredPosition"/>.</summary>
    public Vector2 At { get => at; set => at = value; }

    /// <summary>
    /// Along a stretched axis, how much larger than the stretch it is. With <see cref="Fit"/>, the least.
    /// </summary>
    public Vector2 Size { get; set; }

    /// <summary>Taken off the parent's rectangle before it is anchored in it.</summary>
    public Edges Margin { get; set; }

    public Fit Fit { get; set; }

    /// <summary>In a <see cref="Stack"/>, its share of the room to spare.</summary>
    public float Grow { get; set; }

    /// <summary>In a <see cref="Stack"/>, keeps it out of the line and on its anchor.</summary>
    public bool Floating { get; set; }

    /// <summary>
    /// Shows it, unclipped, over all widgets that are not on top: for an open list or a dragged item.
    /// </summary>
    public bool OnTop { get; set; }

    /// <summary>From its anchor, or its place in a stack, to its pivot.</summary>
    [Transient]
    public Vector2 AnchoredPosition
    {
        get => IsMoved ? Transform.LocalPosition.AsVector2() - home : at;
        set
        {
            at = value;
            placedAt = Transform.LocalPosition.AsVector2();
            Place();
        }
    }

    /// <summary>As last laid out, in its own space: the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The box around it in the world, as the interface camera sees it.</summary>
    public Rect WorldRect
    {
        get
        {
            var box = new Bounds(new Vector3(Rect.Min, 0), new Vector3(Rect.Max, 0))
                .Transformed(Transform.LocalToWorld);
            return Rect.Between(box.Min.AsVector2(), box.Max.AsVector2());
        }
    }

    /// <summary>The box around it in pixels from the bottom left of the screen.</summary>
    public Rect ScreenRect => Canvas?.ToScreen(WorldRect) ?? default;

    public Canvas? Canvas => Owner.GetInParents<Canvas>();

    /// <summary>How it was last shown.</summary>
    public WidgetLook Look { get; internal set; } = WidgetLook.Plain;

    private bool IsMoved => Transform.LocalPosition.AsVector2() != placedAt;

    private Vector2 PivotOrAnchor => Pivot ?? ((Anchor.Min + Anchor.Max) / 2);

    /// <summary>The point of its own space under a screen point; the camera is its canvas's unless given.</summary>
    public Vector2 ScreenToLocal(Vector2 screen, Camera? camera = null) => (camera ?? Canvas?.Camera) is { } view
        ? Transform.ToLocalPoint(view.ScreenToWorldPoint(screen, 0) with { Z = Transform.Position.Z }).AsVector2()
        : Vector2.Zero;

    /// <summary>A size, grown as <see cref="Fit"/> says.</summary>
    internal Vector2 Fitted(Vector2 size, bool keepWidth = false)
    {
        if (Fit != Fit.None && Get<IMeasured>() is { } content)
        {
            size.X = (Fit & Fit.Width) != 0 && !keepWidth ? MathF.Max(size.X, content.NeededWidth()) : size.X;
            size.Y = (Fit & Fit.Height) != 0 ? MathF.Max(size.Y, content.NeededHeight(size.X)) : size.Y;
        }

        return size;
    }

    /// <summary>Works out its rectangle now, from its parent's as that stands.</summary>
    internal void Place()
    {
        var parent = Transform.Parent?.Owner;
        if (!Floating && Owner.IsActive && parent?.Get<Stack>() is { IsRunning: true } stack)
        {
            stack.Arrange();
        }
        else
        {
            PlaceOnAnchor(parent?.GetInParents<Widget>()?.Rect ?? default);
        }
    }

    internal void PlaceOnAnchor(Rect parent)
    {
        var room = Margin.Inside(parent);
        var span = Rect.Between(room.Min + (room.Size * Anchor.Min), room.Min + (room.Size * Anchor.Max));
        Settle(span.Min + (span.Size * PivotOrAnchor), Fitted(Vector2.Max(span.Size + Size, Vector2.Zero)));
    }

    internal void PlaceIn(Stack stack, Rect cell)
    {
        // Wherever a newcomer stood before, it falls into line.
        placedAt = stack == placedBy ? placedAt : Transform.LocalPosition.AsVector2();
        placedBy = stack;
        Settle(cell.Min + (cell.Size * PivotOrAnchor), cell.Size);
    }

    protected override void OnEnable()
    {
        // Only a first guess, for code that looks before the frame's layout; a stack is left to that.
        if (Floating || Transform.Parent?.Get<Stack>() is null)
        {
            Place();
        }
    }

    private void Settle(Vector2 newHome, Vector2 size)
    {
        home = newHome;
        at = AnchoredPosition;
        placedAt = home + at;
        Transform.LocalPosition = new Vector3(placedAt, Transform.LocalPosition.Z);
        Rect = Rect.Between(-size * PivotOrAnchor, size * (Vector2.One - PivotOrAnchor));
    }
}
