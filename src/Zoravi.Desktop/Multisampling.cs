using Zoravi.Game;

namespace Zoravi.Desktop;

/// <summary>
/// Multisampled edges: asked of the window when it opens, for the quality it starts at, and then
/// switched on and off with the quality. A software renderer (Mesa's llvmpipe) pays for every
/// sample on the processor: there a 4× window cost 30–60 ms a frame at every preset, so it is
/// left off unless <see cref="Variable"/>=1 asks for it.
/// </summary>
internal sealed class Multisampling
{
    public const string Variable = "ZORAVI_MSAA";

    private bool? _on;

    public Multisampling(int samples) => Samples = samples;

    /// <summary>Samples per pixel of the window's framebuffer; below 2 there is nothing to switch.</summary>
    public int Samples { get; }

    /// <summary>Whether a window opened for this preset should be multisampled.</summary>
    public static bool Wanted(QualityPreset preset, bool softwareRenderer, bool forced) =>
        preset.Multisampling && (!softwareRenderer || forced);

    /// <summary>
    /// The quality level the window opens for: the one asked on the command line, else the stored
    /// one, else the one a first start stores.
    /// </summary>
    public static int StartingLevel(int? chosen, IStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (chosen is { } level && level >= 0 && level < QualitySettings.Presets.Count) return level;
        if (store.HasKey(StoreKeys.Graphics))
        {
            var stored = store.GetInt(StoreKeys.Graphics);
            if (stored >= 0 && stored < QualitySettings.Presets.Count) return stored;
        }
        return FirstRunDefaults.StartingGraphics;
    }

    /// <summary>Follows the quality on show; call between frames (nothing batched).</summary>
    public void Follow(QualityPreset preset)
    {
        if (Samples < 2 || _on == preset.Multisampling) return;
        _on = preset.Multisampling;
        if (preset.Multisampling) OpenGl.Enable(OpenGl.GL_MULTISAMPLE);
        else OpenGl.Disable(OpenGl.GL_MULTISAMPLE);
    }
}
