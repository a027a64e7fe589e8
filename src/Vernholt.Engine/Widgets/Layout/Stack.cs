/*
 * Places child widgets one after another in a column or row, and tells how much room they need.
 * Measure adds up the lengths and takes the largest size across; the IMeasured methods add the
 * padding to that, while Arrange compares it with the real room and shares out the difference.
 * Both go through Member and SizeOf, so measuring and placing must keep using the same children
 * and sizes.
 */
namespace Vernholt.Engine;

public enum StackDirection
{
    Column,
    Row,
}

/// <summary>Start is the left or the top.</summary>
public enum StackAlign
{
    Center,
    Start,
    End,
    Stretch,
}

/// <summary>Lines up the active widgets below it, in place of their anchors.</summary>
public sealed class Stack : WidgetPart, IMeasured
{
    public StackDirection Direction { get; set; }

    public float Spacing { get; set; }

    public Edges Padding { get; set; }

    /// <summary>Where each child stands across the line.</summary>
    public StackAlign Align { get; set; }

    /// <summary>Where the whole line stands when there is room to spare and no child grows into it.</summary>
    public StackAlign Justify { get; set; }

    private bool IsRow => Direction == StackDirection.Row;

    /// <summary>
    /// A width of 0 means not yet known, so SizeOf stretches nothing.
    /// </summary>
    float IMeasured.NeededWidth() => Measure(0, out _).X + Padding.Total.X;

    float IMeasured.NeededHeight(float width) => Measure(width - Padding.Total.X, out _).Y + Padding.Total.Y;

    internal void Arrange()
    {
        var room = Padding.Inside(Widget.Rect);
        var along = IsRow ? 0 : 1;
        // Negative when the children need more than there is.
        var spare = (room.Size - Measure(room.Width, out var growth))[along];
        var travelled = growth > 0 ? 0 : spare * Share(Justify);
        foreach (var child in Transform.Children)
        {
            if (Member(child) is not { } member)
            {
                continue;
            }

            var size = SizeOf(member, room.Width);
            // With 90 to spare, children that grow by 1 and 2 gain 30 and 60.
            size[along] = MathF.Max(0, size[along] + (growth > 0 ? spare * member.Grow / growth : 0));
            size.Y = IsRow && Align == StackAlign.Stretch ? room.Height : size.Y;
            var fromTopLeft = (room.Size - size) * Share(Align);
            fromTopLeft[along] = travelled;
            // Offsets run down from the top but a Rect starts at its bottom, hence the flip.
            var corner = new Vector2(room.X + fromTopLeft.X, room.Max.Y - fromTopLeft.Y - size.Y);
            member.PlaceIn(this, new Rect(corner.X, corner.Y, size.X, size.Y));
            travelled += size[along] + Spacing;
        }
    }

    /// <summary>
    /// Stretch gives 0 like Start, so for Justify the two are the same.
    /// </summary>
    private static float Share(StackAlign align) =>
        align switch { StackAlign.Center => 0.5f, StackAlign.End => 1, _ => 0 };

    private static Widget? Member(Transform child) =>
        child.Owner.IsActive && child.Get<Widget>() is { Floating: false } widget ? widget : null;

    private Vector2 SizeOf(Widget member, float innerWidth)
    {
        var stretched = !IsRow && Align == StackAlign.Stretch && innerWidth > 0;
        return member.Fitted(stretched ? member.Size with { X = innerWidth } : member.Size, keepWidth: stretched);
    }

    private Vector2 Measure(float innerWidth, out float growth)
    {
        var along = IsRow ? 0 : 1;
        // Starting one spacing short leaves gaps only between children: two of 100 with spacing 10
        // make 210. With no children it stays at -Spacing, which the clamp below raises to 0.
        var (total, length) = (Vector2.Zero, -Spacing);
        growth = 0;
        foreach (var child in Transform.Children)
        {
            if (Member(child) is { } member)
            {
                var size = SizeOf(member, innerWidth);
                total = Vector2.Max(total, size);
                length += size[along] + Spacing;
                growth += member.Grow;
            }
        }

        total[along] = MathF.Max(0, length);
        return total;
    }
}
