namespace Vernholt.Engine;

/// <summary>A blob with flat sides struck off it at random.</summary>
public sealed class Boulder : Blob
{
    public int Cuts { get; set; } = 10;

    private protected override void Form(Surface surface, SeededRandom random)
    {
        base.Form(surface, random);
        for (var cut = 0; cut < Cuts; cut++)
        {
            // The first cut levels the top; none comes from below, which would lift it off the ground.
            var toward = random.InsideUnitSphere().Normalized();
            toward.Y = MathF.Abs(toward.Y) + (cut == 0 ? 5 : 0);
            toward = toward.Normalized();
            var distance = random.Range(0.68f, 0.88f);
            for (var i = 0; i < surface.Points.Count; i++)
            {
                surface.Points[i] -= toward * MathF.Max(0, Vector3.Dot(surface.Points[i], toward) - distance);
            }
        }
    }
}
