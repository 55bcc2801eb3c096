/*
 * Builds the Euler tour of a transform tree by depth-first recursion into one shared list, which
 * GetEulerianPath creates and EulerTour only appends to.
 */
using Engine.Scene;

namespace Game.Foundation.SceneObjects;

public static class TreeUtils
{
    public static List<Transform> GetEulerianPath(Transform root)
    {
        var path = new List<Transform>();
        EulerTour(path, root);
        return path;
    }

    // A node with k children appears k + 1 times, a leaf once.
    public static void EulerTour(List<Transform> path, Transform node)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(node);
        path.Add(node);
        foreach (var child in node.GetChildren())
        {
            EulerTour(path, child);
            // Records the return to the parent: A with children B and C gives A, B, A, C, A.
            path.Add(node);
        }
    }
}
