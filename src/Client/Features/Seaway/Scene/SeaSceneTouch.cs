/*
 * Tracks the pointer from frame to frame: a press records where it began, and the release compares
 * both ends and, if they lie close, casts a ray from the main camera through the starting point.
 * The name of the object that was hit decides which handler of the sea route panel gets the tail
 * of that name. The press state lives in fields between frames and is reset on release.
 */
namespace Lanternfall.Client;

/// <summary>Turns a tap on an island or a boat of the sea into the island's number or the boat owner's pid for the map.</summary>
public sealed class SeaSceneTouch : Behaviour
{
    private const string IslandName = "HD002_searoutes_daoyu_";
    private const string BoatName = "Boat";
    private const int ISLAND_ID_INDEX = 22;
    private const int BOAT_ID_INDEX = 6;
    private const float TapSlack = 1;

    private UISeaRoutePanel? seaPanel;
    private Vector3 startPos;
    private Vector3 endPos;
    private bool isPress;

    protected override void OnStart() => seaPanel = PanelManage.Get<UISeaRoutePanel>();

    protected override void OnFrame()
    {
        if (Pointer.IsOverWidget)
            return;
        if (SceneTouch.IsMouseDown())
        {
            // Set on the first held frame alone, so startPos stays at the press while endPos
            // follows the pointer.
            if (!isPress)
                (startPos, isPress) = (new(Input.Pointer, 0), true);
            endPos = new(Input.Pointer, 0);
            return;
        }
        if (!isPress)
            return;
        if (MathF.Abs(endPos.X - startPos.X) <= TapSlack)
            OnClick(startPos);
        (startPos, endPos, isPress) = (Vector3.Zero, Vector3.Zero, false);
    }

    private void OnClick(Vector3 position)
    {
        if (GameData.Ins.m_mainCamera is not { } camera || !camera.Exists())
            return;
        if (HitBox.Cast(camera.RayThrough(new(position.X, position.Y))) is not { } hit)
            return;
        string name = hit.Box.Owner.Name;
        // The prefix is 22 characters long, so the slice cannot start past the end:
        // "HD002_searoutes_daoyu_7" gives "7", and the bare prefix gives nothing to report.
        if (name.Contains(IslandName, StringComparison.Ordinal) && name[ISLAND_ID_INDEX..] is { Length: > 0 } island)
            seaPanel?.OnIslandModelClick(island);
        // The pid begins two characters after a leading "Boat", so the length is tested before the
        // slice.
        if (
            name.Contains(BoatName, StringComparison.Ordinal)
            && name.Length > BOAT_ID_INDEX
            && name[BOAT_ID_INDEX..] is { Length: > 0 } pid
        )
            seaPanel?.OnShipModelClick(pid);
    }
}
