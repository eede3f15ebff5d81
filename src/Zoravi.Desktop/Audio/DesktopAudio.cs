using Zoravi.Content.Audio;

namespace Zoravi.Desktop.Audio;

/// <summary>
/// The game's sound on the desktop. Open it once (the window need not exist yet), call
/// <see cref="Update"/> once per frame after <c>World.Tick</c>, dispose it on the way out.
/// Without a sound device it is silent: one log line, and raylib's audio is never touched again.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    private readonly AudioPlayer _player;

    private DesktopAudio(AudioPlayer player, Task warming)
    {
        _player = player;
        Warming = warming;
    }

    public bool IsSilent => _player.IsSilent;

    /// <summary>The background rendering of the bank (done at once when silent or given none). A clip that
    /// fails to render fails again when played, and is logged then, on the main thread.</summary>
    public Task Warming { get; }

    /// <summary>Opens the sound device; with one, renders <paramref name="bank"/>'s clips in the background so the first play does not wait.</summary>
    public static DesktopAudio Open(ILog log, SoundBank? bank = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        var player = new AudioPlayer(new RaylibAudioDevice(), log);
        var warming = !player.IsSilent && bank is not null ? bank.RenderAllAsync() : Task.CompletedTask;
        return new DesktopAudio(player, warming);
    }

    /// <summary>Silent while the window is in the background.</summary>
    public bool Muted
    {
        get => _player.Muted;
        set => _player.Muted = value;
    }

    public void Update(World world) => _player.Update(world);

    public void Dispose() => _player.Dispose();
}
