namespace Lanternfall.Client;

/// <summary>This frame's mouse movement, in the units that the cameras' sensitivities are made for.</summary>
internal static class MouseAxes
{
    private const float UnitsPerStep = 0.1f;

    public static Vector2 Movement => Input.PointerDelta * UnitsPerStep;
    public static float Wheel => Input.Wheel * UnitsPerStep;
}
