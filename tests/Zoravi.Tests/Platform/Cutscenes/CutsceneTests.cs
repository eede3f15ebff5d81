/*
 * Plays a small two-shot cutscene in a test world and checks its timing, camera, captions, events
 * and clean-up. Rig builds the common script: Wide runs from 0 to 2 s and Close from 2 to 4 s,
 * with a title, a caption and two events laid over them. While it plays, the picture comes from
 * the renderer's CameraOverride, which is null when no cutscene holds it. The run times in the
 * tests are sums that land just before or after a cue, so moving a cue in Rig means checking them
 * again.
 */
using Zoravi.Platform;

namespace Zoravi.Tests.Platform.Cutscenes;

public class CutsceneTests
{
    private static readonly CutsceneShot Wide = new(0f, 2f, new Vector3(0f, 5f, 10f), Vector3.Zero, new Vector3(0f, 3f, 6f), Vector3.Zero, 45f);
    /// <summary>
    /// Both poses are the same, so the camera stands still and the field of view of 30 tells this
    /// shot from Wide with its 45.
    /// </summary>
    private static readonly CutsceneShot Close = new(2f, 2f, new Vector3(2f, 2f, 2f), Vector3.Zero, new Vector3(2f, 2f, 2f), Vector3.Zero, 30f);

    private static (TestWorld T, Cutscene Scene, List<string> Calls) Rig(float? length = null)
    {
        var t = new TestWorld();
        var calls = new List<string>();
        var cutscene = t.Spawn("Cutscene").AddComponent(new Cutscene());
        cutscene.Shots.AddRange([Wide, Close]);
        cutscene.Captions.Add(new CutsceneCaption(0.5f, 1.5f, "Meadow Awakening", IsTitle: true));
        cutscene.Captions.Add(new CutsceneCaption(2f, 3.5f, "Something stirs in the grass."));
        // The game time follows the "@", so tests compare just the text before it.
        cutscene.Events.Add(new CutsceneEvent(1f, "Roar", () => calls.Add($"Roar@{t.Time.Now:0.00}")));
        cutscene.Events.Add(new CutsceneEvent(3f, "Flash", () => calls.Add("Flash")));
        // Without an argument Length is not assigned, which leaves the cutscene to work it out
        // from its content.
        if (length is { } l) cutscene.Length = l;
        t.Step();
        return (t, cutscene, calls);
    }

    [Fact]
    public void Its_length_is_the_end_of_its_content_unless_set()
    {
        // Close ends last, at 2 + 2 = 4 s, after both events and captions; an assigned 6.5 wins
        // although nothing happens that late.
        Assert.Equal(4f, Rig().Scene.Length);
        Assert.Equal(6.5f, Rig(6.5f).Scene.Length);
    }

    [Fact]
    public void Playing_takes_over_the_picture_shot_by_shot_and_hands_it_back_at_the_end()
    {
        var (t, cutscene, _) = Rig();
        Assert.Null(t.World.Render.CameraOverride);

        cutscene.Play();
        // No step runs between Play and this check, so the first shot must be in place when Play
        // returns.
        Assert.Equal(Wide.FromPosition, t.World.Render.CameraOverride!.Value.Position);
        Assert.Equal(45f, t.World.Render.CameraOverride!.Value.FieldOfView);

        t.RunFor(2.5f);
        Assert.Equal(30f, t.World.Render.CameraOverride!.Value.FieldOfView);
        Assert.True(cutscene.IsPlaying);

        // This makes 3.9 s, just short of the 4 s length, and the next run makes 4.1 s; the
        // margins keep frame rounding from deciding the result.
        t.RunFor(1.4f);
        Assert.True(cutscene.IsPlaying);
        t.RunFor(0.2f);
        Assert.False(cutscene.IsPlaying);
        Assert.Null(t.World.Render.CameraOverride);
    }

    [Fact]
    public void A_shot_looks_at_its_point_and_eases_between_its_poses()
    {
        // One second into a two-second shot is halfway, which gives (0, 4, 8). A symmetric easing
        // curve meets the straight line there, so the shape of the curve does not matter.
        var view = Wide.ViewAt(1f);
        var expected = Vector3.Lerp(Wide.FromPosition, Wide.ToPosition, 0.5f);

        Assert.Equal(expected.Y, view.Position.Y, 3);
        Assert.Equal(expected.Z, view.Position.Z, 3);
        var toTarget = Vector3.Normalize(Vector3.Zero - view.Position);
        Assert.True(Vector3.Dot(toTarget, view.Forward) > 0.999f);
    }

    [Fact]
    public void An_anchored_shot_follows_its_anchor()
    {
        var t = new TestWorld();
        var anchor = t.Spawn("Heroine").Transform;
        anchor.Position = new Vector3(10f, 0f, 0f);
        // The copy leaves the shared Wide without an anchor. The anchor's position is added to the
        // shot's: (10, 0, 0) + (0, 5, 10) = (10, 5, 10).
        var shot = Wide with { Anchor = anchor };

        Assert.Equal(new Vector3(10f, 5f, 10f), shot.ViewAt(0f).Position);
    }

    [Fact]
    public void Events_run_once_at_their_time_and_again_when_it_plays_from_the_start()
    {
        var (t, cutscene, calls) = Rig();
        cutscene.Play();

        // Roar is due at 1 s, so 0.95 s must leave the log empty and 1.05 s must have run it. The
        // long run after that passes Flash at 3 s and the end at 4 s.
        t.RunFor(0.95f);
        Assert.Empty(calls);
        t.RunFor(0.1f);
        Assert.Single(calls);
        t.RunFor(3.5f);
        Assert.Equal(2, calls.Count);

        // Playing after the end makes the events due again: Roar becomes the third entry, while
        // Flash is still ahead at 1.1 s.
        cutscene.Play();
        t.RunFor(1.1f);
        Assert.Equal(3, calls.Count);
        Assert.Equal("Roar", calls[2][..4]);
    }

    [Fact]
    public void Playing_again_while_it_plays_starts_over()
    {
        var (t, cutscene, calls) = Rig();
        cutscene.Play();
        t.RunFor(2.5f);
        // The first run has logged one Roar by 2.5 s. The restart puts Elapsed back to 0 at once,
        // and 3.9 s more bring Roar and Flash, but not yet the end.
        cutscene.Play();

        Assert.Equal(0f, cutscene.Elapsed);
        t.RunFor(3.9f);
        Assert.True(cutscene.IsPlaying);
        Assert.Equal(["Roar", "Roar", "Flash"], calls.Select(c => c.Split('@')[0]));
    }

    [Fact]
    public void It_stands_still_while_game_time_is_frozen()
    {
        var (t, cutscene, calls) = Rig();
        cutscene.Play();
        t.RunFor(0.5f);
        // With the scale at 0 the frames go on but add no game time, so Roar at 1 s is never
        // reached.
        t.Time.Scale = 0f;

        t.RunFor(10f);

        Assert.True(cutscene.IsPlaying);
        Assert.Equal(0.5f, cutscene.Elapsed, 2);
        Assert.Empty(calls);
    }

    [Fact]
    public void Captions_titles_and_bars_show_while_it_plays_and_go_with_it()
    {
        var (t, cutscene, _) = Rig();
        cutscene.Play();
        // The IsTitle flag decides where a line appears: this one fills CurrentTitle and leaves
        // CurrentCaption empty.
        t.RunFor(1f);
        Assert.Equal("Meadow Awakening", cutscene.CurrentTitle?.Text);
        Assert.Null(cutscene.CurrentCaption);
        Assert.Equal(1f, cutscene.LetterboxAmount);

        t.RunFor(1.5f);
        Assert.Null(cutscene.CurrentTitle);
        Assert.Equal("Something stirs in the grass.", cutscene.CurrentCaption?.Text);

        // At 4.5 s playback is over, so the line and the bars must both be gone.
        t.RunFor(2f);
        Assert.Null(cutscene.CurrentCaption);
        Assert.Equal(0f, cutscene.LetterboxAmount);
    }

    [Fact]
    public void The_overlay_shows_the_lines_on_bars_that_never_catch_the_pointer()
    {
        var (t, cutscene, _) = Rig();
        // The overlay hangs under the cutscene's own object and exists before the first Play,
        // switched off.
        var overlay = cutscene.GameObject.Transform.Find("Cutscene Overlay")!.GameObject;
        Assert.False(overlay.ActiveSelf);

        cutscene.Play();
        t.RunFor(1f);
        Assert.True(overlay.ActiveInHierarchy);
        Assert.Equal("Meadow Awakening", overlay.Transform.Find("Title")!.GameObject.GetComponent<UiText>()!.Text);
        Assert.All(overlay.GetComponentsInChildren<UiGraphic>(), g => Assert.False(g.RaycastTarget));

        t.RunFor(3.5f);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void Ending_leaves_alone_a_picture_another_cutscene_took_over()
    {
        var (t, first, _) = Rig();
        var second = t.Spawn("Second").AddComponent(new Cutscene());
        // Ten seconds is longer than the first cutscene's 4 s, so this one still holds the picture
        // when the first ends.
        second.Shots.Add(new CutsceneShot(0f, 10f, new Vector3(9f, 9f, 9f), Vector3.Zero, new Vector3(9f, 9f, 9f), Vector3.Zero));
        t.Step();

        first.Play();
        t.Step();
        second.Play();
        // The first cutscene runs out during these 5 s. On ending it may clear the override only
        // if the override is still its own.
        t.RunFor(5f);

        Assert.False(first.IsPlaying);
        Assert.Equal(new Vector3(9f, 9f, 9f), t.World.Render.CameraOverride!.Value.Position);
    }

    [Fact]
    public void A_switched_off_cutscene_does_not_play_and_never_takes_the_picture()
    {
        var (t, cutscene, calls) = Rig();
        cutscene.GameObject.SetActive(false);

        // Play on an inactive object must neither start the clock nor take the picture.
        cutscene.Play();
        t.RunFor(5f);

        Assert.False(cutscene.IsPlaying);
        Assert.Null(t.World.Render.CameraOverride);
        Assert.Empty(calls);
    }

    [Fact]
    public void Switching_it_off_while_it_plays_ends_it_and_hands_the_picture_back()
    {
        var (t, cutscene, _) = Rig();
        cutscene.Play();
        t.RunFor(1f);

        // No step follows, so the override has to be given back within SetActive itself.
        cutscene.GameObject.SetActive(false);

        Assert.False(cutscene.IsPlaying);
        Assert.Null(t.World.Render.CameraOverride);
    }
}
