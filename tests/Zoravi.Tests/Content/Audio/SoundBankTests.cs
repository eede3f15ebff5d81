/*
 * Checks the game's rendered audio: the level and soundness of the samples in each clip, the seams
 * of the music loops, and which music a scene is given. Most tests read SoundBank.Shared, whose
 * clips render on first use and may already have been rendered by another test. The laziness test
 * therefore builds a bank of its own, where nothing has been touched yet, and holds it against the
 * shared one.
 */
using Zoravi.Content.Audio;

namespace Zoravi.Tests.Content.Audio;

public class SoundBankTests
{
    public static TheoryData<string> ClipNames => [.. SoundBank.Shared.All.Select(c => c.Name)];

    /// <summary>
    /// Single throws on a missing name and also on one that two clips share.
    /// </summary>
    private static AudioClip Named(string name) => SoundBank.Shared.All.Single(c => c.Name == name);

    /// <summary>
    /// The squares are summed in double so that many small terms keep their precision. An empty
    /// span would give NaN (0 / 0).
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * (double)x;
        return Math.Sqrt(sum / s.Length);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_sound_has_sane_levels_no_clipping_and_no_broken_samples(string name)
    {
        var clip = Named(name);
        var s = clip.Samples;

        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.Equal(clip.FrameCount, s.Length);
        var peak = 0f;
        foreach (var x in s)
        {
            Assert.True(float.IsFinite(x), $"{name} has a sample that is not a number");
            peak = MathF.Max(peak, MathF.Abs(x));
        }
        // The lower bound catches a clip that is nearly silent, and the upper one keeps headroom
        // below full scale at 1.
        Assert.InRange(peak, 0.4f, 0.9f);
        Assert.InRange(Rms(s), 0.03, 0.35);
        // A one-off starts and ends at rest: no click when it is cut in or runs out.
        if (!clip.Loop)
        {
            Assert.Equal(0f, s[0]);
            Assert.Equal(0f, s[^1]);
        }
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("adventure")]
    [InlineData("mystery")]
    [InlineData("battle")]
    public void A_music_loop_comes_round_with_no_jump_bigger_than_its_own_notes_make(string name)
    {
        var clip = Named(name);
        var s = clip.Samples;
        // The jumps between neighbouring samples, sorted so that an index into them works as a
        // percentile.
        var steps = new float[s.Length - 1];
        for (var i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);

        Assert.True(clip.Loop);
        Assert.InRange(clip.Length, 12.0, 24.0);
        var seam = MathF.Abs(s[0] - s[^1]);
        // The seam is the jump from the last sample back to the first. It may be no larger than
        // the 99.9th percentile of the jumps inside the clip: with 100,000 jumps, about a hundred
        // may be larger than the limit.
        Assert.True(seam <= steps[(int)(steps.Length * 0.999)], $"{name}: the seam jumps {seam:0.0000}");
        // Nor does it fade in or out: the first and last quarter-seconds are about as loud.
        var quarter = clip.SampleRate / 4;
        var head = Rms(s[..quarter]);
        var tail = Rms(s[^quarter..]);
        Assert.InRange(head / tail, 0.4, 2.5);
    }

    [Fact]
    public void Rendering_is_deterministic_and_lazy()
    {
        var bank = new SoundBank();
        Assert.All(bank.All, c => Assert.False(c.IsRendered));
        // The frame count can be read without rendering; the samples compared next are what force
        // a render.
        Assert.Equal(SoundBank.Shared.MenuMusic.FrameCount, bank.MenuMusic.FrameCount);

        foreach (var (mine, shared) in new[] { (bank.MenuMusic, SoundBank.Shared.MenuMusic), (bank.BubbleBlast, SoundBank.Shared.BubbleBlast), (bank.OmegaFlame, SoundBank.Shared.OmegaFlame) })
            Assert.True(mine.Samples.SequenceEqual(shared.Samples), $"{mine.Name} rendered differently the second time");
        // Rendering three clips of this bank must leave the others unrendered.
        Assert.False(bank.BattleMusic.IsRendered);
    }

    [Fact]
    public void Effects_are_short_and_every_one_has_its_own_name()
    {
        var bank = SoundBank.Shared;
        Assert.All(bank.Effects, c => Assert.InRange(c.Length, 0.05, 3.5));
        Assert.All(bank.Effects, c => Assert.False(c.Loop));
        Assert.Equal(bank.All.Count(), bank.All.Select(c => c.Name).Distinct().Count());
        Assert.Equal([bank.BasicAttack, bank.WarpFire, bank.ForceField, bank.RockWave, bank.BubbleBlast, bank.OmegaFlame],
            Enumerable.Range(0, 6).Select(bank.Ability));
    }

    [Fact]
    public void The_menu_has_its_theme_the_early_levels_their_moods_and_each_later_level_a_loop_of_its_own()
    {
        var bank = SoundBank.Shared;
        Assert.Same(bank.MenuMusic, bank.MusicForScene(0));
        for (var level = 1; level <= 13; level++)
        {
            var music = bank.MusicForScene(level);
            Assert.NotSame(bank.MenuMusic, music);
            Assert.Contains(music, bank.Musics);
        }
        Assert.All([5, 13], i => Assert.Same(bank.BattleMusic, bank.MusicForScene(i)));
        // The early levels share the three moods; each later level has a loop of its own.
        Assert.Equal(3, Enumerable.Range(1, 6).Append(13).Select(bank.MusicForScene).Distinct().Count());
        // Levels 7 to 12. Level 13 is not among them because it reuses the battle loop, as checked
        // above.
        var later = Enumerable.Range(7, 6).Select(bank.MusicForScene).ToList();
        Assert.Equal(6, later.Distinct().Count());
        Assert.DoesNotContain(later, m => m == bank.AdventureMusic || m == bank.MysteryMusic || m == bank.BattleMusic);
    }
}
