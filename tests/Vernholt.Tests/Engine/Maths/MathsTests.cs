/*
 * Checks the rotation helpers against turns worked out by hand and against random angles, and the
 * range of the seeded random numbers. Rotations are compared by where they send directions, since
 * different Euler angles can describe the same rotation.
 */
using CsCheck;

namespace Vernholt.Tests;

public class MathsTests
{
    private static readonly Gen<Vector3> Angles =
        Gen.Int[-360, 360].Array[3].Select(a => new Vector3(a[0], a[1], a[2]));

    [Fact]
    public void EulerAnglesTurnAboutZThenXThenY()
    {
        Near.Equal(Axis.Right, Rotations.Euler(0, 90, 0).Rotate(Axis.Forward));
        Near.Equal(-Axis.Up, Rotations.Euler(90, 0, 0).Rotate(Axis.Forward));
        // Z takes right to up, X takes up to forward, and Y takes forward back to right. Another
        // order would end elsewhere.
        Near.Equal(Axis.Right, Rotations.Euler(90, 90, 90).Rotate(Axis.Right));
    }

    [Fact]
    public void EveryWayOfDescribingARotationGivesItBack() => Angles.Sample(angles =>
    {
        var rotation = Rotations.Euler(angles);
        var (forward, up) = (rotation.Rotate(Axis.Forward), rotation.Rotate(Axis.Up));
        foreach (var again in new[] { Rotations.Euler(rotation.ToEuler()), Rotations.Look(forward, up) })
        {
            Near.Equal(forward, again.Rotate(Axis.Forward), 0.01f);
            Near.Equal(up, again.Rotate(Axis.Up), 0.01f);
        }

        Near.Equal(forward, Rotations.FromTo(Axis.Up, forward).Rotate(Axis.Up), 0.01f);
        // Opposite directions have no single shortest turn, so this case needs an axis to be
        // chosen.
        Near.Equal(-forward, Rotations.FromTo(forward, -forward).Rotate(forward), 0.01f);
    });

    [Fact]
    public void WholeDrawsCoverTheRangeButNeverItsEnd()
    {
        var random = new SeededRandom(5);
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => random.Range(-1, 2)).Distinct().Order());
    }
}
