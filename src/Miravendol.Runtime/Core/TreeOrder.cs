using System.Numerics;

namespace Miravendol.Runtime.Core;

/// <summary>
/// Walks the active tree (screen root, then persistent roots) in draw order: depth first in child order, then
/// stably by layer — a node with a non-zero <see cref="Node.SortOrder"/> starts a layer for its subtree.
/// Hit testing reads the same list from the end.
/// </summary>
internal sealed class TreeOrder
{
    // One per runtime, reused so that a steady frame allocates nothing.
    private readonly List<int> _layers = new();
    private readonly List<OrderedNode> _scratch = new();

    public void Collect(GameRuntime runtime, List<OrderedNode> into)
    {
        into.Clear();
        int sequence = 0;
        Visit(runtime.Screens.Root, Matrix3x2.Identity, 1f, 0, into, ref sequence);
        var roots = runtime.PersistentRoots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], Matrix3x2.Identity, 1f, 0, into, ref sequence);
        SortByLayer(into);
    }

    /// <summary>
    /// Stable sort by layer. There are only a handful of distinct layers, so the entries are copied out once
    /// per layer in ascending order (List.Sort would allocate a comparison delegate every call).
    /// </summary>
    private void SortByLayer(List<OrderedNode> entries)
    {
        _layers.Clear();
        for (int i = 0; i < entries.Count; i++)
        {
            int layer = entries[i].Layer;
            int at = _layers.BinarySearch(layer);
            if (at < 0) _layers.Insert(~at, layer);
        }
        if (_layers.Count <= 1) return;

        _scratch.Clear();
        _scratch.AddRange(entries);
        entries.Clear();
        for (int l = 0; l < _layers.Count; l++)
        {
            int layer = _layers[l];
            for (int i = 0; i < _scratch.Count; i++)
                if (_scratch[i].Layer == layer) entries.Add(_scratch[i]);
        }
        _scratch.Clear();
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

    /// <summary>True when a canvas point lies inside the node's rectangle under <paramref name="world"/>.</summary>
    public static bool Contains(Node node, Matrix3x2 world, Vector2 point)
    {
        if (!Matrix3x2.Invert(world, out var inverse)) return false;
        var local = Vector2.Transform(point, inverse);
        var (min, max) = node.LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }
}
