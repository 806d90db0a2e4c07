namespace Lanternfall.Engine;

/// <summary>Tweens of an object's pose, owned by the object. Each starts from where the object is when its delay ends.</summary>
public static class ObjectTweens
{
    extension(SceneObject target)
    {
        public Tween MoveTo(Vector3 position, float seconds) =>
            target.Towards(() => target.Position, position, seconds, value => target.Position = value);

        public Tween MoveLocalTo(Vector3 position, float seconds) =>
            target.Towards(() => target.LocalPosition, position, seconds, value => target.LocalPosition = value);

        public Tween ScaleTo(Vector3 scale, float seconds) =>
            target.Towards(() => target.LocalScale, scale, seconds, value => target.LocalScale = value);

        /// <summary>Turns the shorter way to world angles.</summary>
        public Tween TurnTo(Vector3 euler, float seconds) =>
            target.Towards(() => Near(euler, target.Euler), euler, seconds, value => target.Euler = value);

        /// <summary>Turns the shorter way to local angles.</summary>
        public Tween TurnLocalTo(Vector3 euler, float seconds) =>
            target.Towards(() => Near(euler, target.LocalEuler), euler, seconds, value => target.LocalEuler = value);

        /// <summary>Moves along a path of world points.</summary>
        public Tween MoveAlong(Spline path, float seconds, bool faceForward = false) =>
            Tween.Run(
                target,
                seconds,
                progress =>
                {
                    target.Position = path.At(progress);
                    if (faceForward)
                        target.LookAt(path.At(progress + 0.01f));
                }
            );

        public void StopTweens() => Tween.StopAll(target);

        private Tween Towards(Func<Vector3> current, Vector3 end, float seconds, Action<Vector3> set)
        {
            Vector3 start = default;
            return Tween
                .Run(target, seconds, progress => set(Vector3.Lerp(start, end, progress)))
                .OnBegin(() => start = current());
        }
    }

    /// <summary>The same angles, each within half a turn of its goal.</summary>
    private static Vector3 Near(Vector3 goal, Vector3 angles) =>
        goal
        + new Vector3(
            Rotations.Difference(goal.X, angles.X),
            Rotations.Difference(goal.Y, angles.Y),
            Rotations.Difference(goal.Z, angles.Z)
        );
}
