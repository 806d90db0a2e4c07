using System.Runtime.CompilerServices;

namespace Lanternfall.Engine.Ui;

/// <summary>
/// The object under which widgets show, and its camera. Its own space is the canvas: design units from the centre of
/// the window, y up. The canvas always holds the design size, and grows on one axis to fill the window.
/// </summary>
public static class UiRoot
{
    public const int Layer = 5;
    public const float WorldHeight = 2;
    public const float CameraOrder = 10;

    private const float CameraReach = 20;

    public static readonly Vector2 DesignSize = new(1280, 720);

    private static readonly UiPainter Painter = new();
    private static SceneObject? _root;
    private static Camera? _camera;

    /// <summary>Made on first use, and kept across scenes.</summary>
    public static SceneObject Root => _root.Exists() ? _root : Create().Root;

    public static Camera Camera => _camera.Exists() ? _camera : Create().Camera;

    /// <summary>Screen pixels for each design unit.</summary>
    public static float PixelDensity => Math.Min(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y);

    /// <summary>The window's size in design units.</summary>
    public static Vector2 Size => Screen.Size / PixelDensity;

    public static Rect Canvas => Rect.Around(Vector2.Zero, Size);

    public static Vector2 ToCanvas(Vector2 screenPoint) => (screenPoint - Screen.Size / 2) / PixelDensity;

    public static Vector2 ToScreen(Vector2 canvasPoint) => canvasPoint * PixelDensity + Screen.Size / 2;

    public static Rect ToScreen(Rect area) => new(ToScreen(area.Min), ToScreen(area.Max));

    /// <summary>
    /// Starts painting, on other threads, the art under an object that is about to be shown where it stands, so that
    /// the frame that shows it does not paint it all by itself. What is drawn stays the same.
    /// </summary>
    /// <param name="hidden">Also what is hidden under it now and is to be shown in turn.</param>
    public static Task PrepareArt(SceneObject root, bool hidden = false) => Painter.PrepareAtRest(root, hidden);

    /// <summary>
    /// Starts painting, on other threads, the art of the names that a sprite is to show in turn where it stands, so
    /// that changing its art later does not paint in that frame. What is drawn stays the same.
    /// </summary>
    public static Task PrepareArt(Sprite sprite, IEnumerable<string> spriteNames) =>
        Painter.PrepareAtRest(sprite, spriteNames);

    /// <summary>
    /// How many pictures have been painted in the frame that first drew them, on the drawing thread, since the start:
    /// those that no preparation had set painting on other threads.
    /// </summary>
    public static int ArtPaintedWhereDrawn => SpriteAtlas.PaintedWhereDrawn;

    /// <summary>
    /// Starts reading and painting, on other threads, a picture that is to cover the window on a screen still to be
    /// built, so that the screen's first frame finds it painted. What is drawn stays the same.
    /// </summary>
    public static Task PrepareBackdrop(string path)
    {
        if (Assets.Load<Texture>(path) is not ArtTexture art)
            return Task.CompletedTask;
        var cover = Math.Max(Size.X / art.Width, Size.Y / art.Height);
        return art.AtScale(PixelDensity * cover).PaintAhead();
    }

    /// <summary>Plugs the toolkit into the engine, so that templates load and widgets run without any set-up.</summary>
    [ModuleInitializer]
    internal static void Install()
    {
        Assets.Register(Templates.Load);
        Assets.Register<Texture>(ArtTexture.Load);
        Screen.Resized += FitToScreen;
        Runtime.Every(FramePhase.Input, () => WithRoot(static _ => Pointer.Process()));
        Runtime.Every(FramePhase.Layout, () => WithRoot(static root => Painter.LayOut(root)));
        DrawList.HidesScreenBelow = list =>
            _root.Exists() && _camera is { IsRunning: true, Target: null } camera && Painter.Gather(_root, list)
                ? camera.Order
                : null;
        DrawList.Collecting += (list, camera) =>
        {
            if (camera == _camera && _root.Exists())
                Painter.Paint(_root, list);
        };
    }

    private static void WithRoot(Action<SceneObject> work)
    {
        if (_root.Exists())
            work(_root);
    }

    private static (SceneObject Root, Camera Camera) Create()
    {
        _root = new SceneObject("UiRoot") { Layer = Layer, KeepAcrossScenes = true };
        _camera = new SceneObject("Camera", _root).Add(
            new Camera
            {
                Orthographic = true,
                HalfHeight = WorldHeight / 2,
                Near = -CameraReach,
                Far = CameraReach,
                Order = CameraOrder,
                Wipe = Wipe.Depth,
                LayerMask = 1 << Layer,
            }
        );
        FitToScreen();
        return (_root, _camera);
    }

    private static void FitToScreen() => WithRoot(static root => root.LocalScale = new(WorldHeight / Size.Y));
}
