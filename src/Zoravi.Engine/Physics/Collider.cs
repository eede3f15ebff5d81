using System.Numerics;

namespace Zoravi.Engine;

public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    public Vector3 Center { get; set; }
}
