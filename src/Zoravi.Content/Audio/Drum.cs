/*
 * Names the drum voices that DrumKit.Render turns into sound.
 */
namespace Zoravi.Content.Audio;

public enum Drum
{
    Kick,
    Snare,
    HiHat,
    OpenHat,
    Clap,
    Shaker,
    Tom,
}
