/*
 * Turns one filled-in effect description into a scene template. Read picks the layers meant for
 * this element, makes one material for each, and adds a child object for each visual that
 * VisualsOf creates. Cards have no clock of their own, so Read ends by adding a clip that drives
 * their Time; sparks, trails and beams are not driven by it. The root is made with the reader and
 * filled by Read, so a reader serves for one call.
 */
using System.Xml.Linq;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Art;

/// <summary>Builds the template of one effect: a child for each layer, and a clip that tells the cards the time.</summary>
internal sealed class EffectReader(XElement effect, string element, Swatches colors)
{
    private const string ClipName = "play";

    /// <summary>
    /// The default fade: clear at the start, full from a tenth to six tenths of the life, and clear
    /// again at the end.
    /// </summary>
    private static readonly Curve<float> InAndOut = Curve.Of((0, 0f), (0.1f, 1), (0.6f, 1), (1, 0));

    private readonly SceneObject _root = SceneObject.NewTemplate(Path.GetFileName(effect.Required("name")));
    private readonly bool _loops = effect.Flag("loops");
    private readonly float _seconds = effect.Number("seconds", 1);

    public SceneObject Read()
    {
        if (effect.Flag("amongWidgets"))
            _root.Layer = UiRoot.Layer;
        // The index is given after the filter, so it counts only the layers that are kept.
        // MaterialOf uses it to order them.
        foreach (var (index, layer) in Layers().Where(IsForThisElement).Index())
        {
            var material = MaterialOf(layer, index);
            foreach (var visual in VisualsOf(layer))
            {
                // The copies of a card layer share one material, so a change to it shows on them
                // all.
                visual.Material = material;
                // A layer without a name is called after its tag and the number of children so
                // far, such as "Card0" and then "Card1".
                new SceneObject(layer.Text("name") ?? $"{layer.Name}{_root.Children.Count}", _root)
                {
                    LocalPosition = layer.Triple("at"),
                }.Add(visual);
            }
        }

        Clip clip = new(ClipName, _seconds, _loops ? ClipEnd.Loop : ClipEnd.Stop);
        // Value and moment are the same number here, so a card's Time is the clip's position in
        // seconds: 0 at the start and _seconds at the end.
        var time = Curve.Of((0, 0f), (_seconds, _seconds));
        foreach (var card in _root.GetAllInChildren<EffectCard>())
            clip.Drive(card.Owner.Name, time, static (target, now) => target.Get<EffectCard>()?.Time = now);
        _root.Add(new ClipPlayer { DefaultClip = ClipName }).Add(clip);
        return _root;
    }

    /// <summary>Its own, or those of the effect in the same file that it is "like".</summary>
    private IEnumerable<XElement> Layers() =>
        effect.Text("like") is { } like
            ? effect.ElementsBeforeSelf().FirstOrDefault(other => other.Text("name") == like)?.Elements()
                ?? throw effect.Fault($"Unknown effect '{like}'.")
            : effect.Elements();

    /// <summary>
    /// A layer with no "for" suits every element, and "except" wins over "for" when both name the
    /// same one.
    /// </summary>
    private bool IsForThisElement(XElement layer) =>
        layer.Words("for") is var only
        && (only is [] || only.Contains(element))
        && !layer.Words("except").Contains(element);

    private IEnumerable<Visual> VisualsOf(XElement layer) =>
        layer.Name.LocalName switch
        {
            "Card" => Cards(layer),
            "Sparks" => [new ParticleEmitter { Style = Sparks(layer) }],
            "Trail" =>
            [
                Ribbon(
                    layer,
                    new TrailVisual
                    {
                        Lifetime = layer.Number("life", 0.2f),
                        EndWidth = 0,
                        EndColor = Color.White with { A = 0 },
                    }
                ),
            ],
            "Beam" => [Ribbon(layer, new LineVisual { EndWidth = layer.Number("size") })],
            _ => throw layer.Fault($"Unknown layer <{layer.Name}>."),
        };

    private Material MaterialOf(XElement layer, int index)
    {
        var texture = EffectShapes.Paint(layer, element, colors.With(layer));
        var material = layer.Flag("adds") ? Material.Additive(texture) : Material.Translucent(texture);
        var isFlat = layer.Text("facing") == "ground";
        // Cards on the ground share the first transparent queue, and the rest follow in layer
        // order: index 0 gets Transparent + 1, index 2 gets Transparent + 3. A backdrop layer
        // takes its place from the backdrop queue instead, even when it is flat.
        material.Queue = layer.Flag("backdrop")
            ? RenderQueue.Backdrop + index
            : RenderQueue.Transparent + (isFlat ? 0 : 1 + index);
        material.Color = Color.White with { A = layer.Number("alpha", 1) };
        // Ground cards are left out, even when the effect asks to be in front.
        material.ShowsThrough = effect.Flag("inFront") && !isFlat;
        material.Fogged = false;
        return material;
    }

    /// <summary>
    /// Only the start width is set here; the caller chooses the end, which is 0 for a trail and the
    /// same size for a beam.
    /// </summary>
    private static RibbonVisual Ribbon(XElement layer, RibbonVisual ribbon)
    {
        ribbon.StartWidth = layer.Number("size");
        return ribbon;
    }

    private IEnumerable<Visual> Cards(XElement layer)
    {
        // The range holds a start and an end, while the card wants a start and a length: "0.2 0.8"
        // gives Start 0.2 and Seconds 0.6.
        var (start, end) = layer.Range("time", (0, _seconds));
        // Period lets a card run on past the end of a loop: with Period 1, Start 0.8 and Seconds
        // 0.6, Time 0.1 is halfway through its life. A looping card with neither "fade" nor "time"
        // gets no fade, so it does not blink at each turn of the loop.
        CardStyle style = new()
        {
            Start = start,
            Seconds = end - start,
            Period = _loops ? _seconds : 0,
            Facing = layer.Choice("facing", CardFacing.Camera),
            Size = layer.Triple("size", Vector3.One),
            Shift = layer.Triple("shift"),
            Radius = layer.Triple("radius"),
            Grow = layer.PointCurve("grow"),
            Move = layer.PointCurve("move"),
            Roll = layer.NumberCurve("roll"),
            Orbit = layer.NumberCurve("orbit"),
            Fade = layer.NumberCurve("fade") ?? (_loops && layer.Text("time") is null ? null : InAndOut),
        };
        var copies = layer.Count("copies", 1);
        // The copies are spread evenly round the ring and may start one after another: 4 copies
        // with a stagger of 0.1 stand at 0, 90, 180 and 270 degrees and start 0, 0.1, 0.2 and 0.3
        // seconds late.
        for (var i = 0; i < copies; i++)
            yield return new EffectCard
            {
                Style = style with { Start = start + i * layer.Number("stagger"), Bearing = 360f * i / copies },
            };
    }

    private ParticleStyle Sparks(XElement layer)
    {
        var (start, end) = layer.Range("time", (0, _seconds));
        // Unlike a card, a spark fades by default even in a looping effect. The curve is sampled
        // below at eleven even steps, because particles take their alpha from a colour curve.
        var fade = layer.NumberCurve("fade") ?? InAndOut;
        return new()
        {
            Delay = start,
            Duration = end - start,
            Loops = _loops,
            Prewarmed = layer.Flag("prewarmed"),
            Burst = layer.Count("count", 0),
            Rate = layer.Number("rate"),
            Shape = layer.Choice("from", EmitterShape.Ball),
            Extent = layer.Triple("extent"),
            Direction = layer.Triple("direction", Vector3.UnitY),
            ConeAngle = layer.Number("cone"),
            Lifetime = layer.Range("life", 0.4f),
            Speed = layer.Range("speed", 0),
            Acceleration = new(0, layer.Number("lift"), 0),
            Drag = layer.Number("drag"),
            Orbit = layer.Number("orbit"),
            LeftBehind = layer.Flag("leftBehind"),
            Size = layer.Range("size", 0.2f),
            Stretch = layer.Number("stretch", 1),
            Roll = (-layer.Number("tumble"), layer.Number("tumble")),
            Spin = (-2 * layer.Number("tumble"), 2 * layer.Number("tumble")),
            Facing = layer.Choice("facing", ParticleFacing.Camera),
            SizeOverLife = layer.NumberCurve("grow") ?? Curve.Of((0, 0.6f), (0.2f, 1), (1, 0.4f)),
            ColorOverLife = Curve.Of([
                .. Enumerable.Range(0, 11).Select(step => (step / 10f, Color.White with { A = fade.At(step / 10f) })),
            ]),
        };
    }
}
