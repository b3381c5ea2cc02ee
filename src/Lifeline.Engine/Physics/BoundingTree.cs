using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>
/// The broad phase: a binary tree of axis-aligned boxes over the live colliders. Leaves hold a box enlarged by a margin,
/// so a collider that moves a little stays in its leaf; a leaf is only re-inserted when its shape leaves the enlarged
/// box. Insertion picks the sibling that grows the tree's surface least, and rotations keep the heights balanced.
/// </summary>
internal sealed class BoundingTree<T> where T : class
{
    private const int Null = -1;

    private TreeNode[] _nodes;
    private T?[] _item;
    private int _root = Null;
    private int _free = Null;
    private int _next;
    private int[] _stack = new int[64];

    public BoundingTree(float margin, int capacity = 64)
    {
        Margin = margin;
        _nodes = new TreeNode[capacity];
        _item = new T?[capacity];
    }

    /// <summary>How far a leaf's box reaches beyond its shape.</summary>
    public float Margin { get; }

    /// <summary>Number of items held.</summary>
    public int Count { get; private set; }

    /// <summary>Height of the tree (0 for a single leaf, -1 when empty).</summary>
    public int Height => _root == Null ? -1 : _nodes[_root].Height;

    /// <summary>Adds an item with its tight box, enlarged along an expected displacement; returns its leaf id.</summary>
    public int Insert(T item, Vector3 min, Vector3 max, Vector3 ahead = default)
    {
        var leaf = Allocate();
        Enlarge(leaf, min, max, ahead);
        _item[leaf] = item;
        _nodes[leaf].Height = 0;
        InsertLeaf(leaf);
        Count++;
        return leaf;
    }

    /// <summary>Removes a leaf.</summary>
    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Release(leaf);
        Count--;
    }

    /// <summary>Gives a leaf a new tight box; re-inserts it only when the box left the leaf's enlarged one. True when it did.</summary>
    public bool Update(int leaf, Vector3 min, Vector3 max, Vector3 ahead = default)
    {
        if (Contains(_nodes[leaf].Min, _nodes[leaf].Max, min, max)) return false;
        RemoveLeaf(leaf);
        Enlarge(leaf, min, max, ahead);
        InsertLeaf(leaf);
        return true;
    }

    private void Enlarge(int leaf, Vector3 min, Vector3 max, Vector3 ahead)
    {
        _nodes[leaf].Min = min - new Vector3(Margin) + Vector3.Min(ahead, Vector3.Zero);
        _nodes[leaf].Max = max + new Vector3(Margin) + Vector3.Max(ahead, Vector3.Zero);
    }

    /// <summary>Adds to results every item whose enlarged box overlaps the given box.</summary>
    public void Query(Vector3 min, Vector3 max, List<T> results)
    {
        if (_root == Null) return;
        var top = 0;
        _stack[top++] = _root;
        while (top > 0)
        {
            var index = _stack[--top];
            ref readonly var node = ref _nodes[index];
            if (!Overlaps(node.Min, node.Max, min, max)) continue;
            if (node.IsLeaf) results.Add(_item[index]!);
            else Push2(ref top, node.Left, node.Right);
        }
    }

    /// <summary>Adds to results every item whose enlarged box the segment from origin along a unit direction crosses.</summary>
    public void QueryRay(Vector3 origin, Vector3 direction, float length, List<T> results)
    {
        if (_root == Null) return;
        var top = 0;
        _stack[top++] = _root;
        while (top > 0)
        {
            var index = _stack[--top];
            ref readonly var node = ref _nodes[index];
            if (!ShapeRaycast.CrossesBox(node.Min, node.Max, origin, direction, length)) continue;
            if (node.IsLeaf) results.Add(_item[index]!);
            else Push2(ref top, node.Left, node.Right);
        }
    }

    /// <summary>Checks parent links, heights, the leaf count and that every box holds its children (for tests).</summary>
    internal void Validate()
    {
        if (_root == Null) return;
        if (_nodes[_root].Parent != Null) throw new InvalidOperationException("The root has a parent.");
        var leaves = 0;
        Check(_root, ref leaves);
        if (leaves != Count) throw new InvalidOperationException($"Counted {leaves} leaves, expected {Count}.");

        void Check(int node, ref int count)
        {
            if (_nodes[node].IsLeaf)
            {
                if (_nodes[node].Height != 0) throw new InvalidOperationException("A leaf has a height.");
                count++;
                return;
            }
            int l = _nodes[node].Left, r = _nodes[node].Right;
            if (_nodes[l].Parent != node || _nodes[r].Parent != node) throw new InvalidOperationException("A child lost its parent link.");
            if (_nodes[node].Height != 1 + Math.Max(_nodes[l].Height, _nodes[r].Height)) throw new InvalidOperationException("A height is stale.");
            if (!Contains(_nodes[node].Min, _nodes[node].Max, _nodes[l].Min, _nodes[l].Max) || !Contains(_nodes[node].Min, _nodes[node].Max, _nodes[r].Min, _nodes[r].Max))
                throw new InvalidOperationException("A box does not hold its children.");
            Check(l, ref count);
            Check(r, ref count);
        }
    }

    private void Push2(ref int top, int a, int b)
    {
        if (top + 2 > _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
        _stack[top++] = a;
        _stack[top++] = b;
    }

    private int Allocate()
    {
        int node;
        if (_free != Null)
        {
            node = _free;
            _free = _nodes[node].Parent;
        }
        else
        {
            if (_next == _nodes.Length) Grow();
            node = _next++;
        }
        _nodes[node].Parent = _nodes[node].Left = _nodes[node].Right = Null;
        _nodes[node].Height = 0;
        _item[node] = null;
        return node;
    }

    private void Release(int node)
    {
        _item[node] = null;
        _nodes[node].Height = -1;
        _nodes[node].Parent = _free;
        _free = node;
    }

    private void Grow()
    {
        var size = _nodes.Length * 2;
        Array.Resize(ref _nodes, size);
        Array.Resize(ref _item, size);
    }

    private void InsertLeaf(int leaf)
    {
        if (_root == Null)
        {
            _root = leaf;
            _nodes[leaf].Parent = Null;
            return;
        }

        Vector3 lMin = _nodes[leaf].Min, lMax = _nodes[leaf].Max;
        var index = _root;
        while (!_nodes[index].IsLeaf)
        {
            int l = _nodes[index].Left, r = _nodes[index].Right;
            var area = Area(_nodes[index].Min, _nodes[index].Max);
            var combined = Area(Vector3.Min(_nodes[index].Min, lMin), Vector3.Max(_nodes[index].Max, lMax));
            // Pairing with this node costs a new parent of the combined size; going down costs every ancestor's growth.
            var cost = 2f * combined;
            var inherited = 2f * (combined - area);
            var costLeft = DescendCost(l, lMin, lMax) + inherited;
            var costRight = DescendCost(r, lMin, lMax) + inherited;
            if (cost < costLeft && cost < costRight) break;
            index = costLeft < costRight ? l : r;
        }

        var sibling = index;
        var oldParent = _nodes[sibling].Parent;
        var newParent = Allocate();
        _nodes[newParent].Parent = oldParent;
        _nodes[newParent].Min = Vector3.Min(_nodes[sibling].Min, lMin);
        _nodes[newParent].Max = Vector3.Max(_nodes[sibling].Max, lMax);
        _nodes[newParent].Height = _nodes[sibling].Height + 1;
        if (oldParent != Null)
        {
            if (_nodes[oldParent].Left == sibling) _nodes[oldParent].Left = newParent;
            else _nodes[oldParent].Right = newParent;
        }
        else _root = newParent;
        _nodes[newParent].Left = sibling;
        _nodes[newParent].Right = leaf;
        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;

        Refit(_nodes[leaf].Parent);
    }

    private float DescendCost(int child, Vector3 lMin, Vector3 lMax)
    {
        var grown = Area(Vector3.Min(_nodes[child].Min, lMin), Vector3.Max(_nodes[child].Max, lMax));
        return _nodes[child].IsLeaf ? grown : grown - Area(_nodes[child].Min, _nodes[child].Max);
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = Null;
            return;
        }
        var parent = _nodes[leaf].Parent;
        var grand = _nodes[parent].Parent;
        var sibling = _nodes[parent].Left == leaf ? _nodes[parent].Right : _nodes[parent].Left;
        if (grand != Null)
        {
            if (_nodes[grand].Left == parent) _nodes[grand].Left = sibling;
            else _nodes[grand].Right = sibling;
            _nodes[sibling].Parent = grand;
            Release(parent);
            Refit(grand);
        }
        else
        {
            _root = sibling;
            _nodes[sibling].Parent = Null;
            Release(parent);
        }
        _nodes[leaf].Parent = Null;
    }

    /// <summary>Walks up from a node, rebalancing and refreshing heights and boxes.</summary>
    private void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            int l = _nodes[index].Left, r = _nodes[index].Right;
            _nodes[index].Height = 1 + Math.Max(_nodes[l].Height, _nodes[r].Height);
            _nodes[index].Min = Vector3.Min(_nodes[l].Min, _nodes[r].Min);
            _nodes[index].Max = Vector3.Max(_nodes[l].Max, _nodes[r].Max);
            index = _nodes[index].Parent;
        }
    }

    /// <summary>When one child is more than one level taller, lifts it into this node's place; returns the node now there.</summary>
    private int Balance(int a)
    {
        if (_nodes[a].IsLeaf || _nodes[a].Height < 2) return a;
        int b = _nodes[a].Left, c = _nodes[a].Right;
        var balance = _nodes[c].Height - _nodes[b].Height;
        if (balance > 1) return Lift(a, c, b, liftRight: true);
        if (balance < -1) return Lift(a, b, c, liftRight: false);
        return a;
    }

    /// <summary>
    /// Puts the tall child in a's place. The tall child keeps its taller grandchild and hands the shorter one to a,
    /// which takes the place the tall child had.
    /// </summary>
    private int Lift(int a, int tall, int shortChild, bool liftRight)
    {
        int f = _nodes[tall].Left, g = _nodes[tall].Right;
        var up = _nodes[a].Parent;
        _nodes[tall].Parent = up;
        _nodes[a].Parent = tall;
        if (up != Null)
        {
            if (_nodes[up].Left == a) _nodes[up].Left = tall;
            else _nodes[up].Right = tall;
        }
        else _root = tall;

        var keep = _nodes[f].Height > _nodes[g].Height ? f : g;
        var give = keep == f ? g : f;
        _nodes[tall].Left = a;
        _nodes[tall].Right = keep;
        if (liftRight) _nodes[a].Right = give;
        else _nodes[a].Left = give;
        _nodes[give].Parent = a;

        _nodes[a].Min = Vector3.Min(_nodes[shortChild].Min, _nodes[give].Min);
        _nodes[a].Max = Vector3.Max(_nodes[shortChild].Max, _nodes[give].Max);
        _nodes[a].Height = 1 + Math.Max(_nodes[shortChild].Height, _nodes[give].Height);
        _nodes[tall].Min = Vector3.Min(_nodes[a].Min, _nodes[keep].Min);
        _nodes[tall].Max = Vector3.Max(_nodes[a].Max, _nodes[keep].Max);
        _nodes[tall].Height = 1 + Math.Max(_nodes[a].Height, _nodes[keep].Height);
        return tall;
    }

    private static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    private static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    private static bool Contains(Vector3 outerMin, Vector3 outerMax, Vector3 min, Vector3 max) =>
        outerMin.X <= min.X && outerMin.Y <= min.Y && outerMin.Z <= min.Z && outerMax.X >= max.X && outerMax.Y >= max.Y && outerMax.Z >= max.Z;
}
