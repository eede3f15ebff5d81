namespace Zoravi.Desktop;

/// <summary>How a lit draw treats the fog: mixes towards it, darkens into it (additive) or fades out (shadows).</summary>
internal enum FogUse
{
    Mix = 0,
    Darken = 1,
    FadeOut = 2,
}
