namespace Lanternfall.Art;

/// <summary>A skeleton of rigid bones, and the way a pose moves them. Bone 0, "Body", carries the whole figure.</summary>
public abstract class Rig
{
    /// <param name="bones">Each bone with its parent, parents first.</param>
    protected Rig((string Name, string Parent)[] bones)
    {
        Names = ["Body", .. bones.Select(bone => bone.Name)];
        Parents = [-1, .. bones.Select(bone => IndexOf(bone.Parent))];
    }

    public string[] Names { get; }
    public int[] Parents { get; }

    /// <summary>The point that the figure spins about.</summary>
    protected abstract Vector3 Middle { get; }

    public int IndexOf(string bone) => Array.IndexOf(Names, bone);

    /// <summary>Whether any pose can change the bone's scale.</summary>
    public virtual bool Scales(int bone) => bone == 0;

    /// <summary>Each bone's transform within its parent.</summary>
    public Matrix4x4[] Solve(Pose pose, Vector3 sway)
    {
        var locals = new Matrix4x4[Names.Length];
        locals[0] =
            Matrix4x4.CreateScale(Vector3.One + pose[Channel.Squash])
            * Geometry.TurnAbout(Middle, pose[Channel.Spin])
            * Matrix4x4.CreateTranslation(pose[Channel.Move]);
        SolveLimbs(pose, sway, locals);
        return locals;
    }

    public Matrix4x4[] ToModelSpace(Matrix4x4[] locals)
    {
        Matrix4x4[] bones = [.. locals];
        for (var bone = 1; bone < bones.Length; bone++)
            bones[bone] *= bones[Parents[bone]];
        return bones;
    }

    protected abstract void SolveLimbs(Pose pose, Vector3 sway, Matrix4x4[] locals);
}
