/*
 * Picks which output of the state-variable filter Layers.Hiss adds to the buffer.
 */
namespace Zoravi.Content.Audio;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
