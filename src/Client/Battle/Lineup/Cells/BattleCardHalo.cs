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

    private RotationTween Turn => field ??= Child<RotationTween>();

    protected override void OnStart() => Turn.Duration = SlowTurnSeconds;

    protected override void OnFrame() =>
        Turn.Duration = m_rotationEnum switch
        {
            RotationEnum.ToCos => float.Lerp(Turn.Duration, SlowTurnSeconds, 0.02f),
            RotationEnum.ToSin => float.Lerp(Turn.Duration, QuickTurnSeconds, 0.1f),
            _ => Turn.Duration,
        };
}
