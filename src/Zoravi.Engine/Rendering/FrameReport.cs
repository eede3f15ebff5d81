namespace Zoravi.Engine;

/// <summary>
/// What the front end measured of the frame it last drew: its draw calls and triangles, and how
/// long the simulation and the draw submission took. All zero where nothing draws (headless).
/// </summary>
public readonly record struct FrameReport(int DrawCalls, long Triangles, double SimulationMilliseconds, double DrawMilliseconds);
