namespace Lanternfall.Client;

/// <summary>The field of view that a scene records on a camera anchor. Nothing of the game reads it.</summary>
public sealed class CameraAnchorFov : Behaviour
{
    public float fov;
}
