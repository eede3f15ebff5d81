namespace Zoravi.Tests.Engine.Physics;

/// <summary>
/// The neighbour grid answers "who stands near here" with every item an exact distance test over
/// all items keeps, in the order they were added, whatever moved them since the last question.
/// </summary>
public class NeighbourGridTests
{
    public enum Change
    {
        /// <summary>Items set somewhere else through their transforms.</summary>
        Moved,
        /// <summary>The parent of some items moved, carrying them along.</summary>
        ParentMoved,
        /// <summary>One item removed, and another removed and added again (it goes last).</summary>
        RemovedAndReadded,
        /// <summary>An item sent to a position that is not a number.</summary>
        NotANumber,
        /// <summary>Items far out, where rounding of large coordinates matters.</summary>
        FarOut,
        /// <summary>Items exactly on cell borders and exactly the radius away.</summary>
        OnBorders,
        /// <summary>An item moved twice before the next question, the second time by its parent.</summary>
        MovedTwice,
    }

    [Theory]
    [InlineData(Change.Moved)]
    [InlineData(Change.ParentMoved)]
    [InlineData(Change.RemovedAndReadded)]
    [InlineData(Change.NotANumber)]
    [InlineData(Change.FarOut)]
    [InlineData(Change.OnBorders)]
    [InlineData(Change.MovedTwice)]
    public void Near_keeps_what_testing_every_item_keeps(Change change)
    {
        var t = new TestWorld();
        var origin = change == Change.FarOut ? new Vector3(3e6f, 0f, -1e6f) : Vector3.Zero;
        var holder = t.World.Add(new GameObject("holder"));
        var grid = new NeighbourGrid<GameObject>(cellSize: 2f);
        var items = new List<GameObject>();
        for (var i = 0; i < 30; i++)
        {
            // A spread over a dozen cells, every third item under the holder.
            var obj = i % 3 == 0 ? new GameObject($"o{i}", holder) : t.World.Add(new GameObject($"o{i}"));
            obj.Transform.Position = origin + new Vector3(i % 6 * 1.3f - 3f, 0.5f * (i % 2), i / 6 * 1.1f - 2.5f);
            grid.Add(obj, obj.Transform);
            items.Add(obj);
        }
        var probe = origin + new Vector3(0.3f, 0f, 0.2f);
        var radius = 1.6f;
        var found = new List<GameObject>();
        // One question files everything where it stands before the change.
        Assert.True(grid.Near(probe, radius, found));

        switch (change)
        {
            case Change.Moved:
                items[1].Transform.Position = probe + new Vector3(0.5f, 0f, 0f);
                items[2].Transform.Position = origin + new Vector3(40f, 0f, 40f);
                items[4].Transform.LocalPosition = probe - new Vector3(0f, 0f, 1.5f);
                break;
            case Change.ParentMoved:
                holder.Transform.Position = new Vector3(1.2f, 0f, 1.9f);
                break;
            case Change.RemovedAndReadded:
                grid.Remove(items[7]);
                grid.Remove(items[8]);
                items[8].Transform.Position = probe;
                grid.Add(items[8], items[8].Transform);
                items.Remove(items[8]);
                items.Add(t.World.Find("o8")!);
                items.Remove(items[7]);
                break;
            case Change.NotANumber:
                items[10].Transform.Position = new Vector3(float.NaN, 0f, 0f);
                break;
            case Change.FarOut:
                items[5].Transform.Position = probe + new Vector3(1.59f, 0f, 0f);
                break;
            case Change.OnBorders:
                items[5].Transform.Position = new Vector3(2f, 0f, 0f);
                items[11].Transform.Position = new Vector3(-1.3f, 0f, 0.2f);
                items[13].Transform.Position = new Vector3(0.3f, 0f, 1.8f);
                probe = new Vector3(0.3f, 0f, 0.2f);
                radius = 1.7f;
                break;
            case Change.MovedTwice:
                items[3].Transform.Position = probe + new Vector3(0f, 0f, 1f);
                holder.Transform.Position = new Vector3(-6f, 0f, -6f);
                break;
        }

        Assert.True(grid.Near(probe, radius, found));
        var kept = found.Where(o => Within(o, probe, radius)).Select(o => o.Name);
        var expected = items.Where(o => Within(o, probe, radius)).Select(o => o.Name).ToList();
        Assert.Equal(expected, kept);
        Assert.NotEmpty(expected);
        if (change == Change.NotANumber) Assert.Contains(items[10], found);
    }

    [Fact]
    public void A_circle_too_large_or_not_finite_is_left_to_the_caller()
    {
        var grid = new NeighbourGrid<GameObject>();
        var found = new List<GameObject> { new("stale") };
        Assert.False(grid.Near(Vector3.Zero, 1e4f, found));
        Assert.Empty(found);
        Assert.False(grid.Near(new Vector3(float.NaN, 0f, 0f), 1f, found));
        Assert.False(grid.Near(Vector3.Zero, float.PositiveInfinity, found));
        Assert.True(grid.Near(Vector3.Zero, 1f, found));
    }

    [Fact]
    public void A_removed_item_stops_following_its_transform()
    {
        var t = new TestWorld();
        var obj = t.World.Add(new GameObject("o"));
        var first = new NeighbourGrid<GameObject>();
        var second = new NeighbourGrid<GameObject>();
        first.Add(obj, obj.Transform);
        second.Add(obj, obj.Transform);
        var found = new List<GameObject>();
        Assert.True(first.Remove(obj));
        Assert.False(first.Remove(obj));
        obj.Transform.Position = new Vector3(10f, 0f, 10f);
        Assert.True(first.Near(new Vector3(10f, 0f, 10f), 1f, found));
        Assert.Empty(found);
        // The other grid still hears of the move through the same transform.
        Assert.True(second.Near(new Vector3(10f, 0f, 10f), 1f, found));
        Assert.Equal([obj], found);
        Assert.Equal(0, first.Count);
    }

    private static bool Within(GameObject o, Vector3 centre, float radius)
    {
        var away = centre - o.Transform.Position;
        away.Y = 0f;
        return !(away.Length() >= radius);
    }
}
