using System.Numerics;

namespace Zoravi.Engine;

/// <summary>One finger in this frame, in virtual pixels (1280 × 720, top-left origin, y down).</summary>
/// <param name="Id">Stable for the life of the touch; the desktop's left mouse button is touch 0.</param>
/// <param name="Delta">Movement since the last frame; zero in the frame it began.</param>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase, Vector2 StartPosition);
