/*
 * Steps a world and its renderer frame by frame, passing each frame's time, draw calls and
 * triangles to a callback. Both public methods share the private loop, and RunInto also brackets
 * the block for processor time and records the split. The measured time carries over between calls
 * as the next update's step.
 */
using System.Diagnostics;
using Zoravi.Desktop;

namespace Zoravi.RenderBench;

/// <summary>The game's frame as the host runs it: the world's update, the renderer's drawing and present, the end of frame.</summary>
internal sealed class GameLoop(World world, SceneRenderer renderer, Action? beforeFrame = null)
{
    private float _dt = 1f / 60f;
    private double _simulationMs;

    public void Run(int frames, FrameTimes? times) => Run(frames, (ms, _, _) => times?.Add(ms));

    public void RunInto(int frames, CombatFrames.Loop loop)
    {
        loop.BeginBlock();
        Run(frames, (ms, draws, triangles) =>
        {
            loop.Add(ms, draws, triangles);
            loop.AddSplit(_simulationMs, renderer.LastSubmitSeconds * 1000.0, renderer.LastPresentSeconds * 1000.0);
        });
        loop.EndBlock();
    }

    private void Run(int frames, Action<double, int, long> done)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke();
            var started = Stopwatch.GetTimestamp();
            world.Update(_dt);
            _simulationMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            // Cleared after the update, so the counts cover only this frame's drawing.
            DrawCounts.Reset();
            renderer.Draw(world);
            world.EndFrame();
            var ms = clock.Elapsed.TotalMilliseconds;
            // Restarting before the callback charges its cost to the next frame.
            clock.Restart();
            _dt = (float)(ms / 1000.0);
            done(ms, DrawCounts.Calls, DrawCounts.Triangles);
        }
    }
}
