/*
 * Checks the tree's answers against a plain scan over the same items, so the expected result does
 * not depend on how the tree arranges its nodes. Insert returns a number that the test keeps and
 * hands back to Update or Remove, and queries add the items they find to a list. The random tests
 * use fixed seeds, so a failure comes back on the next run with the same boxes.
 */
using System.Numerics;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Tests.Physics;

public class BoundingTreeTests
{
    /// <summary>A thing in the tree; compared by reference, since its box changes as it moves.</summary>
    private sealed class Item(int id)
    {
        public int Id { get; } = id;
        /// <summary>
        /// The tree is handed boxes as arguments, so after changing Min and Max a test must also
        /// call Update, or the tree goes on using the earlier box.
        /// </summary>
        public Vector3 Min;
        public Vector3 Max;

        public override string ToString() => $"item {Id}";
    }

    private static Item RandomItem(Random rng, int id)
    {
        var center = new Vector3(rng.NextSingle() * 200f, rng.NextSingle() * 20f, rng.NextSingle() * 200f);
        // Mostly small props, some large slabs, like a town.
        var size = rng.Next(20) == 0 ? new Vector3(60f, 1f, 60f) : new Vector3(0.2f + rng.NextSingle() * 4f);
        return new Item(id) { Min = center - size * 0.5f, Max = center + size * 0.5f };
    }

    /// <summary>
    /// Edges count as overlap: an item ending at x = 5 meets a query starting at x = 5.
    /// </summary>
    private static bool Overlaps(Item i, Vector3 min, Vector3 max) =>
        i.Min.X <= max.X && i.Max.X >= min.X && i.Min.Y <= max.Y && i.Max.Y >= min.Y && i.Min.Z <= max.Z && i.Max.Z >= min.Z;

    [Fact]
    public void Queries_find_every_item_whose_box_overlaps_through_inserts_moves_and_removals()
    {
        var host = GameHost.Create();
        var rng = new Random(12345);
        var tree = new BoundingTree<Item>(0.1f, 4);
        var live = new Dictionary<Item, int>();
        for (var i = 0; i < 600; i++)
        {
            var item = RandomItem(rng, i);
            live[item] = tree.Insert(item, item.Min, item.Max);
        }

        for (var round = 0; round < 400; round++)
        {
            var items = live.Keys.ToList();
            var pick = items[rng.Next(items.Count)];
            // One round in three on average replaces an item; the others move one. The number of
            // live items therefore stays at 600.
            switch (rng.Next(3))
            {
                case 0:
                    tree.Remove(live[pick]);
                    live.Remove(pick);
                    // Ids from 1000 up keep the replacements apart from the first 600 in failure
                    // messages.
                    var fresh = RandomItem(rng, 1000 + round);
                    live[fresh] = tree.Insert(fresh, fresh.Min, fresh.Max);
                    break;
                default:
                    // The small shift is at most 0.05 m per axis and may stay within a leaf's
                    // margin of 0.1; the large one reaches 15 m and forces the item elsewhere in
                    // the tree.
                    var shift = new Vector3(rng.NextSingle() - 0.5f, 0f, rng.NextSingle() - 0.5f) * (rng.Next(2) == 0 ? 0.1f : 30f);
                    pick.Min += shift;
                    pick.Max += shift;
                    tree.Update(live[pick], pick.Min, pick.Max);
                    break;
            }

            var qMin = new Vector3(rng.NextSingle() * 200f, 0f, rng.NextSingle() * 200f);
            var qMax = qMin + new Vector3(rng.NextSingle() * 10f, 20f, rng.NextSingle() * 10f);
            var found = new List<Item>();
            tree.Query(qMin, qMax, found);
            // Assert.Subset takes the larger set first, so the check below passes when each
            // expected item is among those found.
            var expected = live.Keys.Where(i => Overlaps(i, qMin, qMax));
            // Leaves reach a little beyond their items, so the tree may also offer near misses, never fewer.
            Assert.Subset(found.ToHashSet(), expected.ToHashSet());
            // Near misses are bounded as well: an item 0.15 m outside the query is accepted, one
            // 0.25 m outside is not.
            Assert.All(found, i => Assert.True(Overlaps(i, qMin - new Vector3(0.2f), qMax + new Vector3(0.2f))));
        }

        tree.Validate();
        Assert.Equal(live.Count, tree.Count);
        // Balanced: far below the 600 levels a chain would have.
        Assert.InRange(tree.Height, 9, 24);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_ray_query_offers_every_item_the_segment_crosses()
    {
        var host = GameHost.Create();
        var rng = new Random(99);
        // With no margin the leaves fit their items exactly, which is why this test can demand
        // equal sets and not just a subset.
        var tree = new BoundingTree<Item>(0f);
        var items = Enumerable.Range(0, 300).Select(i => RandomItem(rng, i)).ToList();
        foreach (var item in items) tree.Insert(item, item.Min, item.Max);

        for (var i = 0; i < 100; i++)
        {
            var origin = new Vector3(rng.NextSingle() * 200f, rng.NextSingle() * 20f, rng.NextSingle() * 200f);
            var direction = Vector3.Normalize(new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f));
            var found = new List<Item>();
            tree.QueryRay(origin, direction, 50f, found);
            // The same box test applied to each item in turn gives the expected set, so a
            // difference means that the tree skipped a branch it should have entered or offered an
            // item the segment misses.
            var expected = items.Where(it => ShapeRaycast.CrossesBox(it.Min, it.Max, origin, direction, 50f)).ToHashSet();
            Assert.Equal(expected, found.ToHashSet());
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Emptying_the_tree_and_filling_it_again_works()
    {
        var host = GameHost.Create();
        var tree = new BoundingTree<Item>(0.1f, 2);
        var a = new Item(1) { Min = Vector3.Zero, Max = Vector3.One };
        var b = new Item(2) { Min = new Vector3(5f), Max = new Vector3(6f) };
        var ia = tree.Insert(a, a.Min, a.Max);
        var ib = tree.Insert(b, b.Min, b.Max);
        tree.Remove(ia);
        tree.Remove(ib);
        // -1 stands for an empty tree.
        Assert.Equal(-1, tree.Height);
        var found = new List<Item>();
        tree.Query(new Vector3(-100f), new Vector3(100f), found);
        Assert.Empty(found);

        // Inserting after the last removal shows that the emptied tree can grow a new root; the
        // query must then return b and no trace of a.
        tree.Insert(b, b.Min, b.Max);
        tree.Query(new Vector3(-100f), new Vector3(100f), found);
        Assert.Equal(new[] { b }, found);
        tree.Validate();
        Assert.Empty(host.Errors);
    }
}
