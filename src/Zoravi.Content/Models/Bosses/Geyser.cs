using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// One of the Tyrant's geysers: a ring of bubbling water marks the spot and grows for
/// <see cref="Warning"/> seconds, then the water erupts and its volume hurts for a moment; then it goes.
/// </summary>
public sealed class Geyser : Behaviour
{
    public float Warning = 1.1f;
    public float Window = 0.15f;
    public GameObject Telegraph = null!;
    public GameObject Weapon = null!;
    public GameObject Column = null!;

    private double _bornAt;
    private bool _erupted;
    private Vector3 _ringScale;

    public bool HasErupted => _erupted;

    protected override void OnCreate()
    {
        _ringScale = Telegraph.Transform.LocalScale;
        Weapon.SetActive(false);
        Column.SetActive(false);
    }

    protected override void OnStart() => _bornAt = Time.Now;

    protected override void OnUpdate()
    {
        var age = (float)(Time.Now - _bornAt);
        if (!_erupted)
        {
            var k = 0.3f + 0.7f * Math.Clamp(age / Warning, 0f, 1f);
            Telegraph.Transform.LocalScale = new Vector3(_ringScale.X * k, _ringScale.Y, _ringScale.Z * k);
            if (age < Warning) return;
            _erupted = true;
            Telegraph.SetActive(false);
            Column.SetActive(true);
            Weapon.SetActive(true);
            Weapon.GetComponent<MeleeWeapon>()?.BeginSwing();
            return;
        }
        if (Weapon.ActiveSelf && age >= Warning + Window) Weapon.SetActive(false);
        Column.Transform.LocalScale = new Vector3(1f, Math.Max(0.05f, 1f - (age - Warning) / 0.8f), 1f);
        if (age >= Warning + 0.8f) Destroy(GameObject);
    }
}
