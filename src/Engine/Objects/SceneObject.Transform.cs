namespace Lanternfall.Engine;

// The world is left-handed: x to the right, y up, z forward. Matrices act on row vectors, as in System.Numerics.
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;

    /// <summary>Set when the object's own place, turn or scale changed since its world matrix was worked out.</summary>
    private bool _isMatrixStale = true;

    /// <summary>Tells one working out of a world matrix from every other, so that a child sees when its parent's changed.</summary>
    private long _matrixVersion;

    /// <summary>The version of the parent's world matrix that this object's was worked out from.</summary>
    private long _parentMatrixVersion;

    private static long _lastMatrixVersion;

    /// <summary>Rises with every move of any object: a matrix found up to date stays so until it rises.</summary>
    private static long _moves;

    /// <summary>The count of moves when the matrix was last found up to date, all the way up.</summary>
    private long _checkedAtMove = -1;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            Change(ref _localPosition, value);
            if (Parent is { } parent)
                parent.ChildMoves++;
        }
    }

    /// <summary>Rises whenever a child of this object changes its local position.</summary>
    internal int ChildMoves { get; private set; }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>In degrees. Reads back in [0, 360).</summary>
    public Vector3 LocalEuler
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * Mirror(_localRotation, Parent.Scale);
        set =>
            LocalRotation = Parent is null ? value : Mirror(Quaternion.Inverse(Parent.Rotation) * value, Parent.Scale);
    }

    /// <summary>The world rotation in degrees. Reads back in [0, 360).</summary>
    public Vector3 Euler
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales from the root down. It is exact unless a turned child is stretched.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? _localScale : Parent.Scale * _localScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.Scale);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Whether negative scales turn the object inside out, so that culling must flip.</summary>
    public bool IsMirrored => WorldMatrix.GetDeterminant() < 0;

    // A move marks the object alone: whatever lies below finds out when it is read, by the version of its parent's
    // matrix. A scrolled list moves one object, and its thousand parts need not hear of it until they are drawn.
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            BringMatrixUpToDate();
            return ref _worldMatrix;
        }
    }

    // Between moves, as while a frame is drawn, each object is looked at once, and siblings stop at their parent.
    private void BringMatrixUpToDate()
    {
        if (_checkedAtMove == _moves)
            return;
        if (Parent is not { } parent)
        {
            if (_isMatrixStale || _parentMatrixVersion != 0)
                WorkOutMatrix(null);
        }
        else
        {
            parent.BringMatrixUpToDate();
            if (_isMatrixStale || _parentMatrixVersion != parent._matrixVersion)
                WorkOutMatrix(parent);
        }
        _checkedAtMove = _moves;
    }

    /// <param name="parent">Its world matrix is up to date.</param>
    private void WorkOutMatrix(SceneObject? parent)
    {
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        if (parent is null)
        {
            _worldMatrix = local;
            _parentMatrixVersion = 0;
        }
        else
        {
            _worldMatrix = local * parent._worldMatrix;
            _parentMatrixVersion = parent._matrixVersion;
        }
        _isMatrixStale = false;
        _matrixVersion = ++_lastMatrixVersion;
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's space. An axis scaled to 0 reads as 0 and spares the others.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(Vector3.Transform(inParent - _localPosition, Quaternion.Inverse(_localRotation)), _localScale);
    }

    /// <summary>Turns the object's forward axis towards a world point, keeping it upright.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        if (worldPoint != Position)
            Rotation = Rotations.Facing(worldPoint - Position);
    }

    /// <summary>Turns the object about its own axes, in degrees.</summary>
    public void Turn(Vector3 euler) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Rotations.FromEuler(euler));

    /// <summary>Puts the object on its parent's origin, unturned and at scale 1.</summary>
    public void ResetPose() => (LocalPosition, LocalRotation, LocalScale) = (default, Quaternion.Identity, Vector3.One);

    private void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;
        current = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        _isMatrixStale = true;
        _moves++;
    }

    // Seen in a mirror, a turn about either of the other two axes runs the opposite way.
    private static Quaternion Mirror(Quaternion turn, Vector3 scale)
    {
        var sign = Vector3.CopySign(Vector3.One, scale);
        return new(turn.X * sign.Y * sign.Z, turn.Y * sign.X * sign.Z, turn.Z * sign.X * sign.Y, turn.W);
    }

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);
}
