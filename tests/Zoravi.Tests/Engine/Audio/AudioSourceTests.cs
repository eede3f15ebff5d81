/*
 * Tests AudioSource and AudioSystem inside the world, with no player or device attached. A source
 * starts voices, the world's steps move them along, and starts and cuts are queued as events for a
 * front end, whose place is taken here by Requests. Draining empties the queue, so each call to
 * Requests shows only what was asked for since the one before, and the order of calls within a
 * test matters. Positions are compared to three decimals, because they are sums of many short
 * steps.
 */
namespace Zoravi.Tests.Engine.Audio;

public class AudioSourceTests
{
    private const int Rate = 8000;

    private static AudioClip Clip(string name, double seconds, bool loop = false) =>
        new(name, Rate, new float[(int)Math.Round(seconds * Rate)], loop);

    private static (TestWorld t, GameObject obj, AudioSource source) Music(GameObject? parent = null)
    {
        var t = new TestWorld();
        var obj = new GameObject("Music", parent);
        var source = obj.AddComponent(new AudioSource { Clip = Clip("theme", 8, loop: true), IsMusic = true, PlayOnAwake = true });
        // A child enters the world with its parent, so only a root is added here. A caller that
        // passes a parent has to add it afterwards, as the world does not exist before this call.
        if (parent is null) t.World.Add(obj);
        return (t, obj, source);
    }

    private static List<string> Requests(TestWorld t) =>
        AudioSystem.Of(t.World).DrainEvents().Select(e => $"{e.Kind} {e.Voice.Clip.Name}").ToList();

    [Theory]
    [InlineData("hide the object")]
    [InlineData("hide its parent")]
    [InlineData("disable the source")]
    [InlineData("destroy the object")]
    public void Music_plays_while_its_object_is_shown_and_stops_when_it_is_not(string how)
    {
        var parent = new GameObject("Panel");
        var (t, obj, music) = Music(parent);
        t.World.Add(parent);
        var audio = AudioSystem.Of(t.World);
        t.RunFor(1f);
        Assert.True(music.IsPlaying);
        Assert.Equal([music], audio.Sources);
        Assert.Equal(["Start theme"], Requests(t));

        switch (how)
        {
            case "hide the object": obj.SetActive(false); break;
            case "hide its parent": parent.SetActive(false); break;
            case "disable the source": music.Enabled = false; break;
            // The step lets the world carry out the removal before the checks below.
            default: t.World.Destroy(obj); t.Step(); break;
        }

        Assert.False(music.IsPlaying);
        Assert.Empty(audio.Sources);
        Assert.Empty(audio.Voices);
        Assert.Equal(["Stop theme"], Requests(t));
        // Play on a source that is not shown is ignored: no voice starts and no request is queued.
        music.Play();
        Assert.False(music.IsPlaying);
        Assert.Empty(Requests(t));
    }

    [Fact]
    public void Showing_the_music_again_starts_it_from_the_top()
    {
        var (t, obj, music) = Music();
        t.RunFor(2f);
        Assert.Equal(2.0, music.Time, 3);

        obj.SetActive(false);
        t.RunFor(1f);
        // No step follows, so the restart happens within SetActive itself. The time is back to 0
        // instead of going on from 2.
        obj.SetActive(true);

        Assert.True(music.IsPlaying);
        Assert.Equal(0.0, music.Time, 3);
        Assert.Equal(["Start theme", "Stop theme", "Start theme"], Requests(t));
    }

    [Theory]
    // scale, music?, ignores time scale?, seconds of the clip played in one real second
    [InlineData(1f, false, false, 1.0)]
    [InlineData(0.5f, false, false, 0.5)]
    [InlineData(0f, false, false, 0.0)]
    [InlineData(0f, true, false, 1.0)]
    [InlineData(0.5f, true, false, 1.0)]
    [InlineData(0f, false, true, 1.0)]
    public void A_sound_runs_on_game_time_unless_it_is_music_or_ignores_the_time_scale(float scale, bool music, bool realTime, double played)
    {
        var t = new TestWorld();
        var source = t.Spawn("Speaker").AddComponent(new AudioSource { Clip = Clip("long", 30), IsMusic = music, IgnoreTimeScale = realTime });
        t.Step();
        // RunFor counts real seconds: at scale 0.5 a run of one second moves a sound on by 0.5.
        t.Time.Scale = scale;
        source.Play();

        t.RunFor(1f);

        Assert.Equal(played, source.Time, 3);
        var voice = Assert.Single(source.Voices);
        // Only a scale of 0 holds the voice; a slower game merely lowers its rate. As the run
        // lasts one second, the rate equals the seconds played.
        Assert.Equal(played == 0, voice.IsHeld);
        Assert.Equal(played == 0 ? 0f : (float)played, voice.PlaybackRate, 3);
        // A voice held by the time scale still counts as playing, unlike one held by Pause.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_one_off_clip_ends_at_its_length_and_a_loop_wraps()
    {
        var t = new TestWorld();
        var once = t.Spawn("Once").AddComponent(new AudioSource { Clip = Clip("hit", 0.5) });
        var loop = t.Spawn("Loop").AddComponent(new AudioSource { Clip = Clip("hum", 0.5), Loop = true });
        t.Step();
        once.Play();
        loop.Play();

        // Half a second is 30 steps of a sixtieth, so the clip still plays after 29 and ends with
        // the next.
        t.RunFor(29 * TestWorld.Frame60);
        Assert.True(once.IsPlaying);
        t.Step();
        Assert.False(once.IsPlaying);
        Assert.Equal(0.0, once.Time);

        t.RunFor(0.25f);
        Assert.True(loop.IsPlaying);
        // The loop has run for 0.5 + 0.25 = 0.75 seconds; less one length of 0.5, that leaves
        // 0.25.
        Assert.Equal(0.25, loop.Time, 3);
        // A natural end is no cut: the front end lets it ring out.
        Assert.DoesNotContain(AudioSystem.Of(t.World).DrainEvents(), e => e.Kind == AudioEventKind.Stop);
    }

    [Fact]
    public void Loop_follows_the_clip_until_set_and_applies_from_the_next_play()
    {
        var t = new TestWorld();
        var source = t.Spawn("Speaker").AddComponent(new AudioSource { Clip = Clip("theme", 1, loop: true) });
        t.Step();
        // Nothing has set Loop on the source yet, so it reports the clip's own flag.
        Assert.True(source.Loop);
        source.Play();
        source.Loop = false;
        // The running voice keeps the looping it was started with; only a new Play picks up the
        // change.
        Assert.True(source.MainVoice!.Loop);

        source.Play();
        Assert.False(source.MainVoice!.Loop);
        source.Clip = Clip("sting", 1, loop: false);
        Assert.False(source.Loop);
    }

    [Fact]
    public void One_shots_are_queued_in_order_at_their_share_of_the_source_volume_and_stop_with_the_source()
    {
        var t = new TestWorld();
        var source = t.Spawn("Heroine").AddComponent(new AudioSource { Clip = Clip("steps", 5, loop: true), Volume = 0.5f });
        t.Step();
        source.Play();
        var pop = Clip("pop", 0.3);
        var a = source.PlayOneShot(pop, 0.8f)!;
        var b = source.PlayOneShot(pop)!;
        // Playing again cuts and restarts the main voice alone. The two pops go on, which makes
        // three voices in all.
        source.Play();

        Assert.Equal(["Start steps", "Start pop", "Start pop", "Stop steps", "Start steps"], Requests(t));
        // A one-shot's scale multiplies the source's volume: 0.5 × 0.8 = 0.4. Left out, it counts
        // as 1.
        Assert.Equal(0.4f, a.Volume, 5);
        Assert.Equal(0.5f, b.Volume, 5);
        Assert.Equal(3, source.Voices.Count);

        source.Mute = true;
        // Voices already playing follow the source, so the mute shows at once and without a step.
        Assert.Equal(0f, a.Volume);
        source.Mute = false;
        t.World.Audio.Volume = 0.5f;
        // Volume stays at 0.4, and OutputVolume adds the world's level: 0.4 × 0.5 = 0.2.
        Assert.Equal(0.2f, a.OutputVolume, 5);

        source.Stop();
        Assert.Equal(["Stop steps", "Stop pop", "Stop pop"], Requests(t));
        Assert.All([a, b], v => Assert.Equal(AudioVoiceState.Stopped, v.State));
    }

    [Fact]
    public void Pause_holds_every_voice_of_the_source_where_it_is()
    {
        var t = new TestWorld();
        var source = t.Spawn("Speaker").AddComponent(new AudioSource { Clip = Clip("theme", 10) });
        t.Step();
        source.Play();
        // Both clips outlast the three seconds of the test, so neither can end on its own.
        var shot = source.PlayOneShot(Clip("roar", 5))!;
        t.RunFor(1f);

        source.Pause();
        t.RunFor(1f);
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        Assert.True(shot.IsHeld);
        // The second spent paused adds nothing, so after UnPause and one more second both voices
        // stand at 2, not 3.
        Assert.Equal(1.0, source.Time, 3);

        source.UnPause();
        t.RunFor(1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(2.0, source.Time, 3);
        Assert.Equal(2.0, shot.Position, 3);
    }

    [Fact]
    public void Changing_the_clip_or_pitch_mid_play()
    {
        var t = new TestWorld();
        var source = t.Spawn("Speaker").AddComponent(new AudioSource { Clip = Clip("a", 10) });
        t.Step();
        source.Play();
        t.RunFor(1f);
        source.Pitch = 2f;
        t.RunFor(1f);
        // One second at normal pitch and one at double give 1 + 2 = 3 seconds of the clip.
        Assert.Equal(3.0, source.Time, 3);

        // A new clip cuts the main voice and does not start by itself, so no "Start b" is queued;
        // that takes another Play.
        source.Clip = Clip("b", 10);
        Assert.False(source.IsPlaying);
        Assert.Equal(["Start a", "Stop a"], Requests(t));
    }

    [Fact]
    public void A_world_one_shot_outlives_the_object_that_asked_for_it()
    {
        var t = new TestWorld();
        var enemy = t.Spawn("Enemy");
        t.Step();
        // Asked of the system and not of a source, the voice has no Source whose removal could cut
        // it.
        var death = AudioSystem.Of(t.World).PlayOneShot(Clip("death", 1), 0.7f);
        t.World.Destroy(enemy);
        t.RunFor(0.5f);

        Assert.True(death.IsLive);
        Assert.Null(death.Source);
        Assert.Equal(0.7f, death.Volume);
        // In all 1.1 seconds have run, past the clip's length of 1, so it ends naturally and is
        // Ended, not Stopped.
        t.RunFor(0.6f);
        Assert.Equal(AudioVoiceState.Ended, death.State);
    }

    [Fact]
    public void Requests_nobody_drains_are_capped_keeping_the_newest()
    {
        var t = new TestWorld();
        var audio = AudioSystem.Of(t.World);
        // Ten requests more than the queue holds: c0 to c9 are dropped and c10 becomes the oldest
        // one left.
        var clips = Enumerable.Range(0, AudioSystem.MaxPendingEvents + 10).Select(i => Clip($"c{i}", 0.1)).ToList();
        foreach (var c in clips) audio.PlayOneShot(c);

        var events = audio.DrainEvents();
        Assert.Equal(AudioSystem.MaxPendingEvents, events.Count);
        Assert.Equal("c10", events[0].Voice.Clip.Name);
        Assert.Equal(clips[^1], events[^1].Voice.Clip);
        Assert.Equal(0, audio.PendingEventCount);
    }
}
