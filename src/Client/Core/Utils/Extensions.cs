/*
 * Looks up objects in a scene tree through one shared breadth-first search, and resets an object's
 * local pose or rotation.
 */
namespace Lanternfall.Client;

/// <summary>The searches go level by level, and begin with the object itself.</summary>
public static class Extensions
{
    extension(SceneObject t)
    {
        public SceneObject? FindChildWithName(string name) => Nearest(t, node => node.Name == name);

        public SceneObject? FindChildWithTag(string tag) => Nearest(t, node => node.Tag == tag);

        public SceneObject? FindWithTagAndName(string tag, string name) =>
            Nearest(t, node => node.Tag == tag && node.Name == name);

        public void ResetLocal() => t.ResetPose();

        public void ResetRotation() => t.LocalRotation = Quaternion.Identity;
    }

    private static SceneObject? Nearest(SceneObject root, Func<SceneObject, bool> matches)
    {
        // The queue hands nodes out in the order they came: with B and C under A, and D under B,
        // it tests A, B, C, D, so a shallow match beats a deeper one.
        Queue<SceneObject> waiting = new([root]);
        while (waiting.TryDequeue(out var node))
        {
            if (matches(node))
                return node;
            foreach (var child in node.Children)
                waiting.Enqueue(child);
        }
        return null;
    }
}
