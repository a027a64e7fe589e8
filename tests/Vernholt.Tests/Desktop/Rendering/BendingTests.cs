using Vernholt.Desktop;

namespace Vernholt.Tests;

public class BendingTests
{
    private static readonly Bounds Stem = new(new Vector3(0, 0, 0), new Vector3(0.2f, 1, 0.2f));

    /// <summary>
    /// A bent point goes up to 0.7 of the way to where the bend takes it, and a smeared one all the way to where the
    /// smear would, so each corner of the stem is tried at both ends of both.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0)] // leaning over
    [InlineData(0, 1, 6)] // smeared towards a target far off
    [InlineData(-45, 0.5f, -3)]
    public void ASurfaceStaysWithinItsReachHoweverFarItLeansOrIsSmeared(float degrees, float smear, float target)
    {
        var bend = Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees), new Vector3(0.1f, 0, 0.1f));
        var (from, to) = (new Vector3(0.1f, 0, 0.1f), new Vector3(target, 2, 1));
        var material = new Material();
        material.Set("_bendMatrix", bend);
        material.Set("_SmearPCT", smear);
        material.Set("_Position", new Vector4(from, 0));
        material.Set("_EndPosition", new Vector4(to, 0));

        // Give or take the rounding of a box's corners.
        var reach = Bending.Reach(material, Stem);
        reach = new Bounds(reach.Min - new Vector3(1e-4f), reach.Max + new Vector3(1e-4f));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = Vector3.Lerp(Stem.Min, Stem.Max, new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2));
            foreach (var lean in (ReadOnlySpan<float>)[0, 0.7f])
            {
                var bent = Vector3.Lerp(point, Vector3.Transform(point, bend), lean);
                var drawn = smear > 0 ? 1 : 0;
                var smeared = Vector3.Lerp(bent, to + ((bent - from) * 0.45f), drawn);
                Assert.True(reach.Including(smeared) == reach, $"{smeared} lies outside {reach}");
            }
        }
    }

    [Fact]
    public void WhatIsNotBentReachesNoFurtherThanItStands() =>
        Assert.Equal(Stem, Bending.Reach(new Material(), Stem));
}
