namespace Lanternfall.Client;

public enum RotationEnum
{
    Def,

    /// <summary>Speeds up.</summary>
    ToSin,

    /// <summary>Slows down.</summary>
    ToCos,
}

/// <summary>Eases the turning of a halo to a slow or a quick pace.</summary>
public sealed class BattleCardHalo : Behaviour
{
    private const float SlowTurnSeconds = 5;
    private const float QuickTurnSeconds = 1;

    public RotationEnum m_rotationEnum;

    /// <summary>The seconds of one turn, eased toward the pace of <see cref="m_rotationEnum"/>.</summary>
    private float _duration = SlowTurnSeconds;

    private RotationTween Turn => field ??= Child<RotationTween>();

    protected override void OnStart() => Turn.Duration = SlowTurnSeconds;

    protected override void OnFrame()
    {
        if (m_rotationEnum == RotationEnum.Def)
            return;
        _duration =
            m_rotationEnum == RotationEnum.ToCos
                ? float.Lerp(_duration, SlowTurnSeconds, 0.02f)
                : float.Lerp(_duration, QuickTurnSeconds, 0.1f);
        Turn.Duration = _duration;
    }
}
