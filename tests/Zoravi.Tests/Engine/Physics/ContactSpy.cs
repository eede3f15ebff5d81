/*
 * Writes each trigger and particle contact it receives into a journal as text, so a test can
 * compare the order of events. Several spies may share one list, which then holds their entries in
 * order of arrival.
 */
namespace Zoravi.Tests.Engine.Physics;

/// <summary>Records contact reports into a journal: "me+other" enter, "me-other" exit, "me*other" particle hit.</summary>
public sealed class ContactSpy : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public bool ThrowOnEnter { get; set; }

    public Action<ContactSpy, GameObject>? OnParticleHit { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        // The entry is added before the throw, so an enter whose receiver fails still appears in
        // the journal.
        Journal.Add($"{Name}+{other.Name}");
        if (ThrowOnEnter) throw new InvalidOperationException("receiver failed");
    }

    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"{Name}-{other.Name}");

    protected internal override void OnParticleCollision(GameObject other)
    {
        Journal.Add($"{Name}*{other.Name}");
        OnParticleHit?.Invoke(this, other);
    }
}
