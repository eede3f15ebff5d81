/*
 * Tests how an AudioPlayer carries the voices of a world's AudioSystem to an output device.
 * Sources are spawned in a TestWorld, Frame steps the world and then updates the player, and the
 * test reads what reached a RecordingAudioDevice. Its Calls list holds requests as text, such as
 * "Start theme" or "Apply theme 1 1", and its Channels, in the order they were started, keep the
 * last values applied. Several tests clear Calls before the frame under study, so that the list
 * shows that frame alone.
 */
namespace Zoravi.Tests.Engine.Audio;

public class AudioPlayerTests
{
    /// <summary>
    /// Zeroed samples will do, since the tests look only at name, length and looping. The length is
    /// the sample count over 8000: 0.005 seconds makes 40 samples.
    /// </summary>
    private static AudioClip Clip(string name, double seconds, bool loop = false) =>
        new(name, 8000, new float[(int)Math.Round(seconds * 8000)], loop);

    private static AudioSource Speaker(TestWorld t, string clip, double seconds = 5, bool music = false, bool loop = false)
    {
        // The clip's name also names the object, and PlayOnAwake spares the tests a call to Play.
        var s = t.Spawn(clip).AddComponent(new AudioSource { Clip = Clip(clip, seconds, loop), IsMusic = music, PlayOnAwake = true });
        return s;
    }

    /// <summary>One frame of the desktop loop: the world's tick, then the audio.</summary>
    private static void Frame(TestWorld t, AudioPlayer player, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The world goes first, so a sound that begins in this step reaches the device in the
            // same frame.
            t.Step();
            player.Update(t.World);
        }
    }

    [Fact]
    public void With_no_device_the_game_runs_silent_says_so_once_and_never_touches_the_device_again()
    {
        var t = new TestWorld();
        var device = new RecordingAudioDevice(opens: false);
        var player = new AudioPlayer(device, t.Log);
        var music = Speaker(t, "theme", music: true, loop: true);
        // A looping voice and a one-shot are both waiting, so a player that ignored the failed
        // opening would have something to start.
        music.PlayOneShot(Clip("click", 0.1));

        Frame(t, player, 30);
        // With a working device these changes would send a master volume and free a channel.
        t.World.Audio.Volume = 0f;
        music.GameObject.SetActive(false);
        Frame(t, player, 3);
        player.Dispose();

        Assert.True(player.IsSilent);
        Assert.Equal(["Open"], device.Calls);
        Assert.Equal(0, player.ChannelCount);
        // Requests are still drained without a device; otherwise they would pile up in the world
        // for as long as the game runs.
        Assert.Equal(0, AudioSystem.Of(t.World).PendingEventCount);
        var line = Assert.Single(t.Log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("silent", line.Message);
    }

    [Fact]
    public void Voices_start_on_channels_and_a_hidden_source_is_cut_at_once()
    {
        var t = new TestWorld();
        var device = new RecordingAudioDevice();
        var player = new AudioPlayer(device, t.Log);
        var music = Speaker(t, "theme", music: true, loop: true);
        var hit = Speaker(t, "hit", seconds: 0.2);

        Frame(t, player);
        // The master volume is sent before the first sound starts, and each start is followed by
        // its own Apply, whose numbers are volume and playback rate.
        Assert.Equal(["Open", "Master 1", "Start theme", "Apply theme 1 1", "Start hit", "Apply hit 1 1"], device.Calls);
        Assert.Equal(2, player.ChannelCount);

        device.Calls.Clear();
        music.GameObject.SetActive(false);
        Frame(t, player);
        Assert.Equal(["Free theme"], device.Calls);
        Assert.Equal(["hit"], player.PlayingVoices.Select(v => v.Clip.Name));
        // Nothing about the hit changed, so no Apply was recorded for it, yet its channel is still
        // updated. Those updates do not show up in Calls.
        Assert.True(device.Channels[1].Updates > 0);
        Assert.Empty(t.Log.Entries);
    }

    [Fact]
    public void An_ended_sound_rings_out_until_its_channel_finishes()
    {
        var t = new TestWorld();
        var device = new RecordingAudioDevice();
        var player = new AudioPlayer(device, t.Log);
        var hit = Speaker(t, "hit", seconds: 0.1);
        // The sound lasts 0.1 seconds, or six steps of a sixtieth. After twelve the voice is over
        // in the world, but the channel stays until the device reports it finished.
        Frame(t, player, 12);

        Assert.False(hit.IsPlaying);
        Assert.Equal(1, player.ChannelCount);
        // Its tail holds, pitch untouched, while the game is frozen.
        t.Time.Scale = 0f;
        Frame(t, player);
        // The tuple is volume, rate and whether the channel is held. Freezing the game holds the
        // channel and leaves the rate at 1, not 0.
        Assert.Equal((1f, 1f, true), device.Channels[0].Last);
        t.Time.Scale = 1f;
        device.Channels[0].IsFinished = true;
        Frame(t, player);
        Assert.Equal(0, player.ChannelCount);
        Assert.True(device.Channels[0].Disposed);
    }

    [Fact]
    public void A_sound_asked_for_and_ended_between_two_frames_is_still_played()
    {
        var t = new TestWorld();
        var device = new RecordingAudioDevice();
        var player = new AudioPlayer(device, t.Log);
        t.Step();
        // At 0.005 seconds the sound is shorter than one step, so it is over before the only
        // Update. The player cannot find it among the live voices and has to go by the queued
        // start.
        AudioSystem.Of(t.World).PlayOneShot(Clip("tick", 0.005));
        t.Step();
        player.Update(t.World);

        Assert.Contains("Start tick", device.Calls);
    }

    [Fact]
    public void A_sound_started_and_stopped_in_one_frame_is_never_played()
    {
        var t = new TestWorld();
        var device = new RecordingAudioDevice();
        var player = new AudioPlayer(device, t.Log);
        var source = Speaker(t, "hum", loop: true);
        // A voice that was stopped before the player saw it is dropped, whereas one that reached
        // its natural end between two updates is still started.
        source.Stop();
        Frame(t, player);

        Assert.DoesNotContain("Start hum", device.Calls);
    }

    [Fact]
    public void Master_volume_time_scale_and_mute_reach_the_device_only_when_they_change()
    {
        var t = new TestWorld();
        var device = new RecordingAudioDevice();
        var player = new AudioPlayer(device, t.Log);
        var music = Speaker(t, "theme", music: true, loop: true);
        var roar = Speaker(t, "roar", seconds: 30);
        roar.Volume = 0.5f;
        // Two frames bring every value to the device once, so that after the clear only changes
        // are recorded.
        Frame(t, player, 2);
        device.Calls.Clear();

        t.World.Audio.Volume = 0f;
        // Two frames but one line: an unchanged value is not sent again. The channels get no
        // Apply, because the master volume is not part of theirs.
        Frame(t, player, 2);
        Assert.Equal(["Master 0"], device.Calls);

        device.Calls.Clear();
        t.World.Audio.Volume = 1f;
        t.Time.Scale = 0f;
        Frame(t, player);
        // Only the roar is held. The theme is music, which does not follow the time scale, so it
        // gets no Apply.
        Assert.Equal(["Master 1", "Apply roar 0.5 1 paused"], device.Calls);

        device.Calls.Clear();
        t.Time.Scale = 0.5f;
        music.Mute = true;
        Frame(t, player);
        // Muting sets the volume to 0 and keeps the theme running at rate 1, while the roar takes
        // the time scale as its rate.
        Assert.Equal(["Apply theme 0 1", "Apply roar 0.5 0.5"], device.Calls);
    }

    [Fact]
    public void Past_the_channel_limit_a_new_sound_takes_the_oldest_one_offs_place_and_loops_are_kept()
    {
        var t = new TestWorld();
        var device = new RecordingAudioDevice();
        var player = new AudioPlayer(device, t.Log);
        Speaker(t, "theme", music: true, loop: true);
        // The theme gets its channel a frame early, which makes it the oldest sound. If age alone
        // decided, it would be the one to go.
        Frame(t, player);
        var audio = AudioSystem.Of(t.World);
        // With the theme this asks for one channel more than the limit, so exactly one sound must
        // give way: shot0, the oldest that does not loop.
        for (var i = 0; i < AudioPlayer.MaxChannels; i++) audio.PlayOneShot(Clip($"shot{i}", 5));
        Frame(t, player);

        Assert.Equal(AudioPlayer.MaxChannels, player.ChannelCount);
        var names = player.PlayingVoices.Select(v => v.Clip.Name).ToList();
        Assert.Equal("theme", names[0]);
        Assert.DoesNotContain("shot0", names);
        Assert.Contains($"shot{AudioPlayer.MaxChannels - 1}", names);
    }

    [Fact]
    public void A_clip_the_device_cannot_play_is_logged_once_and_the_rest_play_on()
    {
        var t = new TestWorld();
        var device = new RecordingAudioDevice();
        device.Broken.Add("bad");
        var player = new AudioPlayer(device, t.Log);
        var audio = AudioSystem.Of(t.World);
        var bad = Clip("bad", 1);
        // The same clip is asked for twice, yet one log entry is expected: the failure is reported
        // per clip, not per attempt.
        audio.PlayOneShot(bad);
        audio.PlayOneShot(bad);
        audio.PlayOneShot(Clip("good", 1));
        Frame(t, player);

        Assert.Equal(["good"], player.PlayingVoices.Select(v => v.Clip.Name));
        var line = Assert.Single(t.Log.Entries);
        Assert.Contains("'bad'", line.Message);
    }

    [Fact]
    public void Dispose_frees_every_channel_and_closes_the_device()
    {
        var t = new TestWorld();
        var device = new RecordingAudioDevice();
        var player = new AudioPlayer(device, t.Log);
        Speaker(t, "theme", music: true, loop: true);
        Frame(t, player);
        device.Calls.Clear();

        player.Dispose();
        // An Update after Dispose must do nothing; a restart of the theme would show up in Calls.
        // The order matters too: channels are freed before the device is closed.
        player.Update(t.World);

        Assert.Equal(["Free theme", "Dispose"], device.Calls);
    }

    [Theory]
    // master, music, effects (stored percents; absent means 100) → device master, music channel, effect channel
    [InlineData(null, null, null, 1f, 1f, 1f)]
    [InlineData(50, null, null, 0.5f, 1f, 1f)]
    [InlineData(null, 40, 70, 1f, 0.4f, 0.7f)]
    [InlineData(0, 0, 0, 0f, 0f, 0f)]
    [InlineData(250, -5, 100, 1f, 0f, 1f)] // held to 0–100
    public void The_stored_volume_levels_reach_the_mixer_of_a_new_world(int? master, int? music, int? effects, float deviceMaster, float musicChannel, float effectChannel)
    {
        // The levels must be in the store before the world is made, because a new world is what
        // reads them. A null in the row leaves its key absent.
        var store = new MemoryStore();
        if (master is { } m) store.SetInt("Desktop.MasterVolume", m);
        if (music is { } mu) store.SetInt("Desktop.MusicVolume", mu);
        if (effects is { } e) store.SetInt("Desktop.EffectsVolume", e);
        var t = new TestWorld(store: store);
        var device = new RecordingAudioDevice();
        var player = new AudioPlayer(device, t.Log);
        var theme = Speaker(t, "theme", music: true, loop: true);
        var hit = Speaker(t, "hit", seconds: 2);
        hit.Volume = 0.5f;

        Frame(t, player);

        // Calls[0] is "Open", so the first master volume stands at index 1.
        Assert.Equal($"Master {deviceMaster:0.##}", device.Calls[1]);
        Assert.Equal(musicChannel, device.Channels.Single(c => c.Name == "theme").Last.Volume, 4);
        // A channel gets the source's volume times its group's level, 0.5 × 0.7 = 0.35 for a
        // stored 70. The master is left out, as the device applies that itself.
        Assert.Equal(effectChannel * 0.5f, device.Channels.Single(c => c.Name == "hit").Last.Volume, 4);
        // OutputVolume does include the master: with 50 stored for it, 0.5 × 1 × 0.5 = 0.25.
        Assert.Equal(deviceMaster * effectChannel * 0.5f, hit.MainVoice!.OutputVolume, 4);
    }

    [Fact]
    public void A_level_changed_in_play_is_heard_at_once_and_stored_and_the_sound_option_still_silences_all()
    {
        var store = new MemoryStore();
        var t = new TestWorld(store: store);
        var device = new RecordingAudioDevice();
        var player = new AudioPlayer(device, t.Log);
        Speaker(t, "theme", music: true, loop: true);
        Frame(t, player);

        // The setters take whole percents and write them to the store right away, while the device
        // receives fractions: 30 becomes 0.3.
        t.World.Audio.MusicPercent = 30;
        t.World.Audio.MasterPercent = 80;
        Frame(t, player);
        Assert.Equal(0.3f, device.Channels.Single().Last.Volume, 4);
        Assert.Equal("Master 0.8", device.Calls.Last(c => c.StartsWith("Master", StringComparison.Ordinal)));
        Assert.Equal((30, 80), (store.GetInt("Desktop.MusicVolume"), store.GetInt("Desktop.MasterVolume")));

        // Volume is a factor of its own beside MasterPercent: at 0 it silences everything although
        // the percent was last set to 80.
        t.World.Audio.Volume = 0f;
        Frame(t, player);
        Assert.Equal("Master 0", device.Calls.Last(c => c.StartsWith("Master", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_sound_posted_without_a_handle_never_takes_the_voice_of_one_ringing_out_or_handed_out()
    {
        var t = new TestWorld();
        var device = new RecordingAudioDevice();
        var player = new AudioPlayer(device, t.Log);
        var speaker = t.Spawn("speaker").AddComponent(new AudioSource());
        Frame(t, player);

        // PlayOneShot hands its voice to the caller, who may look at it at any later time.
        // PostOneShot returns nothing to hold on to, so its voice may serve again, but not before
        // its channel is done.
        var kept = speaker.PlayOneShot(Clip("kept", 0.05))!;
        speaker.PostOneShot(Clip("a", 0.05));
        // Both end in the world; their channels are still ringing out.
        Frame(t, player, 10);
        // The voice of "a" has ended but still has a channel. If "b" took it over now, the player
        // would not see a new sound to start.
        speaker.PostOneShot(Clip("b", 0.05));
        Frame(t, player);
        Assert.Contains("Start b", device.Calls);

        // Each round finishes and frees all channels before it posts again, so that a used voice
        // is there to be taken up by the next sound.
        for (var i = 0; i < 4; i++)
        {
            foreach (var c in device.Channels) c.IsFinished = true;
            Frame(t, player);
            speaker.PostOneShot(Clip($"c{i}", 0.05));
            Frame(t, player, 10);
        }
        foreach (var c in device.Channels) c.IsFinished = true;
        Frame(t, player);

        string[] sounds = ["a", "b", "c0", "c1", "c2", "c3"];
        // Every posted sound has exactly one start and one free under its own name. A voice reused
        // too early would lose one of them or show it under another name.
        Assert.All(sounds, name => Assert.Equal([$"Start {name}", $"Free {name}"], device.Calls.Where(c => c.EndsWith($" {name}", StringComparison.Ordinal) && !c.StartsWith("Apply", StringComparison.Ordinal))));
        // After six posted sounds the voice that was handed out still tells of its own clip and
        // its own end.
        Assert.Equal(("kept", AudioVoiceState.Ended), (kept.Clip.Name, kept.State));
        Assert.Equal(0, player.ChannelCount);
    }
}
