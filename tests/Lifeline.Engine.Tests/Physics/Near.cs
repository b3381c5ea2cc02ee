namespace Lifeline.Engine.Tests.Physics;

/// <summary>Assertions for physical results that are right within a tolerance.</summary>
internal static class Near
{
    public static void Equal(float expected, float actual, float tolerance) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);
}
