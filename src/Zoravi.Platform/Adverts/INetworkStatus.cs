namespace Zoravi.Platform;

/// <summary>Whether the internet can be reached now.</summary>
public interface INetworkStatus
{
    NetworkReachability Reachability { get; }
}
