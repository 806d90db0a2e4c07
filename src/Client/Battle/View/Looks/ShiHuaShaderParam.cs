namespace Lanternfall.Client;

/// <summary>The colours that a mesh had before it was turned to stone.</summary>
public sealed class ShiHuaShaderParam : Behaviour
{
    public Color mainColor { get; private set; }
    public Color addColor { get; private set; }

    public void Keep(Color main, Color add) => (mainColor, addColor) = (main, add);
}
