/*
 * Builds the teleporting enemy and its blink flash from simple meshes, and offers both as
 * templates. Build lays out the joints, hangs coloured parts on them through local helpers that
 * also gather the renderers, then adds components to the root and hands them those joints,
 * renderers and timings. The blink runs on the animator: its blink layer raises events named after
 * methods of the Teleport and the brain, while the poser squeezes the figure joint. Whatever a
 * component is given has to be built before that component is added.
 */
using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;
using static Zoravi.Content.FigureParts;

namespace Zoravi.Content;

/// <summary>
/// The teleporter, "Blinker": a slim hooded figure in a long violet robe, a void for a face with
/// two glowing eyes, glowing hands and a crystal blade, three shards circling its hood. It follows
/// the enemy template (root tagged "LookAtEnemy" with capsule, enemy character and death handler;
/// a "CustomEnemy" hit volume; a weapon volume shown during a stab) and blinks by its
/// <see cref="Teleport"/> on its animation's event.
/// </summary>
public static class BlinkerModel
{
    public const int BaseHealth = 350;
    /// <summary>
    /// The motor's capsule is this tall and centred at Height / 2 = 0.95, so its foot sits at the
    /// root's origin, which is therefore floor level for the offsets in Build.
    /// </summary>
    public const float Height = 1.9f;

    private static readonly Color Robe = Color.FromHex("#4B2A7A");
    private static readonly Color RobeLight = Color.FromHex("#7548B8");
    private static readonly Color Trim = Color.FromHex("#E8C76A");
    private static readonly Color Void = Color.FromHex("#160E24");
    private static readonly Color Glow = Color.FromHex("#C77DFF");
    private static readonly Color GlowWhite = Color.FromHex("#F2DFFF");

    /// <summary>
    /// Takes the method, not a finished object. Build reads CrystalBlade, and static fields are set
    /// in the order they are written, so Build must not run before this class has finished
    /// initialising.
    /// </summary>
    public static Template Template { get; } = new("Blinker", Build);

    public static GameObject Build()
    {
        var root = new GameObject("Blinker")
        {
            Tag = Character.LookAtEnemyTag,
            Layer = GameLayers.Enemy,
        };
        // Filled by the local Part function and copied into HitFlash near the end of Build. The
        // health bar is built without this list, so it keeps its colours when the figure flashes.
        var renderers = new List<MeshRenderer>();

        // Everything seen hangs under one joint, so the blink can squeeze the figure without touching its colliders.
        var figure = Joint("Figure", root.Transform, Vector3.Zero);

        var body = Joint("Body", figure, new Vector3(0f, 0.8f, 0f));
        Part("Robe", Shapes.Spike, Robe, new Vector3(0f, -0.05f, 0f), new Vector3(0.78f, 1.25f, 0.7f), body);
        Part("Front", Shapes.Spike, RobeLight, new Vector3(0f, -0.12f, -0.12f), new Vector3(0.42f, 1f, 0.5f), body);
        Part("Chest", Shapes.Ball, Robe, new Vector3(0f, 0.42f, 0f), new Vector3(0.5f, 0.46f, 0.4f), body);
        Part("Sash", Shapes.Tube, Glow, new Vector3(0f, 0.2f, 0f), new Vector3(0.46f, 0.06f, 0.4f), body, glow: true);
        Part("Clasp", Shapes.SmallBall, Trim, new Vector3(0f, 0.52f, -0.19f), new Vector3(0.1f), body);
        Part("Hem", Shapes.Ring, Trim, new Vector3(0f, -0.64f, 0f), new Vector3(0.74f, 0.3f, 0.66f), body);

        // Head hangs from the figure, not from Body, so turning Body does not by itself carry the
        // head along; the arms and legs are children of Body and do follow it.
        var head = Joint("Head", figure, new Vector3(0f, 1.42f, 0f));
        Part("Hood", Shapes.Ball, Robe, new Vector3(0f, 0.12f, 0.03f), new Vector3(0.5f, 0.56f, 0.54f), head);
        Part("Peak", Shapes.Spike, Robe, new Vector3(0f, 0.4f, 0.14f), new Vector3(0.26f, 0.42f, 0.26f), head, PoseMath.Euler(-32f, 0f, 0f));
        Part("Face", Shapes.Ball, Void, new Vector3(0f, 0.08f, -0.17f), new Vector3(0.34f, 0.36f, 0.24f), head);
        Part("Rim", Shapes.Ring, RobeLight, new Vector3(0f, 0.1f, -0.21f), new Vector3(0.4f, 0.42f, 0.6f), head, PoseMath.Euler(90f, 0f, 0f));
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            Part("Eye", Shapes.SmallBall, GlowWhite, new Vector3(0.07f * side, 0.1f, -0.27f), new Vector3(0.08f, 0.05f, 0.04f), head, PoseMath.Euler(0f, 0f, 12f * side), glow: true);
        }
        // Three shards circling the hood: a silhouette no other enemy has.
        var halo = Joint("Shards", head, new Vector3(0f, 0.2f, 0.02f));
        // The spin is on the joint, so the shards keep their spacing. At 120 degrees a second one
        // turn takes three seconds.
        halo.GameObject.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 120f, 0f) });
        for (var i = 0; i < 3; i++)
        {
            // Spaces the shards a third of a turn apart on a circle of radius 0.5, each 0.05
            // higher than the last: i = 1 gives 120 degrees, so x = -0.25, y = 0.05 and z = about
            // 0.43.
            var a = i * MathF.Tau / 3f;
            Part("Shard", Shapes.Spike, Glow, new Vector3(MathF.Cos(a) * 0.5f, 0.05f * i, MathF.Sin(a) * 0.5f), new Vector3(0.08f, 0.22f, 0.08f), halo, glow: true);
        }

        var armLeft = Arm("ArmLeft", -1f);
        var armRight = Arm("ArmRight", 1f);
        var blade = Joint("Blade", armRight, new Vector3(0f, -0.58f, 0f));
        // Forward is local -z, and this turn points the blade's -z down along the hanging arm.
        // When the arm swings forward, the blade points ahead.
        blade.LocalRotation = PoseMath.Euler(-90f, 0f, 0f);
        // The mesh's long side is its y axis, so it is turned to lie along the blade's z; the 0.6
        // in the scale is the blade's length.
        Part("Edge", CrystalBlade, Glow, new Vector3(0f, 0f, -0.3f), new Vector3(0.12f, 0.6f, 0.05f), blade, PoseMath.Euler(-90f, 0f, 0f), glow: true);
        var weapon = new GameObject("Weapon") { Layer = GameLayers.Effects };
        // As a child of the blade, the damage volume follows the arm through the stab without any
        // code of its own.
        weapon.Transform.SetParent(blade, worldPositionStays: false);
        weapon.Transform.LocalPosition = new Vector3(0f, 0f, -0.35f);
        weapon.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.55f });
        weapon.AddComponent(new RK_DamageInflictor());

        var legLeft = Leg("LegLeft", -1f);
        var legRight = Leg("LegRight", 1f);

        // Hung on the root rather than the figure, so the squeeze of the blink leaves it at full
        // size. It spans y = 0 to 2, slightly wider and taller than the motor's capsule.
        FigureParts.HitVolume(root.Transform, new CapsuleCollider { IsTrigger = true, Radius = 0.5f, Height = 2f, Center = new Vector3(0f, 1f, 0f) });

        var bar = HealthBarModel.Build(root.Transform, new Vector3(0f, 2.35f, 0f), 0.8f, out var fill);

        root.AddComponent(new CharacterMotor { Radius = 0.4f, Height = Height, Center = new Vector3(0f, Height / 2f, 0f) });
        // The swing lasts as long as the attack animation, and the weapon times are seconds into
        // it. BlinkerPoser thrusts from 0.36 to 0.5 of 0.8 s, about 0.29 to 0.4 s, so the window
        // of 0.3 to 0.5 s covers the thrust; change these together.
        root.AddComponent(new EnemyCharacter
        {
            MaxHealth = BaseHealth,
            Weapon = weapon,
            SightRange = 16f,
            LoseSightRange = 20f,
            AttackReach = 1.35f,
            MoveSpeed = 2.9f,
            SwingDuration = BlinkerAnimation.SwingSeconds,
            WeaponActiveFrom = 0.3f,
            WeaponActiveTo = 0.5f,
            AttackInterval = 1.6f,
        });
        root.AddComponent(new GarbageCollector());
        root.AddComponent(new Animator { Controller = BlinkerAnimation.Controller });
        root.AddComponent(new Teleport());
        // BlinkLayer is an index into the controller's layers, so it has to match the order in
        // which BlinkerAnimation adds them: base 0, blink 1, hover 2.
        root.AddComponent(new BlinkerBrain { FlashPrefab = BlinkFlash, BlinkLayer = BlinkerAnimation.BlinkLayer });
        root.AddComponent(new BlinkerPoser { Figure = figure, Body = body, Head = head, ArmLeft = armLeft, ArmRight = armRight, LegLeft = legLeft, LegRight = legRight });
        // The list is copied here and HitFlash reads the materials once in OnCreate, so a part
        // added after this line would not flash.
        root.AddComponent(new HitFlash { Renderers = [.. renderers] });
        // Width must equal the width given to HealthBarModel.Build, because the fill is shifted by
        // half of the missing width to keep its left end still: at a quarter health, 0.75 * 0.8 /
        // 2 = 0.3.
        root.AddComponent(new EnemyHealthBar { Bar = bar, Fill = fill, Width = 0.8f });
        root.AddComponent(new BlobShadow { Radius = 0.55f, Opacity = 0.45f });
        root.AddComponent(new AudioSource());
        root.AddComponent(new CharacterSounds { Hurt = SoundBank.Shared.EnemyHit, Death = SoundBank.Shared.EnemyDeath });
        return root;

        Transform Arm(string name, float side)
        {
            var shoulder = Joint(name, body, new Vector3(0.27f * side, 0.5f, 0f));
            Part("Sleeve", Shapes.Spike, Robe, new Vector3(0f, -0.28f, 0f), new Vector3(0.22f, 0.56f, 0.22f), shoulder);
            Part("Cuff", Shapes.Ring, Trim, new Vector3(0f, -0.52f, 0f), new Vector3(0.2f, 0.3f, 0.2f), shoulder);
            Part("Hand", Shapes.SmallBall, Glow, new Vector3(0f, -0.6f, 0f), new Vector3(0.15f), shoulder, glow: true);
            return shoulder;
        }

        Transform Leg(string name, float side)
        {
            // The hip is at 0.8 - 0.35 = 0.45 above the floor, and the boot 0.4 below it, which
            // leaves the boot's centre at 0.05.
            var hip = Joint(name, body, new Vector3(0.12f * side, -0.35f, 0f));
            Part("Boot", Shapes.Ball, Void, new Vector3(0f, -0.4f, -0.05f), new Vector3(0.18f, 0.12f, 0.28f), hip);
            return hip;
        }

        // Shortens the calls by supplying the renderer list and choosing the paint. The call
        // inside needs its class name, since a bare Part would mean this local function.
        void Part(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform parent, Quaternion? rotation = null, bool glow = false) =>
            FigureParts.Part(renderers, name, mesh, glow ? Paint.Glow(color, 0.5f) : Paint.Toon(color), position, scale, parent, rotation);
    }

    /// <summary>A violet flash where the teleporter leaves and where it lands.</summary>
    public static Template BlinkFlash { get; } = new("Blink Flash", BuildFlash);

    private static readonly Mesh CrystalBlade = Mesh.Cone(4);

    /// <summary>
    /// Two glowing shapes grow and fade while sparks fly out, and then the whole object removes
    /// itself, so whoever spawns it need not keep track of it.
    /// </summary>
    private static GameObject BuildFlash()
    {
        var root = EffectKit.Root("Blink Flash");
        var flash = EffectKit.Glow("Flash", Shapes.SmallBall, Glow * 0.55f, Vector3.Zero, 1f, root.Transform);
        flash.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.4f, 1.6f, 0.4f), To = new Vector3(1.3f, 2.2f, 1.3f), Seconds = 0.25f });
        // The offset of 0.95 is half of Height: with the effect placed at the middle of the
        // figure, the ring spreads at its feet.
        var ring = EffectKit.Glow("Ring", Shapes.Ring, GlowWhite * 0.7f, new Vector3(0f, -0.95f, 0f), 1f, root.Transform);
        ring.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.3f, 0.3f, 0.3f), To = new Vector3(2.2f, 0.5f, 2.2f), Seconds = 0.35f });
        // Fades the two meshes, done at 0.08 + 0.35 = 0.43 s, after both have stopped growing. The
        // sparks are not listed because their own colour gradient fades them.
        root.AddComponent(new EffectFade { Renderers = [flash, ring], Delay = 0.08f, Seconds = 0.35f });
        EffectKit.Emitter("Sparks", root.Transform, EffectKit.Burst(18, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.3f, 0.6f),
            StartSpeed = EffectKit.Range(2f, 5f),
            StartSize = EffectKit.Range(0.12f, 0.3f),
            StartColor = EffectKit.Colors(GlowWhite, Glow),
            Shape = ParticleShape.Sphere(0.3f),
            Drag = 2.5f,
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Star,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.2f),
            SimulationSpace = SimulationSpace.World,
        }));
        // Has to outlast the slowest piece: a burst spark can live 0.6 s, longer than the mesh
        // fade, so 0.9 s cuts nothing short.
        root.AddComponent(new SelfDestruct { selfdestruct_in = 0.9f });
        return root;
    }
}
