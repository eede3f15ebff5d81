namespace Zoravi.Platform;

/// <summary>
/// Health, hits and death of anything that can be hurt: the heroine and every enemy. Hits arrive as
/// <see cref="DamageRecord"/>s through <see cref="TakeDamage"/>; the first time health reaches 0 the
/// character is dead and <see cref="OnDeath"/> is raised, once. A dead character takes no further
/// hits, and drops the "LookAtEnemy" tag so nothing keeps aiming at its body.
/// </summary>
public abstract class Character : Behaviour
{
    public const string LookAtEnemyTag = "LookAtEnemy";

    private int _maxHealth = 100;

    /// <summary>Full health; a scene sets the template's own value, upgrades add to it.</summary>
    public int MaxHealth
    {
        get => _maxHealth;
        set
        {
            _maxHealth = Math.Max(1, value);
            if (CurrentHealth > _maxHealth) CurrentHealth = _maxHealth;
        }
    }

    public int CurrentHealth { get; private set; }

    public bool IsDead { get; private set; }

    /// <summary>Seconds a hit reaction lasts (a flinch for the heroine, a stagger for an enemy).</summary>
    public float HitReactionTime { get; set; } = 0.4f;

    /// <summary>Animator trigger fired by a hit reaction; ignored when the animator lacks it.</summary>
    public string HitTrigger { get; set; } = "Hit";

    /// <summary>Animator bool that holds the dead pose; ignored when the animator lacks it.</summary>
    public string DeadBool { get; set; } = "IsDead";

    /// <summary>The animator this character drives; found on its own object or below when not set.</summary>
    public Animator? Animator { get; set; }

    public DamageRecord? LastDamage { get; private set; }

    /// <summary>Game time of the last hit that caused a reaction (negative before any); drives the hit flash.</summary>
    public double LastHitTime { get; private set; } = double.NegativeInfinity;

    /// <summary>True while the last hit reaction plays.</summary>
    public bool IsInHitReaction => !IsDead && IsCreated && Time.Now < LastHitTime + HitReactionTime;

    public float HealthFraction => (float)CurrentHealth / _maxHealth;

    /// <summary>Game time until which hits are ignored (negative infinity: never yet).</summary>
    public double InvulnerableUntil { get; set; } = double.NegativeInfinity;

    /// <summary>True while hits pass through it harmlessly.</summary>
    public bool IsInvulnerable => IsCreated && Time.Now < InvulnerableUntil;

    /// <summary>Raised with the character's object the moment it dies; once per death.</summary>
    public event Action<GameObject>? OnDeath;

    /// <summary>Raised for every hit taken while alive, before any death it causes.</summary>
    public event Action<DamageRecord>? OnReceiveDamage;

    /// <summary>Raised when a dead character's health is raised again and it comes back.</summary>
    public event Action<GameObject>? OnRevive;

    /// <summary>Whether raising a dead character's health brings it back (the heroine does; enemies stay dead).</summary>
    protected virtual bool CanRevive => false;

    private bool IsCreated { get; set; }

    private CutscenePlayback? _cutscenes;

    /// <summary>True while one of the world's cutscenes plays: the fight holds.</summary>
    public bool IsHeldByCutscene => _cutscenes is { IsPlaying: true };

    /// <summary>
    /// Takes a hit: lowers health by its amount (never raises it) and reacts or dies; ignored while invulnerable, and
    /// while a cutscene plays: whatever is still in flight when the story takes the picture hurts no one, her or an enemy.
    /// </summary>
    public void TakeDamage(DamageRecord damage)
    {
        if (IsDead || IsInvulnerable || IsHeldByCutscene) return;
        LastDamage = damage;
        CurrentHealth = Math.Max(0, CurrentHealth - Math.Max(0, damage.DamageValue));
        OnReceiveDamage?.Invoke(damage);
        if (IsDead) return; // a listener may have finished it off
        if (CurrentHealth <= 0)
        {
            Die();
            return;
        }
        if (damage.HitReaction) HitReaction(damage);
    }

    /// <summary>Adds to current health, kept within 0 … maximum. Raising a dead heroine's health revives her.</summary>
    public void ChangeHealth(int amount)
    {
        if (IsDead && !CanRevive) return;
        CurrentHealth = Math.Clamp(CurrentHealth + amount, 0, _maxHealth);
        if (IsDead)
        {
            if (CurrentHealth > 0) Revive();
        }
        else if (CurrentHealth <= 0)
        {
            Die();
        }
    }

    /// <summary>Adds to maximum health (at least 1 remains); current health is kept within it.</summary>
    public void ChangeMaxHealth(int amount) => MaxHealth = _maxHealth + amount;

    /// <summary>Back to full health (and alive), as at the start of a level.</summary>
    public void ResetHealth()
    {
        CurrentHealth = _maxHealth;
        if (IsDead) Revive();
    }

    protected override void OnCreate()
    {
        IsCreated = true;
        _cutscenes = World.Services.Find<CutscenePlayback>();
        Animator ??= GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        // Full from creation, so a hit before the first frame cannot find an empty character.
        CurrentHealth = _maxHealth;
    }

    protected virtual void HitReaction(DamageRecord damage)
    {
        // A stream of hits does not restart the reaction every step.
        var reacting = IsInHitReaction;
        LastHitTime = Time.Now;
        if (!reacting) SetTrigger(HitTrigger);
    }

    protected virtual void Died()
    {
    }

    protected virtual void Revived()
    {
    }

    protected void SetTrigger(string name)
    {
        if (Animator is { } a && a.HasParameter(name)) a.SetTrigger(name);
    }

    protected void SetBool(string name, bool value)
    {
        if (Animator is { } a && a.HasParameter(name)) a.SetBool(name, value);
    }

    protected void SetFloat(string name, float value)
    {
        if (Animator is { } a && a.HasParameter(name)) a.SetFloat(name, value);
    }

    private void Die()
    {
        IsDead = true;
        CurrentHealth = 0;
        if (GameObject.CompareTag(LookAtEnemyTag)) GameObject.Tag = GameObject.Untagged;
        SetBool(DeadBool, true);
        Died();
        OnDeath?.Invoke(GameObject);
    }

    private void Revive()
    {
        IsDead = false;
        LastHitTime = double.NegativeInfinity;
        SetBool(DeadBool, false);
        Revived();
        OnRevive?.Invoke(GameObject);
    }
}
