namespace Zoravi.Platform;

/// <summary>
/// The effect packages' settings component on an effect's root. <see cref="Deactivate"/> ends the
/// whole effect: its emitters stop (live particles play out), its colliders stop hitting, and the
/// object goes after <see cref="DeactivateTimeDelay"/> seconds.
/// </summary>
public sealed class EffectSettings : Behaviour
{
    /// <summary>Seconds the stopped effect lingers so its last particles can fade.</summary>
    public float DeactivateTimeDelay { get; set; } = 1f;

    /// <summary>Off: the object stays (inactive) after the delay instead of being destroyed.</summary>
    public bool DestroyOnDeactivate { get; set; } = true;

    public bool IsDeactivated { get; private set; }

    public event Action<EffectSettings>? Deactivated;

    public void Deactivate()
    {
        if (IsDeactivated) return;
        IsDeactivated = true;
        foreach (var system in GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) system.Stop();
        foreach (var collider in GameObject.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Enabled = false;
        Deactivated?.Invoke(this);
        if (DestroyOnDeactivate) Destroy(GameObject, DeactivateTimeDelay);
        else Invoke(Hide, DeactivateTimeDelay);
    }

    private void Hide() => GameObject.SetActive(false);
}
