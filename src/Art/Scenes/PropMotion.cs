namespace Lanternfall.Art;

/// <summary>Keeps a prop moving for ever: a boat rocks, a gear turns. Angles are in degrees.</summary>
public sealed class PropMotion : Behaviour
{
    private Vector3 _restPlace;
    private Quaternion _restTurn;
    private float _age;

    /// <summary>For each second.</summary>
    public Vector3 Spin { get; set; }
    public Vector3 Sway { get; set; }
    public float Rise { get; set; }

    /// <summary>Seconds for one sway to and fro.</summary>
    public float Period { get; set; } = 1;

    protected override void OnStart() => (_restPlace, _restTurn) = (Owner.LocalPosition, Owner.LocalRotation);

    protected override void OnFrame()
    {
        _age += Clock.Delta;
        var (sin, cos) = MathF.SinCos(_age / Period * MathF.Tau);
        Owner.LocalPosition = _restPlace + Vector3.UnitY * Rise * cos;
        Owner.LocalRotation = _restTurn * Quaternion.CreateFromRotationMatrix(Geometry.Turn(Spin * _age + Sway * sin));
    }
}
