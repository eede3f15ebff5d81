namespace Zoravi.Content.Audio;

/// <summary>
/// Every sound of the game, synthesized. Clips render on first use (or all at once, off the main
/// thread, through <see cref="RenderAllAsync"/>) and are kept: one shared bank, so every scene
/// hands the front end the same clip objects and nothing is made twice.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 44100;

    private static readonly Lazy<SoundBank> SharedBank = new(() => new SoundBank());

    public SoundBank(int sampleRate = SampleRate)
    {
        Rate = sampleRate;
        MenuMusic = Music(Songs.Menu);
        AdventureMusic = Music(Songs.Adventure);
        MysteryMusic = Music(Songs.Mystery);
        BattleMusic = Music(Songs.Battle);
        LevelMusic = new Dictionary<int, AudioClip>
        {
            [7] = Music(Songs.BatCavern),
            [8] = Music(Songs.Lanterns),
            [9] = Music(Songs.Tide),
            [10] = Music(Songs.Tyrant),
            [11] = Music(Songs.Sun),
            [12] = Music(Songs.LastCitadel),
        };
        ArenaMusic = Music(ArenaSong.Song);
        ButtonClick = Effect("click", 0.09f, SoundEffects.ButtonClick);
        BasicAttack = Effect("basic-attack", 0.32f, SoundEffects.BasicAttack);
        WarpFire = Effect("warp-fire", 0.95f, SoundEffects.WarpFire);
        ForceField = Effect("force-field", 1.6f, SoundEffects.ForceField);
        RockWave = Effect("rock-wave", 1.35f, SoundEffects.RockWave);
        BubbleBlast = Effect("bubble-blast", 1.0f, SoundEffects.BubbleBlast);
        OmegaFlame = Effect("omega-flame", 1.9f, SoundEffects.OmegaFlame);
        EnemyHit = Effect("enemy-hit", 0.22f, SoundEffects.EnemyHit);
        EnemyDeath = Effect("enemy-death", 0.75f, SoundEffects.EnemyDeath);
        HeroineHurt = Effect("heroine-hurt", 0.35f, SoundEffects.HeroineHurt);
        BatShot = Effect("bat-shot", 0.3f, SoundEffects.BatShot);
        Coin = Effect("coin", 0.5f, SoundEffects.Coin);
        LevelClear = Effect("level-clear", 3.0f, SoundEffects.LevelClear);
        LevelFailed = Effect("level-failed", 2.4f, SoundEffects.LevelFailed);
    }

    /// <summary>The bank every scene uses.</summary>
    public static SoundBank Shared => SharedBank.Value;

    public int Rate { get; }

    public AudioClip MenuMusic { get; }

    public AudioClip AdventureMusic { get; }

    public AudioClip MysteryMusic { get; }

    public AudioClip BattleMusic { get; }

    public AudioClip ButtonClick { get; }

    public AudioClip BasicAttack { get; }

    public AudioClip WarpFire { get; }

    public AudioClip ForceField { get; }

    public AudioClip RockWave { get; }

    public AudioClip BubbleBlast { get; }

    public AudioClip OmegaFlame { get; }

    public AudioClip EnemyHit { get; }

    public AudioClip EnemyDeath { get; }

    public AudioClip HeroineHurt { get; }

    public AudioClip BatShot { get; }

    public AudioClip Coin { get; }

    public AudioClip LevelClear { get; }

    public AudioClip LevelFailed { get; }

    /// <summary>The survival arena's own loop, rendered with the rest rather than on its first play.</summary>
    public AudioClip ArenaMusic { get; }

    /// <summary>The later story levels' own loops, by build index.</summary>
    public IReadOnlyDictionary<int, AudioClip> LevelMusic { get; }

    public IReadOnlyList<AudioClip> Musics => [MenuMusic, AdventureMusic, MysteryMusic, BattleMusic, .. LevelMusic.OrderBy(m => m.Key).Select(m => m.Value)];

    public IReadOnlyList<AudioClip> Effects =>
    [
        ButtonClick, BasicAttack, WarpFire, ForceField, RockWave, BubbleBlast, OmegaFlame,
        EnemyHit, EnemyDeath, HeroineHurt, BatShot, Coin, LevelClear, LevelFailed,
    ];

    public IEnumerable<AudioClip> All => Musics.Append(ArenaMusic).Concat(Effects);

    /// <summary>The sound of ability 1–5 (Warp Fire, Force Field, Rock Wave, Bubble Blast, Omega Flame); 0 the basic attack.</summary>
    public AudioClip Ability(int number) => number switch
    {
        0 => BasicAttack,
        1 => WarpFire,
        2 => ForceField,
        3 => RockWave,
        4 => BubbleBlast,
        5 => OmegaFlame,
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "Abilities are numbered 1 to 5; 0 is the basic attack."),
    };

    public AudioClip MusicFor(MusicMood mood) => mood switch
    {
        MusicMood.Mystery => MysteryMusic,
        MusicMood.Battle => BattleMusic,
        _ => AdventureMusic,
    };

    /// <summary>
    /// The mood of a scene by build index: 0 the menu's own theme; story levels by their
    /// ground (boss levels fight); 13 the arena; anything else adventure.
    /// </summary>
    public static MusicMood MoodOf(int buildIndex) => buildIndex switch
    {
        6 or 7 or 8 => MusicMood.Mystery,
        5 or 10 or 11 or 12 or 13 => MusicMood.Battle,
        _ => MusicMood.Adventure,
    };

    /// <summary>The music a scene plays: the menu theme for 0, a later level's own loop, else its level's mood.</summary>
    public AudioClip MusicForScene(int buildIndex) =>
        buildIndex == 0 ? MenuMusic : LevelMusic.TryGetValue(buildIndex, out var own) ? own : MusicFor(MoodOf(buildIndex));

    /// <summary>Renders every clip, in parallel, off the caller's thread.</summary>
    public Task RenderAllAsync() => Task.Run(() => Parallel.ForEach(All, c => c.Render()));

    private AudioClip Music(Song song) =>
        new(song.Name, Rate, song.FrameCount(Rate), () => song.Render(Rate), loop: true);

    private AudioClip Effect(string name, float seconds, Func<int, int, float[]> render)
    {
        var frames = (int)Math.Round(seconds * Rate);
        return new AudioClip(name, Rate, frames, () => render(frames, Rate));
    }
}
