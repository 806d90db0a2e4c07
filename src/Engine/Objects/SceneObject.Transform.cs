namespace Lanternfall.Engine;

// The world is left-handed: x to the right, y up, z forward. Matrices act on row vectors, as in System.Numerics.
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private bool _isMatrixStale = true;

    /// <summary>
    /// Set when the object went stale and had children out of the scene: what lies below those has not been told, and
    /// is told when it comes into the scene, or finds out when it is read.
    /// </summary>
    private bool _isBelowUntold;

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

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_isMatrixStale || (!IsActiveInScene && IsUnderUntold()))
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                local.Translation = _localPosition;
                _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                _isMatrixStale = false;
            }
            return ref _worldMatrix;
        }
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

    // Reading a matrix refreshes all above it, so whatever lies below a stale object is stale already, or is out of the
    // scene below one that has not told it. A scroll list's cells keep many parts switched off, and each move of the
    // list would otherwise reach them all.
    private void MarkMoved()
    {
        if (_isMatrixStale)
            return;
        _isMatrixStale = true;
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].IsActiveInScene)
                _children[i].MarkMoved();
            else
                _isBelowUntold = true;
        }
    }

    /// <summary>Catches up, as the object comes into the scene, with the moves that it was not told of.</summary>
    private void CatchUpWithMoves()
    {
        if ((_isMatrixStale && !_isBelowUntold) || !(_isBelowUntold || IsUnderUntold()))
            return;
        _isMatrixStale = true;
        TellBelow();
    }

    private bool IsUnderUntold()
    {
        for (var above = Parent; above is not null; above = above.Parent)
        {
            if (above._isBelowUntold)
                return true;
        }
        return false;
    }

    /// <summary>Marks everything below stale, as the object comes into the scene.</summary>
    private void TellBelow()
    {
        _isBelowUntold = false;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i]._isMatrixStale = true;
            _children[i].TellBelow();
        }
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
