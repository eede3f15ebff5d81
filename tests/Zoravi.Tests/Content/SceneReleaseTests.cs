using System.Runtime.CompilerServices;
using Zoravi.Content;

namespace Zoravi.Tests.Content;

/// <summary>
/// A scene that is replaced leaves nothing of itself reachable: not its objects, not the meshes it
/// built. Whatever still held them (a list of the physics, a queue of a service that outlives
/// scenes) would keep a whole level alive in the menu, or every level in a long session.
/// </summary>
public sealed class SceneReleaseTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(12, 13)]
    [InlineData(13, 0)]
    public void A_replaced_scene_leaves_no_object_or_mesh_of_its_own_reachable(int first, int next)
    {
        var (rig, objects, meshes) = PlayThenReplace(first, next);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var alive = objects.Where(w => w.IsAlive).Select(w => ((GameObject)w.Target!).Name).Distinct().Take(10).ToList();
        Assert.True(alive.Count == 0, $"still reachable after scene {first} was replaced by {next}: {string.Join(", ", alive)}");
        Assert.True(meshes.All(w => !w.IsAlive), $"{meshes.Count(w => w.IsAlive)} of scene {first}'s {meshes.Count} built meshes are still reachable");
        // The world goes on: what it holds counts.
        Assert.Equal(next, rig.World.Scenes.ActiveIndex);
    }

    /// <summary>
    /// Plays the first scene a while, notes its objects and the custom meshes they draw, then plays
    /// the next; in a frame of its own, so nothing of the first is left in the test's locals.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (SceneRig Rig, List<WeakReference> Objects, List<WeakReference> Meshes) PlayThenReplace(int first, int next)
    {
        var rig = SceneRig.Start(first);
        rig.RunFor(3f);
        var objects = new List<WeakReference>();
        var meshes = new List<WeakReference>();
        foreach (var root in rig.World.Roots)
            foreach (var o in root.SelfAndDescendants())
            {
                objects.Add(new WeakReference(o));
                foreach (var c in o.Components)
                    if (c is MeshRenderer { Mesh.Shape: PrimitiveShape.Custom } r) meshes.Add(new WeakReference(r.Mesh));
            }
        Assert.NotEmpty(objects);
        rig.LoadAndStart(next);
        rig.RunFor(1f);
        // The window's audio takes the sound requests every frame.
        AudioSystem.Of(rig.World).DrainEvents();
        return (rig, objects, meshes);
    }
}
