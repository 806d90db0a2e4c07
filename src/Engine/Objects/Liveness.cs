using System.Diagnostics.CodeAnalysis;

namespace Lanternfall.Engine;

/// <summary>A destroyed object can still be referenced, so a test for null is not enough.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsGone: false };

    public static bool Exists([NotNullWhen(true)] this Behaviour? target) => target is { IsGone: false };

    internal static bool IsGone(object owner) => owner is SceneObject { IsGone: true } or Behaviour { IsGone: true };
}
