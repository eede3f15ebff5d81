using System.Runtime.CompilerServices;

namespace Zoravi.Tests.Engine.Physics;

/// <summary>
/// Colliders destroyed before anything asked the grid about them (a scene replaced before its first
/// query, a menu that never asks) are not kept by it, and the grid still finds the ones left.
/// </summary>
public class GridReleaseTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(40, 0)]
    [InlineData(40, 39)]
    [InlineData(300, 5)]
    public void Destroyed_colliders_that_were_never_queried_are_let_go(int placed, int kept)
    {
        var t = new TestWorld();
        var gone = PlaceAndDestroy(t, placed, kept);
        t.RunFor(0.2f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(0, gone.Count(w => w.IsAlive));
        var motor = Shapes.Motor(t, "asker", new Vector3(0f, 50f, 0f));
        var row = new Bounds(new Vector3(placed, 0f, 0f), new Vector3(placed * 2f + 4f, 4f, 4f));
        var found = new List<Collider>();
        t.World.Physics.CollectSolidsLinear(row, motor, found);
        var grid = new List<Collider>();
        t.World.Physics.CollectSolids(row, motor, grid);
        Assert.Equal(kept, grid.Count);
        Assert.Equal(found.Select(c => c.Name).Order(), grid.Select(c => c.Name).Order());
    }

    /// <summary>Boxes in a row, a step so they are filed for the grid, then all but the first <paramref name="kept"/> destroyed.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlaceAndDestroy(TestWorld t, int placed, int kept)
    {
        var boxes = Enumerable.Range(0, placed).Select(i => Shapes.Box(t, $"box {i}", new Vector3(i * 2f, 0f, 0f), Vector3.One)).ToList();
        t.Step();
        foreach (var b in boxes.Skip(kept)) t.World.Destroy(b.GameObject);
        t.Step();
        return [.. boxes.Skip(kept).Select(b => new WeakReference(b))];
    }
}
