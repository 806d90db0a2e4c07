/*
 * Shows short texts in a column of labels on a layer of its own. Each addText call takes a label,
 * new or reused, puts it at the end of guiTextList, sets its text and lets Reposition place the
 * whole column. The list's order is therefore the order on the screen, and index 0 is the oldest
 * line. The layer is made with the first label, and OnDestroy removes both.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>An on-screen console of the last twenty lines, newest at the bottom.</summary>
public sealed class ConsoleSelf : SingletonBehaviour<ConsoleSelf>
{
    public const int maxLine = 20;
    private const float FontPixels = 30;
    private const float LinePixels = 17;
    private static readonly Vector2 ScreenPlace = new(0.1f, 0.8f);

    private readonly List<Label> guiTextList = [];
    private SceneObject? _layer;

    /// <summary>The lines, oldest first.</summary>
    public IReadOnlyList<Label> Lines => guiTextList;

    public void addText(string text)
    {
        Label line;
        if (guiTextList.Count < maxLine)
        {
            line = new SceneObject($"guitext-{guiTextList.Count}", Layer()) { Layer = UiRoot.Layer }.Add(
                new Label
                {
                    Literal = true,
                    Color = new(1, 0, 0),
                    Pivot = Pivot.BottomLeft,
                    Overflow = LabelOverflow.Grow,
                }
            );
            guiTextList.Add(line);
        }
        else
        {
            // With twenty labels in use, the oldest moves to the end and takes the new text, so no
            // further label is made.
            line = guiTextList[0];
            guiTextList.RemoveAt(0);
            guiTextList.Add(line);
        }
        line.Text = text;
        Reposition();
    }

    /// <summary>
    /// A call with the text alone binds to the other overload, which leaves braces as they are;
    /// here they must form a valid format string.
    /// </summary>
    public void addText(string text, params object[] args) =>
        addText(string.Format(CultureInfo.InvariantCulture, text, args));

    protected override void OnDestroy()
    {
        guiTextList.ForEach(line => line.Owner.Destroy());
        guiTextList.Clear();
        if (_layer.Exists())
            _layer.Destroy();
    }

    private SceneObject Layer()
    {
        if (_layer.Exists())
            return _layer;
        _layer = new SceneObject(nameof(ConsoleSelf), UiRoot.Root) { Layer = UiRoot.Layer };
        _layer.Add(new DrawPanel { Depth = ScreenGui.Depth });
        return _layer;
    }

    /// <summary>
    /// Runs on each added line, so a resized screen takes effect with the next one.
    /// </summary>
    private void Reposition()
    {
        var density = UiRoot.PixelDensity;
        var origin = UiRoot.ToCanvas(Screen.Size * ScreenPlace);
        foreach (var (index, line) in guiTextList.Index())
        {
            // Sizes are in screen pixels and divided into canvas units: at density 2 the font is
            // 15 and the lines stand 8.5 apart.
            line.FontSize = FontPixels / density;
            line.Owner.LocalPosition = new(origin - new Vector2(0, index * LinePixels / density), 0);
        }
    }
}
