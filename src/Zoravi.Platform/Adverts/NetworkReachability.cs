/*
 * The advert services test only for NotReachable, so another value counts as online.
 */
namespace Zoravi.Platform;

public enum NetworkReachability
{
    NotReachable,
    Reachable,
}
