using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// Shows the amount of every hit a character takes as a number rising over it, unless the player
/// switched them off (stored "Desktop.DamageNumbersOff" = 1). Hits that come within a short
/// moment of each other add into one number. The number itself is <see cref="FloatingNumber"/>, a floating label;
/// another floating text can take its place in <see cref="Spawn"/> alone.
/// </summary>
public sealed class DamageNumbers : Behaviour
{
    public const string OffKey = "Desktop.DamageNumbersOff";

    private Character? _character;
    private FloatingNumber? _last;

    /// <summary>Metres above the character's position the numbers start.</summary>
    public float Height = 2.3f;

    /// <summary>Hits closer together than this add into the last number.</summary>
    public float MergeSeconds = 0.12f;

    public Color Color = Color.FromHex("#FFF1B8");

    /// <summary>Hits at least this big show larger and in the heavy colour.</summary>
    public int HeavyAmount = 128;

    public Color HeavyColor = Color.FromHex("#FFB23A");

    /// <summary>The number shown last, while it is on screen.</summary>
    public FloatingNumber? Last => _last is { IsDestroyed: false } ? _last : null;

    public static bool AreOff(IStore store) => store.GetInt(OffKey) == 1;

    protected override void OnCreate()
    {
        _character = GetComponent<Character>();
        if (_character is not null) _character.OnReceiveDamage += Show;
    }

    protected override void OnDestroy()
    {
        if (_character is not null) _character.OnReceiveDamage -= Show;
    }

    private void Show(DamageRecord damage)
    {
        if (AreOff(Store)) return;
        if (Last is { } last && last.Age < MergeSeconds)
        {
            last.Add(damage.DamageValue);
            return;
        }
        _last = Spawn(Transform.Position + new Vector3(Random.Range(-0.35f, 0.35f), Height, Random.Range(-0.2f, 0.2f)), damage.DamageValue);
    }

    private FloatingNumber Spawn(Vector3 at, int amount)
    {
        var heavy = amount >= HeavyAmount;
        // Its own two looks, made once: their copies are reused, and only this character's numbers come from them.
        var template = heavy
            ? _heavy ??= new Template("DamageNumber", () => FloatingNumber.Build(0, HeavyColor, 0.8f), reusable: true)
            : _normal ??= new Template("DamageNumber", () => FloatingNumber.Build(0, Color, 0.6f), reusable: true);
        var number = World.Instantiate(template, at, Quaternion.Identity).GetComponent<FloatingNumber>()!;
        number.Add(amount);
        return number;
    }

    private Template? _normal;
    private Template? _heavy;
}
