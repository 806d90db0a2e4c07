namespace Lanternfall.Engine.Ui;

/// <summary>
/// The quads that a widget drew last, on the canvas, with all they were drawn from but where the widget stood: a widget
/// that has only moved since, as the cells of a scrolling list do, draws them again moved rather than building them anew.
/// </summary>
internal sealed class KeptQuads
{
    public List<QuadVertex> Corners { get; } = [];

    /// <summary>Where each run of corners on one texture begins among <see cref="Corners"/>.</summary>
    public List<(Texture Texture, int First)> Runs { get; } = [];

    public QuadsDrawnFrom From { get; set; }

    /// <summary>Where the widget's own space had its origin on the canvas.</summary>
    public Vector2 Place { get; set; }

    /// <summary>All that the widget asked the painter whether it could see, on the canvas, grown as the painter grows it.</summary>
    public Rect? Looked { get; set; }

    /// <summary>Whether corners were moved onto pixels, which holds after a move only by whole pixels.</summary>
    public bool Snapped { get; set; }

    /// <summary>Whether they can be drawn again: not if the widget left out something that it could not see.</summary>
    public bool Holds { get; set; }
}

/// <summary>
/// What a widget's quads are built from, besides its place: its settings, the atlas, how its space is turned and scaled on
/// the canvas, the sharpness it is painted at, what it inherits, and the window's size in pixels.
/// </summary>
internal readonly struct QuadsDrawnFrom(
    int version,
    int generation,
    in Matrix3x2 toCanvas,
    float sharpness,
    in Surroundings surroundings,
    Vector2 screen
) : IEquatable<QuadsDrawnFrom>
{
    private readonly int _version = version;
    private readonly int _generation = generation;
    private readonly Vector4 _turn = new(toCanvas.M11, toCanvas.M12, toCanvas.M21, toCanvas.M22);
    private readonly float _sharpness = sharpness;
    private readonly float _alpha = surroundings.Alpha;
    private readonly float _brightness = surroundings.Brightness;
    private readonly bool _grey = surroundings.Grey;
    private readonly Vector2 _screen = screen;

    // Compared for every widget drawn in every frame, field by field.
    public bool Equals(QuadsDrawnFrom other) =>
        _version == other._version
        && _generation == other._generation
        && _turn == other._turn
        && _sharpness == other._sharpness
        && _alpha == other._alpha
        && _brightness == other._brightness
        && _grey == other._grey
        && _screen == other._screen;

    public override bool Equals(object? obj) => obj is QuadsDrawnFrom other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_version, _generation, _turn, _sharpness);
}
