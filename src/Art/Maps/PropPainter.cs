using Lanternfall.Engine.Ui;
using SkiaSharp;
using static Lanternfall.Art.MapPlan;

namespace Lanternfall.Art;

/// <summary>Finds room on a map for its landmarks, houses, lamps, trees and boats, and draws them from back to front.</summary>
internal sealed class PropPainter(SKCanvas canvas, MapStyle style, MapPlan plan, Random chance)
{
    /// <summary>How far a prop's picture reaches below the point where it stands.</summary>
    private const float Footing = 10;

    /// <summary>The colours of a prop's file that its entry replaces, and how the entry's colour is changed for each.</summary>
    private static readonly (string Key, string Change)[] KeyColours =
    [
        ("#40a0e0", ""),
        ("#205080", "-38"),
        ("#a0e0ff", "+45"),
    ];

    private readonly Dictionary<string, Artwork> _props = [];
    private readonly List<(Artwork Art, Vector2 Foot, float Scale)> _placed = [];

    /// <summary>
    /// Where the map's controls lie over its foot at some window shape from 4:3 to 21:9: the campaign tabs at the bottom
    /// left and the stars' chests at the bottom right. A 4:3 window shows the picture's foot below the middle 720, and a
    /// 21:9 one its sides, so each is the union of the places the control takes.
    /// </summary>
    private static readonly SKRect[] Controls = [SKRect.Create(-200, 620, 560, 210), SKRect.Create(590, 606, 890, 232)];

    /// <summary>What nothing more may cover: at first the stages, with their stars, and the map's controls.</summary>
    private readonly List<SKRect> _taken =
    [
        .. plan.Stops.Select(stop => SKRect.Create(stop.X - 44, stop.Y - 44, 88, 92)),
        .. Controls,
    ];

    /// <summary>The boats and other things on the water, each as the rectangle that its picture takes.</summary>
    public List<SKRect> Afloat { get; } = [];

    public void Paint()
    {
        _taken.Add(SKRect.Create(plan.Stops[^1].X - 76, plan.Stops[^1].Y - 116, 152, 130));
        PlaceSkyline();
        foreach (var (index, landmark) in style.Words("landmarks").Index())
            PlaceLandmark(landmark, index);
        PlaceLamps();
        Scatter(style.Words("homes"), count: 8, onLand: true);
        Scatter(style.Words("afloat"), count: 8, onLand: false);
        PlaceGrowth();

        foreach (var (art, foot, scale) in _placed.OrderBy(prop => prop.Foot.Y))
        {
            using SKAutoCanvasRestore restore = new(canvas);
            canvas.Translate(foot.X, foot.Y);
            canvas.Scale(scale);
            canvas.Translate(-art.Size.X / 2, Footing - art.Size.Y);
            art.Draw(canvas);
        }
        for (var mote = 0; mote < 46; mote++)
        {
            var at = chance.Spot(290, 640);
            canvas.Glow(at, 9, 9, style["mote"], 0.7f);
            canvas.Oval(at, 1.4f, 1.4f, style["mote+70"].ToSkia());
        }
    }

    private static float Nearness(Vector2 foot) => 0.62f + (foot.Y - 300) / 520;

    /// <summary>The solid middle of a prop: its picture also holds its shadow and its glow.</summary>
    private static SKRect Body(Artwork art, Vector2 foot, float scale)
    {
        var size = (art.Size - new Vector2(0, Footing)) * scale * new Vector2(0.62f, 0.8f);
        return SKRect.Create(foot.X - size.X / 2, foot.Y - size.Y, size.X, size.Y);
    }

    /// <param name="entry">A file of the props folder, and after a colon the colour to paint it.</param>
    private Artwork Prop(string entry)
    {
        if (_props.TryGetValue(entry, out var known))
            return known;
        var words = entry.Split(':');
        var svg = Assets.ReadText($"{MapStyle.Folder}props/{words[0]}.svg") ?? "";
        foreach (var (key, change) in words.Length > 1 ? KeyColours : [])
            svg = svg.Replace(key, $"#{(uint)style.Lit(words[1] + change).ToSkia() & 0xffffff:x6}");
        return _props[entry] = Artwork.FromSvg(svg);
    }

    private bool IsFree(SKRect body)
    {
        var roadside = SKRect.Inflate(body, 12, 12);
        return !_taken.Any(body.IntersectsWith) && !plan.Road.Any(point => roadside.Contains(point.X, point.Y));
    }

    private bool StandsOnLand(SKRect body) =>
        plan.IsLand(new(body.Left, body.Bottom - 4))
        && plan.IsLand(new(body.Right, body.Bottom - 4))
        && plan.IsLand(new(body.MidX, body.Bottom + 8));

    private bool IsAfloat(SKRect body) =>
        ((float[])[body.Left - 14, body.MidX, body.Right + 14]).All(x =>
            ((float[])[8, -30, -62]).All(up => !plan.IsLand(new(x, body.Bottom + up)))
        );

    private bool TryPlace(Artwork art, Vector2 foot, float scale, bool onLand = true)
    {
        var body = Body(art, foot, scale);
        if (!IsFree(body) || !(onLand ? StandsOnLand(body) : IsAfloat(body)))
            return false;
        _placed.Add((art, foot, scale));
        _taken.Add(body);
        if (!onLand)
            Afloat.Add(body);
        return true;
    }

    private void PlaceSkyline()
    {
        foreach (var entry in style.Words("skyline"))
        {
            var (art, start) = (Prop(entry), chance.Between(-200, 0));
            foreach (
                var x in (float[])[start, start + art.Size.X * 0.8f, start + 1400, start + 1400 + art.Size.X * 0.8f]
            )
                _placed.Add((art, new(x, Horizon + 14), chance.Between(0.8f, 1)));
        }
    }

    /// <summary>The landmarks share the width of the map, and each is as large as its share has room for.</summary>
    private void PlaceLandmark(string entry, int index)
    {
        var share = View.X / style.Words("landmarks").Length;
        var left = style.IsElite ? View.X - (index + 1) * share : index * share;
        for (var attempt = 0; attempt < 900; attempt++)
        {
            Vector2 foot = new(left + chance.Between(50, share - 50), chance.Between(320, 440));
            if (TryPlace(Prop(entry), foot, 1.2f - attempt / 1500f))
                return;
        }
    }

    private void PlaceLamps()
    {
        var lamp = Prop("lamp");
        for (var i = 0; i < plan.Road.Length; i++)
            if (TryPlace(lamp, plan.Road[i] + new Vector2(chance.Between(-34, 34), -18), 0.9f))
                i += 28;
    }

    private void Scatter(string[] entries, int count, bool onLand)
    {
        for (var attempt = 0; attempt < 600 && count > 0 && entries.Length > 0; attempt++)
        {
            var foot = onLand
                ? new(chance.Between(20, View.X - 20), chance.Between(320, 570))
                : chance.Spot(Horizon + 26, count % 2 == 0 && attempt < 300 ? 640 : 820);
            var scale = onLand ? Nearness(foot) + 0.14f : Math.Min(0.3f + (foot.Y - Horizon) / 420, 1.2f);
            if (TryPlace(Prop(entries[count % entries.Length]), foot, scale, onLand))
                count--;
        }
    }

    /// <summary>Trees and rocks stand in groves, and may overlap each other.</summary>
    private void PlaceGrowth()
    {
        var (tame, wild) = (style.Words("growth"), style.Words("wilds"));
        var (spacing, clearing) = style.Has("thickets") ? (17f, -1.1f) : (23f, -0.7f);
        var phase = chance.Between(0, 9);
        for (var attempt = 0; attempt < 2200; attempt++)
        {
            var foot = chance.Spot(Horizon + 10, 590);
            if (MathF.Sin(foot.X / 47 + phase) + MathF.Cos(foot.Y / 31 + foot.X / 90) < clearing)
                continue;
            if (
                _placed.Exists(other =>
                    ((other.Foot - foot) * new Vector2(1, 0.8f)).Length() < spacing * (Nearness(foot) + 0.3f)
                )
            )
                continue;
            var entries = foot.X > plan.Bridges[^1].From.X ? wild : tame;
            if (
                TryPlace(
                    Prop(entries[chance.Next(entries.Length)]),
                    foot,
                    Nearness(foot) * chance.Between(0.85f, 1.15f)
                )
            )
                _taken.RemoveAt(_taken.Count - 1);
        }
    }
}
