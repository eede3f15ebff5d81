namespace Zoravi.Content;

/// <summary>Where a rescue level's cage stands, with its captive inside facing along <paramref name="Yaw"/>.</summary>
public sealed record CaptivePlacement(Vector3 Position, float Yaw);
