namespace Lanternfall.Engine;

/// <summary>A texture that a <see cref="Camera"/> draws into. Its pixels exist only on the graphics card.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
