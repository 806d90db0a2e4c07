/*
 * Turns a movement into position, rotation and, where needed, scale curves for each bone. Bake
 * picks the sample times, has the rig solve pose and sway at each one, then splits the resulting
 * matrices bone by bone into tracks. The finished clip also sets the face that its plan calls for.
 */
namespace Lanternfall.Art;

/// <summary>Samples a movement into the tracks of a clip.</summary>
internal static class ClipBaker
{
    private const int SamplesPerSecond = 24;

    /// <param name="bonePaths">The path from the model's root to each of the rig's bones.</param>
    public static Clip Bake(Movement movement, Rig rig, string[] bonePaths)
    {
        // For a loop, PoseAt wraps the plan's full length back to 0, so a sample there repeats the
        // opening pose and the seam closes.
        var times = SampleTimes(movement);
        // Indexed by frame, then bone; each matrix is relative to the bone's parent. Paths must
        // therefore follow the rig's bone order.
        var frames = Array.ConvertAll(times, time => rig.Solve(movement.PoseAt(time), movement.SwayAt(time)));
        var plan = movement.Plan;
        Clip clip = new(plan.Name, plan.Length, plan.Loops ? ClipEnd.Loop : ClipEnd.Stop);
        for (var bone = 0; bone < bonePaths.Length; bone++)
        {
            var positions = new (float, Vector3)[times.Length];
            var rotations = new (float, Quaternion)[times.Length];
            var scales = new (float, Vector3)[times.Length];
            for (var frame = 0; frame < times.Length; frame++)
            {
                Matrix4x4.Decompose(frames[frame][bone], out var scale, out var rotation, out var position);
                positions[frame] = (times[frame], position);
                rotations[frame] = (times[frame], rotation);
                scales[frame] = (times[frame], scale);
            }
            clip.Move(bonePaths[bone], Curve.Of(positions)).Turn(bonePaths[bone], Curve.Of(rotations));

            // Bones whose scale no pose can change get no scale track.
            if (rig.Scales(bone))
                clip.Scale(bonePaths[bone], Curve.Of(scales));
        }
        // The curve's value is ignored: its single key at 0 only gets the callback run. A skin
        // without a Countenance is left alone.
        return clip.Drive(
            ModelTemplate.SkinName,
            Curve.Of((0, 0f)),
            (skin, _) => skin.Get<Countenance>()?.Show(plan.Mood)
        );
    }

    /// <summary>Even steps between the keys, and every key exactly, so that no strike falls between two samples.</summary>
    private static float[] SampleTimes(Movement movement)
    {
        List<float> times = [0];
        foreach (var (from, to) in movement.Keys.Zip(movement.Keys.Skip(1)))
        {
            // Rounding up keeps steps no longer than 1/24 s: keys at 0 and 0.4 give 9.6, so 10
            // steps of 0.04 s. Keys at the same time give 0 steps and add nothing.
            var steps = (int)MathF.Ceiling((to.Time - from.Time) * SamplesPerSecond);
            // Counting from 1 skips the earlier key, which the previous span or the initial 0
            // already added.
            times.AddRange(
                Enumerable.Range(1, steps).Select(step => float.Lerp(from.Time, to.Time, (float)step / steps))
            );
        }
        return [.. times];
    }
}
