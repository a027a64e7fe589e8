/*
 * Compares vectors by the straight distance between them, with the limit itself still accepted.
 */
namespace Vernholt.Tests;

public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but it is {actual}.");
}
