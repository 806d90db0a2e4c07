namespace Lanternfall.Client;

/// <summary>Drags the camera of the city or the sea route sideways, with inertia and a spring at either end.</summary>
public sealed class SceneTouch : Behaviour
{
    private const float BASE_WIDTH = 1280;
    private const float OFFSET_LENGTH = 4.3f;
    private const float OFFSET_GREAT_LENGTH = 130;
    private const float OFFSET_ADDITION_LENGTH = 0.5f;
    private const float OFFSET_FINISH_TIME = 1;
    private const float SEAWAY_CAMERA_MOVE = 2;
    private const float PullUnderWidget = 5;
    private const float CitySensitivity = 6;
    private const float SeaSensitivity = 50;
    private const float FirstNudge = 0.6f;
    private const float DeadZone = 0.001f;

    /// <summary>The share of the screen's height, at its top and at its bottom, where dragging does nothing.</summary>
    private const float BandMargin = 0.2f;

    private bool m_bStart;
    private PanelID id;
    private float setLength;
    private float m_fSensitivity = CitySensitivity;

    /// <summary>Where a drag moves the camera; set at <see cref="Init"/>.</summary>
    private Rect m_rectMouseCtrl;
    private Vector3 m_vecInitPos;
    private Vector3 m_vecInitDir;
    private float m_fTotalOffset;
    private float m_fInitOffset;

    private bool m_bOffsetStart;
    private float m_fOffsetSpeed;
    private float m_fFinishElapseTime;

    private bool m_bReboundStart;
    private float m_fReboundElapseTime;

    /// <summary>Also its distance, as it covers one unit a second. Zero until there has been one since the last drag.</summary>
    private float m_fReboundTotalTime;

    /// <summary>Dragging is allowed.</summary>
    public bool boolen { get; set; } = true;

    /// <summary>The boat that the sea route's camera is pulled towards.</summary>
    public SceneObject? boat { get; set; }

    private static Camera? SceneCamera => GameData.Ins.m_mainCamera is { } camera && camera.Exists() ? camera : null;

    private bool IsPointerInBand => m_rectMouseCtrl.Contains(Input.Pointer);

    public static bool IsMouseDown() => Input.IsPointerHeld;

    public static void resetSeawayCameraTransform()
    {
        if (SceneCamera is not { } camera)
            return;
        camera.FieldOfView = 42;
        camera.Owner.LocalPosition = new(-301.45f, 65.2f, 15);
        camera.Owner.LocalEuler = new(41.1f, 180, 0);
    }

    /// <summary>The drag's range and its sensitivity, for the window's width now.</summary>
    public void SetLength(PanelID panelid) =>
        (setLength, m_fSensitivity) = panelid switch
        {
            PanelID.MainPanel => (OFFSET_LENGTH, CitySensitivity * BASE_WIDTH / Screen.Width),
            PanelID.SeaRoute => (OFFSET_GREAT_LENGTH, SeaSensitivity * BASE_WIDTH / Screen.Width),
            _ => (setLength, m_fSensitivity),
        };

    public void Init(PanelID panelid)
    {
        m_rectMouseCtrl = new(new(0, BandMargin * Screen.Height), new(Screen.Width, (1 - BandMargin) * Screen.Height));
        (m_bStart, id) = (true, panelid);
        if (id == PanelID.SeaRoute)
            resetSeawayCameraTransform();
        StopAt(id == PanelID.SeaRoute ? -setLength : 0);
        if (SceneCamera is not { } camera)
            return;
        (m_vecInitPos, m_vecInitDir) = (camera.Owner.Position, camera.Owner.Right);
        PlaceCamera(m_fTotalOffset + FirstNudge);
    }

    /// <summary>Goes back to the left end. The camera follows with the next spring back.</summary>
    public void Reset()
    {
        if (SceneCamera is null)
            m_bStart = false;
        else if (m_bStart)
            StopAt(-setLength);
    }

    protected override void OnFrame()
    {
        if (!m_bStart || !boolen || IsAtRest)
            return;

        if (Pointer.IsOverWidget)
        {
            // A spring back asks nothing of the pointer: the sea shown again goes back to its end also while the
            // pointer rests on a button, where the click that brought the map back left it.
            if (!PullTowardsBoat(PullUnderWidget) && (IsMouseDown() || !(m_bReboundStart || IsDueToSpringBack)))
                return;
        }
        else if (IsMouseDown())
        {
            // Moving the pointer lets go of the boat, also outside the band where it drags nothing.
            var moved = MouseAxes.Movement.X;
            if (IsPointerInBand)
                ProcessChange(moved);
            if (MathF.Abs(moved) > DeadZone)
                boat = null;
        }
        else if (PullTowardsBoat(SEAWAY_CAMERA_MOVE))
            boat = null;
        ProcessOffsetUpdate();
    }

    /// <summary>
    /// Nothing held, moving or due to move: the frame would change nothing whether the pointer is over a widget or not,
    /// so the hit test, a walk over every widget on the screen, is left out.
    /// </summary>
    private bool IsAtRest =>
        !IsMouseDown()
        && !m_bOffsetStart
        && !m_bReboundStart
        && !IsDueToSpringBack
        && m_fInitOffset == m_fTotalOffset
        && !(id == PanelID.SeaRoute && boat.Exists());

    /// <summary>Left beyond an end, with no spring back since the last drag.</summary>
    private bool IsDueToSpringBack =>
        m_fReboundTotalTime <= 0 && MathF.Abs(m_fTotalOffset) - (setLength - OFFSET_ADDITION_LENGTH) > 0;

    private bool PullTowardsBoat(float limit)
    {
        if (!boat.Exists() || id != PanelID.SeaRoute || SceneCamera is not { } camera)
            return false;
        // How far the boat lies behind the camera along the drag's own direction: the sea's camera faces back across
        // the scene, so its right-hand side is the world's left, and the plain difference of x would push it away.
        float behind = Vector3.Dot(camera.Owner.Position - boat.Position, m_vecInitDir);
        ProcessChange(Math.Clamp(behind, -limit, limit));
        return true;
    }

    /// <returns>Whether the input was large enough to start a motion.</returns>
    private bool ProcessChange(float fDeltaX)
    {
        if (MathF.Abs(fDeltaX) <= DeadZone)
            return false;
        PanelManage.Visible<UiMain>()?.HideAirBubble();
        StopAt(m_fTotalOffset);
        (m_bOffsetStart, m_fOffsetSpeed, m_fFinishElapseTime) = (true, m_fSensitivity * fDeltaX, 0);
        return true;
    }

    private void ProcessOffsetUpdate()
    {
        if (m_bOffsetStart)
            Glide();
        else if (!IsMouseDown())
            SpringBack();
        if (!m_bOffsetStart && !m_bReboundStart)
            m_fInitOffset = m_fTotalOffset;
    }

    /// <summary>Moves against the input, slowing evenly to a stop.</summary>
    private void Glide()
    {
        var time = m_fFinishElapseTime = MathF.Min(m_fFinishElapseTime + Clock.Delta, OFFSET_FINISH_TIME);
        var offset = m_fInitOffset - m_fOffsetSpeed * (time - time * time / 2);
        m_fTotalOffset = Math.Clamp(offset, -setLength, setLength);
        m_bOffsetStart = time < OFFSET_FINISH_TIME && offset == m_fTotalOffset;
        PlaceCamera(m_fTotalOffset);
    }

    private void SpringBack()
    {
        if (!m_bReboundStart && IsDueToSpringBack)
        {
            var overshoot = MathF.Abs(m_fTotalOffset) - (setLength - OFFSET_ADDITION_LENGTH);
            (m_bReboundStart, m_fReboundTotalTime, m_fReboundElapseTime, boat) = (true, overshoot, 0, null);
        }
        if (!m_bReboundStart)
            return;

        m_fReboundElapseTime = MathF.Min(m_fReboundElapseTime + Clock.Delta, m_fReboundTotalTime);
        m_bReboundStart = m_fReboundElapseTime < m_fReboundTotalTime;
        m_fTotalOffset = m_fInitOffset - MathF.CopySign(m_fReboundElapseTime, m_fInitOffset);
        PlaceCamera(m_fTotalOffset);
    }

    private void StopAt(float offset)
    {
        m_fInitOffset = m_fTotalOffset = offset;
        (m_bOffsetStart, m_bReboundStart, m_fReboundTotalTime) = (false, false, 0);
    }

    private void PlaceCamera(float offset) => SceneCamera?.Owner.Position = m_vecInitPos + m_vecInitDir * offset;
}
