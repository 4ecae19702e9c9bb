using System.Numerics;

namespace Miravendol.Runtime.Core;

/// <summary>
/// Walks the active tree (screen root, then persistent roots) in draw order: depth first in child order, then
/// stably by layer — a node with a non-zero <see cref="Node.SortOrder"/> starts a layer for its subtree.
/// Hit testing reads the same list from the end.
/// </summary>
internal static class TreeOrder
{
    private static readonly Comparer ByLayer = new();

    public static void Collect(GameRuntime runtime, List<OrderedNode> into)
    {
        into.Clear();
        int sequence = 0;
        Visit(runtime.Screens.Root, Matrix3x2.Identity, 1f, 0, into, ref sequence);
        var roots = runtime.PersistentRoots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], Matrix3x2.Identity, 1f, 0, into, ref sequence);
        into.Sort(ByLayer);
    }

    private static void Visit(Node node, Matrix3x2 parentWorld, float parentAlpha, int layer, List<OrderedNode> into, ref int sequence)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var world = node.LocalMatrix * parentWorld;
        float alpha = parentAlpha * node.Alpha;
        if (node.SortOrder != 0) layer = node.SortOrder;
        into.Add(new OrderedNode(node, world, alpha, layer, sequence++));
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], world, alpha, layer, into, ref sequence);
    }

    private sealed class Comparer : IComparer<OrderedNode>
    {
        public int Compare(OrderedNode a, OrderedNode b)
        {
            int c = a.Layer.CompareTo(b.Layer);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }

    /// <summary>True when a canvas point lies inside the node's rectangle under <paramref name="world"/>.</summary>
    public static bool Contains(Node node, Matrix3x2 world, Vector2 point)
    {
        if (!Matrix3x2.Invert(world, out var inverse)) return false;
        var local = Vector2.Transform(point, inverse);
        var (min, max) = node.LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }
}
