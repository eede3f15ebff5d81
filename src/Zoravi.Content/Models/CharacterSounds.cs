using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// Plays a character's hit and death sounds through the audio source on its object. A stream of
/// hits (a particle beam lands every physics step) sounds once per <see cref="HurtSpacing"/>.
/// </summary>
public sealed class CharacterSounds : Behaviour
{
    private Character? _character;
    private AudioSource? _source;
    private double _lastHurt = double.NegativeInfinity;

    public AudioClip? Hurt;
    public AudioClip? Death;
    public float HurtSpacing = 0.15f;
    public float Volume = 0.8f;

    protected override void OnCreate()
    {
        _character = GetComponent<Character>();
        _source = GetComponent<AudioSource>();
        if (_character is null) return;
        _character.OnReceiveDamage += Hit;
        _character.OnDeath += Died;
    }

    protected override void OnDestroy()
    {
        if (_character is null) return;
        _character.OnReceiveDamage -= Hit;
        _character.OnDeath -= Died;
    }

    private void Hit(DamageRecord damage)
    {
        if (Hurt is null || _source is null || Time.Now - _lastHurt < HurtSpacing) return;
        _lastHurt = Time.Now;
        _source.PostOneShot(Hurt, Volume);
    }

    private void Died(GameObject dead)
    {
        if (Death is not null) _source?.PostOneShot(Death, Volume);
    }
}
