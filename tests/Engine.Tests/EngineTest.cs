namespace Lanternfall.Engine.Tests;

/// <summary>The engine is static, so its tests run one at a time, each in an empty world.</summary>
[Collection("Engine")]
public abstract class EngineTest
{
    protected EngineTest()
    {
        Runtime.Reset();
        Screen.Resize(1280, 720);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");
}
