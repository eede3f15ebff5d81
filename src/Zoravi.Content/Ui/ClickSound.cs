namespace Zoravi.Content;

/// <summary>The sound a screen's buttons make when clicked, played before the button's own bindings.</summary>
public sealed class ClickSound(AudioSource source, AudioClip clip)
{
    public void Play() => source.PostOneShot(clip);
}
