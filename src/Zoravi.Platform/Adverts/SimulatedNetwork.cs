namespace Zoravi.Platform;

/// <summary>The desktop's network state: online unless the command line or a test says otherwise.</summary>
public sealed class SimulatedNetwork : INetworkStatus
{
    public SimulatedNetwork(bool online = true) => Online = online;

    public bool Online { get; set; }

    public NetworkReachability Reachability => Online ? NetworkReachability.Reachable : NetworkReachability.NotReachable;
}
