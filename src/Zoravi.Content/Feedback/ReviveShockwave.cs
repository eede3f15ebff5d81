using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// When the heroine comes back to life a shockwave rings out from her feet and throws the enemies
/// near her back, so she gets up with room to move.
/// </summary>
public sealed class ReviveShockwave : Behaviour
{
    private Character? _character;

    public float Radius = 6f;

    /// <summary>Metres per second given to an enemy at her feet; less towards the edge.</summary>
    public float Push = 24f;

    public Template? Effect = RingBurst;

    /// <summary>Enemies pushed by the last shockwave.</summary>
    public int LastPushed { get; private set; }

    protected override void OnCreate()
    {
        _character = GetComponent<Character>();
        if (_character is not null) _character.OnRevive += Ring;
    }

    protected override void OnDestroy()
    {
        if (_character is not null) _character.OnRevive -= Ring;
    }

    private void Ring(GameObject who)
    {
        var centre = Transform.Position;
        if (Effect is not null) Instantiate(Effect, centre, Quaternion.Identity);
        LastPushed = 0;
        foreach (var enemy in World.FindObjectsOfType<EnemyCharacter>())
        {
            if (enemy.IsDead || enemy.IsDestroyed) continue;
            var away = enemy.Transform.Position - centre;
            away.Y = 0f;
            var d = away.Length();
            if (d > Radius) continue;
            var dir = d > 1e-3f ? away / d : MathUtil.Forward;
            enemy.Knockback(dir * Push * (1f - 0.5f * d / Radius));
            LastPushed++;
        }
    }

    /// <summary>The ring of light the shockwave shows: a bright band rushing out along the ground, with dust.</summary>
    public static Template RingBurst { get; } = new("Revive Shockwave", () =>
    {
        var root = EffectKit.Root("Revive Shockwave");
        var band = EffectKit.Glow("Band", Shapes.Ring, Color.FromHex("#FFE6A0"), new Vector3(0f, 0.2f, 0f), 1f, root.Transform);
        band.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.5f, 1f, 0.5f), To = new Vector3(12f, 3f, 12f), Seconds = 0.45f });
        var inner = EffectKit.Glow("Inner", Shapes.ThinRing, Color.FromHex("#8AE0FF"), new Vector3(0f, 0.1f, 0f), 1f, root.Transform);
        inner.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.3f), To = new Vector3(9f, 2f, 9f), Seconds = 0.6f, Delay = 0.05f });
        root.AddComponent(new EffectFade { Renderers = [band, inner], Delay = 0.25f, Seconds = 0.5f });
        EffectKit.Emitter("Dust", root.Transform, EffectKit.Burst(40, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.4f, 0.8f),
            StartSpeed = EffectKit.Range(6f, 11f),
            StartSize = EffectKit.Range(0.3f, 0.7f),
            StartColor = EffectKit.Colors(Color.FromHex("#FFF2C8"), Color.FromHex("#9FDFFF")),
            Shape = ParticleShape.Sphere(0.5f),
            Drag = 2.5f,
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Star,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SimulationSpace = SimulationSpace.World,
        }), position: new Vector3(0f, 0.3f, 0f));
        root.AddComponent(new SelfDestruct { selfdestruct_in = 1.2f });
        return root;
    });
}
