using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Finds, for a trigger, the shapes of the world's tree whose boxes meet its own and whose bodies carry a
/// solid collider: a trigger reports solids only, so the sensors of a crowd of agents are never its
/// answers. Each step <see cref="Mark"/> notes which branches of the tree hold such a shape; a search then
/// walks the tree exactly as the tree's own box query does but skips the branches of sensors alone, so its
/// cost no longer grows with the number of sensors that stand about, and it finds the same shapes in the
/// same order as that query followed by a filter would. Allocation-free once its arrays have grown to the tree.
/// </summary>
internal sealed class SolidLeafSearch
{
    // Per node of the tree: whether its branch holds a shape of a body with a solid collider.
    private bool[] _holdsSolid = new bool[256];
    private int[] _stack = new int[256];

    /// <summary>Grows the arrays for a tree of about <paramref name="nodes"/> nodes, so that marking it allocates nothing.</summary>
    public void Reserve(int nodes)
    {
        if (_holdsSolid.Length < nodes)
        {
            _holdsSolid = new bool[nodes];
        }
        if (_stack.Length < nodes)
        {
            _stack = new int[nodes];
        }
    }

    /// <summary>Notes the branches that hold a solid's shape, for the tree as it stands after the step.</summary>
    public void Mark(DynamicTree tree)
    {
        ReadOnlySpan<DynamicTree.Node> nodes = tree.Nodes;
        Reserve(nodes.Length);
        if (tree.Root != DynamicTree.NullNode)
        {
            MarkBranch(nodes, tree.Root);
        }
    }

    private bool MarkBranch(ReadOnlySpan<DynamicTree.Node> nodes, int index)
    {
        ref readonly DynamicTree.Node node = ref nodes[index];
        bool solid = node.IsLeaf
            ? IsSolidShape(node.Proxy)
            // Both branches are marked: a search may enter either.
            : MarkBranch(nodes, node.Left) | MarkBranch(nodes, node.Right);
        _holdsSolid[index] = solid;
        return solid;
    }

    private static bool IsSolidShape(IDynamicTreeProxy? proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: BodyEntry entry } && entry.Triggers < entry.Colliders.Count;

    /// <summary>
    /// Adds to <paramref name="found"/> the marked shapes whose boxes meet <paramref name="box"/>, other than
    /// those of <paramref name="skip"/>, in the order the tree's own box query lists them.
    /// </summary>
    public void Query(DynamicTree tree, in JBoundingBox box, Jitter2.Dynamics.RigidBody skip, List<RigidBodyShape> found)
    {
        int root = tree.Root;
        if (root == DynamicTree.NullNode || !_holdsSolid[root])
        {
            return;
        }
        ReadOnlySpan<DynamicTree.Node> nodes = tree.Nodes;
        var query = new TreeBox(in box);
        int top = 0;
        _stack[top++] = root;
        while (top > 0)
        {
            ref readonly DynamicTree.Node node = ref nodes[_stack[--top]];
            if (node.IsLeaf)
            {
                if (node.Proxy is RigidBodyShape shape && shape.RigidBody != skip && !JBoundingBox.Disjoint(shape.WorldBoundingBox, in box))
                {
                    found.Add(shape);
                }
                continue;
            }
            // Left before right, as the tree pushes them, so that the right branch is searched first.
            if (_holdsSolid[node.Left] && !TreeBox.Disjoint(in nodes[node.Left].ExpandedBox, in query))
            {
                _stack[top++] = node.Left;
            }
            if (_holdsSolid[node.Right] && !TreeBox.Disjoint(in nodes[node.Right].ExpandedBox, in query))
            {
                _stack[top++] = node.Right;
            }
        }
    }
}
