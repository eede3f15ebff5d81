/*
 * Tells AudioPlayer whether to start or release a voice's channel.
 */
namespace Zoravi.Engine;

public enum AudioEventKind
{
    Start,
    Stop,
}
