/*
 * Assembles the heroine's attacks as object trees in code and exposes each through a reusable
 * template that holds its build method. A build method starts from an EffectKit root, adds what
 * deals the hits, hangs glow meshes and emitters beneath it, and ends with a timed removal and a
 * sound. Five effects hit through a trigger collider paired with a damage inflictor and an
 * ImpactOnHit; Bubble Blast hits through particle collisions instead. The radius, speed and flight
 * time constants feed both hits and visuals, so the two change together. Because copies are
 * reused, components must restart their state in OnCreate or OnReuse, as ColliderGrowth,
 * EffectMotion and EffectFade do.
 */
using Zoravi.Content.Audio;
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The heroine's six attack effects, one template each, each with its dealer, its impact and its
/// own removal. Every one glows additively in its own colours: red-gold Omega Flame, orange
/// Warp Fire, earthen Rock Wave, cyan Force Field, sky-blue Bubble Blast, pink basic bolt.
/// </summary>
public static class AbilityEffects
{
    /// <summary>
    /// Final radius of the trigger in metres, and the base for the ring scales, so changing it
    /// moves the hit area and the visible wave together.
    /// </summary>
    public const float OmegaFlameRadius = 4.5f;
    /// <summary>
    /// Sets the trigger, the shell, the bands and the sparkle volume. Mesh scales use twice this
    /// value, since they are widths and not radii.
    /// </summary>
    public const float ForceFieldRadius = 1.9f;

    /// <summary>
    /// Handed to EffectMotion, which keeps it constant because no acceleration is set on the bolt.
    /// </summary>
    public const float BasicAttackSpeed = 21f;

    /// <summary>
    /// The bolt's whole life, used as its SelfDestruct time. Raising it also lengthens the reach:
    /// 21 × 1.3 gives 27.3 m along a straight path, and less as the crow flies when homing bends
    /// it.
    /// </summary>
    public const float BasicAttackSeconds = 1.3f;

    /// <summary>How far the basic bolt carries: beyond it the target ring shows the target out of reach.</summary>
    public const float BasicAttackReach = BasicAttackSpeed * BasicAttackSeconds;

    public static Template OmegaFlame { get; } = new("Omega Flame", BuildOmegaFlame, reusable: true);

    /// <summary>
    /// Flies along its root's forward axis, so the rotation it is spawned with is its aim.
    /// </summary>
    public static Template WarpFire { get; } = new("Warp Fire", BuildWarpFire, reusable: true);

    /// <summary>
    /// The hit trigger rides on a moving child, not on the root, so the root stays behind as the
    /// fixed frame the rocks stand in.
    /// </summary>
    public static Template RockWave { get; } = new("Rock Wave", BuildRockWave, reusable: true);

    public static Template ForceField { get; } = new("Force Field", BuildForceField, reusable: true);

    /// <summary>
    /// Has no trigger collider or inflictor; the particle stream on its root does the hitting.
    /// </summary>
    public static Template BubbleBlast { get; } = new("Bubble Blast", BuildBubbleBlast, reusable: true);

    // Fired all fight long and kept by nothing past its end: its world reuses the copies.
    public static Template BasicAttack { get; } = new("Basic Attack", BuildBasicAttack, reusable: true);

    /// <summary>A burst at her feet: a red fire ring rushing out, a column of flame and an orange core throwing gold sparks.</summary>
    private static GameObject BuildOmegaFlame()
    {
        var root = EffectKit.Root("Omega Flame");
        // The 0.5 radius is only a placeholder size: ColliderGrowth sets the sphere to its own
        // FromRadius when it is created.
        EffectKit.Trigger(root, new SphereCollider { Radius = 0.5f, Center = new Vector3(0f, 0.8f, 0f) });
        // Grows linearly in fixed steps: halfway, at 0.225 s, the radius is 0.6 + 3.9 × 0.5 =
        // 2.55. It is clamped at 4.5 after 0.45 s and does not shrink again.
        root.AddComponent(new ColliderGrowth { FromRadius = 0.6f, ToRadius = OmegaFlameRadius, Seconds = 0.45f });
        root.AddComponent(new RK_ZoraviDamageInflictor());
        // DestroyOnHit is left unset, unlike on the two bolts, so the burst carries on after its
        // first enemy and can reach others.
        root.AddComponent(new ImpactOnHit { Impact = ImpactEffects.Omega });

        // The scale ends at 4.5 × 2.1 = 9.45 against a final trigger width of 9, and takes 0.5 s
        // against the trigger's 0.45 s, so ring and hit area spread nearly in step. Retime one and
        // the other should follow.
        var wave = EffectKit.Glow("Shock Ring", Shapes.ThinRing, Color.FromHex("#B8300C"), new Vector3(0f, 0.15f, 0f), 1f, root.Transform);
        wave.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(1f, 2f, 1f), To = new Vector3(OmegaFlameRadius * 2.1f, 4f, OmegaFlameRadius * 2.1f), Seconds = 0.5f });
        // Starts 0.08 s late and stops at 6.75, so it trails inside the shock ring. Its growth
        // ends at 0.78 s, just before the fade hides it.
        var inner = EffectKit.Glow("Inner Ring", Shapes.ThinRing, Color.FromHex("#B07018"), new Vector3(0f, 0.1f, 0f), 1f, root.Transform);
        inner.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.5f), To = new Vector3(OmegaFlameRadius * 1.5f, 2f, OmegaFlameRadius * 1.5f), Seconds = 0.7f, Delay = 0.08f });
        var core = EffectKit.Glow("Core", Shapes.Ball, Color.FromHex("#C04A0C"), new Vector3(0f, 0.9f, 0f), 1f, root.Transform);
        core.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.4f), To = new Vector3(1.5f), Seconds = 0.3f });
        var pillar = EffectKit.Glow("Pillar", Shapes.Tube, Color.FromHex("#481002"), new Vector3(0f, 3f, 0f), new Vector3(1f, 6f, 1f), root.Transform);
        pillar.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.2f, 0.5f, 0.2f), To = new Vector3(0.9f, 6f, 0.9f), Seconds = 0.25f });
        // Laid-on copies of the ring and the column keep their red and orange on a bright ground.
        var waveBody = FlameBody("Shock Ring Body", Shapes.ThinRing, Color.FromHex("#D8300A").WithAlpha(0.6f), new Vector3(0f, 0.12f, 0f), Vector3.One, root.Transform);
        // Same From, To and Seconds as the additive shock ring; if they differ, the coloured copy
        // slides out from under its glow.
        waveBody.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(1f, 2f, 1f), To = new Vector3(OmegaFlameRadius * 2.1f, 4f, OmegaFlameRadius * 2.1f), Seconds = 0.5f });
        var pillarBody = FlameBody("Pillar Body", Shapes.Tube, Color.FromHex("#FF5A14").WithAlpha(0.45f), new Vector3(0f, 3f, 0f), new Vector3(1f, 6f, 1f), root.Transform);
        // Slightly thinner than the glowing pillar (0.8 against 0.9) but timed alike, so the glow
        // stays as a rim around the solid colour.
        pillarBody.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.18f, 0.5f, 0.18f), To = new Vector3(0.8f, 6f, 0.8f), Seconds = 0.25f });
        // Takes additive and alpha-blended pieces together, as EffectFade picks the dimming by
        // each material's blend. The last step, which disables the renderers, comes when the fade
        // rounds up to 10 of 10, about 0.82 s in. A new mesh piece must be listed here or it stays
        // lit until removal.
        root.AddComponent(new EffectFade { Renderers = [wave, inner, core, pillar, waveBody, pillarBody], Delay = 0.25f, Seconds = 0.6f });

        // Added light alone turns yellow-white on bright grass, so the flame's body is laid on
        // (alpha-blended) in orange and red and the additive layers shine over it.
        EffectKit.Emitter("Flame Body", root.Transform, EffectKit.Burst(40, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.45f, 0.9f),
            StartSpeed = EffectKit.Range(4f, 8f),
            StartSize = EffectKit.Range(0.7f, 1.4f),
            StartColor = EffectKit.Colors(Color.FromHex("#FF6A1A").WithAlpha(0.85f), Color.FromHex("#D8240A").WithAlpha(0.8f)),
            Shape = ParticleShape.Sphere(0.6f),
            Drag = 2.5f,
            GravityModifier = -0.35f,
            Blend = ParticleBlend.Alpha,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.3f),
            SimulationSpace = SimulationSpace.World,
        }), position: new Vector3(0f, 0.8f, 0f));
        // The additive layer over the flame body, with the same shape, drag and lift but more and
        // faster particles. Burst overwrites looping, rate, duration and particle cap, so setting
        // those in the initializer has no effect.
        EffectKit.Emitter("Flames", root.Transform, EffectKit.Burst(60, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.5f, 1.1f),
            StartSpeed = EffectKit.Range(5f, 10f),
            StartSize = EffectKit.Range(0.6f, 1.3f),
            StartColor = EffectKit.Colors(Color.FromHex("#A83A0A"), Color.FromHex("#6A1204")),
            Shape = ParticleShape.Sphere(0.6f),
            Drag = 2.5f,
            GravityModifier = -0.35f,
            Blend = ParticleBlend.Additive,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.2f),
            SimulationSpace = SimulationSpace.World,
        }), position: new Vector3(0f, 0.8f, 0f));
        // Gravity is positive here, so sparks arc back down while the flames rise. Stretched
        // rendering draws them out along their velocity.
        EffectKit.Emitter("Sparks", root.Transform, EffectKit.Burst(50, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.4f, 0.9f),
            StartSpeed = EffectKit.Range(9f, 16f),
            StartSize = EffectKit.Range(0.12f, 0.25f),
            StartColor = EffectKit.Colors(Color.FromHex("#F0C040"), Color.FromHex("#D08A18")),
            Shape = ParticleShape.Sphere(0.4f),
            GravityModifier = 0.8f,
            Drag = 1f,
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Spark,
            RenderMode = ParticleRenderMode.Stretched,
            VelocityScale = 0.06f,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SimulationSpace = SimulationSpace.World,
        }), position: new Vector3(0f, 0.8f, 0f));
        // Emitted steadily and not through Burst: 40 a second for 1.2 s makes about 48, under the
        // cap of 60. The quarter turn about x stands the cone's axis upright, where the aimed
        // effects leave it pointing forward.
        EffectKit.Emitter("Embers", root.Transform, new ParticleSystem
        {
            Duration = 1.2f,
            Looping = false,
            RateOverTime = 40f,
            MaxParticles = 60,
            StartLifetime = EffectKit.Range(0.8f, 1.4f),
            StartSpeed = EffectKit.Range(1.5f, 3f),
            StartSize = EffectKit.Range(0.2f, 0.45f),
            StartColor = EffectKit.Colors(Color.FromHex("#C87A14"), Color.FromHex("#A0260A")),
            Shape = ParticleShape.Cone(35f, 2.5f),
            GravityModifier = -0.2f,
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Star,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SimulationSpace = SimulationSpace.World,
        }, rotation: PoseMath.Euler(90f, 0f, 0f));

        // Removes the whole tree, and must outlast the mesh fade, which is over at 0.85 s, and the
        // burst particles, which live 1.1 s at most.
        root.AddComponent(new SelfDestruct { selfdestruct_in = 2.2f });
        EffectKit.Sound(root, SoundBank.Shared.OmegaFlame, 0.9f);
        return root;
    }

    /// <summary>An unlit, alpha-blended piece: colour that added light cannot give over a bright ground.</summary>
    private static MeshRenderer FlameBody(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform parent)
    {
        // The alpha blend also decides how the piece fades: EffectFade lowers its alpha and keeps
        // its colour, where additive pieces are darkened.
        var material = new Material { Color = color, Blend = BlendMode.Alpha, Shading = Shading.Unlit };
        return Primitive.Create(name, mesh, material, position, scale, parent).GetComponent<MeshRenderer>()!;
    }

    /// <summary>An aimed fireball: a white-hot core in an orange shell, trailing flame, bursting on the first enemy.</summary>
    private static GameObject BuildWarpFire()
    {
        var root = EffectKit.Root("Warp Fire");
        EffectKit.Trigger(root, new SphereCollider { Radius = 0.5f });
        root.AddComponent(new EffectMotion { Speed = 17f });
        // Turning the root bends the flight, because EffectMotion moves along the current forward
        // axis. At 17 m/s and a full 200 degrees a second the tightest curve has a radius of about
        // 4.9 m.
        root.AddComponent(new Homing { DegreesPerSecond = 200f });
        root.AddComponent(new RK_ZoraviDamageInflictor());
        // DestroyOnHit ends the fireball at its first hit; SelfDestruct below covers a shot that
        // meets nothing.
        root.AddComponent(new ImpactOnHit { Impact = ImpactEffects.Fire, DestroyOnHit = true });

        EffectKit.Glow("Core", Shapes.SmallBall, Color.FromHex("#FFD890"), Vector3.Zero, 0.32f, root.Transform);
        EffectKit.Glow("Shell", Shapes.Ball, Color.FromHex("#B83A08"), Vector3.Zero, 0.75f, root.Transform);
        var halo = EffectKit.Glow("Halo", Shapes.Ring, Color.FromHex("#A0200A"), Vector3.Zero, 1.1f, root.Transform, PoseMath.Euler(90f, 0f, 0f));
        halo.GameObject.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 540f, 0f) });
        // World space leaves the flames behind as the ball flies on; in local space they would
        // travel with it. At 70 a second living up to 0.45 s, about 32 are alive at once, under
        // the cap of 60.
        EffectKit.Emitter("Trail", root.Transform, new ParticleSystem
        {
            RateOverTime = 70f,
            MaxParticles = 60,
            StartLifetime = EffectKit.Range(0.25f, 0.45f),
            StartSpeed = EffectKit.Range(0.3f, 1.2f),
            StartSize = EffectKit.Range(0.45f, 0.75f),
            StartColor = EffectKit.Colors(Color.FromHex("#C87018"), Color.FromHex("#A82808")),
            Shape = ParticleShape.Sphere(0.2f),
            Blend = ParticleBlend.Additive,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.1f),
            SimulationSpace = SimulationSpace.World,
        });

        // Limits a miss to 17 × 2.5 = 42.5 m of flight.
        root.AddComponent(new SelfDestruct { selfdestruct_in = 2.5f });
        EffectKit.Sound(root, SoundBank.Shared.WarpFire);
        return root;
    }

    /// <summary>A wave running along the ground from her stamp, rock spikes bursting up in its wake.</summary>
    private static GameObject BuildRockWave()
    {
        var root = EffectKit.Root("Rock Wave");
        // Given the effects layer explicitly because this child, not the root, carries the
        // collider.
        var front = new GameObject("Front", root) { Layer = GameLayers.Effects };
        // The centre sits at half the height, so the box spans 0 to 1.6 m above the root's ground
        // level.
        EffectKit.Trigger(front, new BoxCollider { Size = new Vector3(2f, 1.6f, 1.4f), Center = new Vector3(0f, 0.8f, 0f) });
        front.AddComponent(new RK_ZoraviDamageInflictor());
        front.AddComponent(new ImpactOnHit { Impact = ImpactEffects.Rock });
        // Emission lasts 0.85 s, matching the front's run of 9 m at 11 m/s, about 0.82 s. World
        // space leaves the dust hanging where the front passed.
        EffectKit.Emitter("Dust", front.Transform, new ParticleSystem
        {
            Duration = 0.85f,
            Looping = false,
            RateOverTime = 80f,
            MaxParticles = 90,
            StartLifetime = EffectKit.Range(0.5f, 0.9f),
            StartSpeed = EffectKit.Range(1f, 3f),
            StartSize = EffectKit.Range(0.6f, 1.2f),
            StartColor = EffectKit.Colors(Color.FromHex("#FFCF7A").WithAlpha(0.7f), Color.FromHex("#C98A4A").WithAlpha(0.6f)),
            Shape = ParticleShape.Cone(50f, 0.7f),
            GravityModifier = -0.1f,
            Blend = ParticleBlend.Additive,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(0.7f, 1.5f),
            SimulationSpace = SimulationSpace.World,
        }, rotation: PoseMath.Euler(90f, 0f, 0f));
        EffectKit.Glow("Crack Glow", Shapes.SmallBall, Color.FromHex("#FF9B3A"), new Vector3(0f, 0.05f, 0f), new Vector3(1.6f, 0.1f, 1.2f), front.Transform);

        var rocks = new List<Transform>();
        var stone = Paint.Toon(Color.FromHex("#8C7B6B"));
        var dark = Paint.Toon(Color.FromHex("#5E5247"));
        // Spikes are laid near to far along negative z, from -0.4 to -8.4, inside the trail's
        // length of 9. For i = 3: z is -2.8, side is +0.25, height is 0.8 and the stone is dark. A
        // longer trail needs more spikes or wider spacing.
        for (var i = 0; i < 11; i++)
        {
            var z = -0.4f - i * 0.8f;
            var side = (i % 2 == 0 ? -1f : 1f) * 0.25f;
            // Cycles through 0.8, 1.05 and 1.3, so the dark stones, chosen by the same remainder,
            // are the shortest.
            var height = 0.8f + 0.25f * (i % 3);
            var rock = Primitive.Create("Rock", Shapes.Spike, i % 3 == 0 ? dark : stone, new Vector3(side, height * 0.5f, z), new Vector3(0.55f, height, 0.5f), root.Transform);
            // Each spike leans by its side, 7.5 degrees about x and 6.25 about z. Steps of 47
            // degrees give all eleven a different yaw, which hides the shared mesh.
            rock.Transform.LocalRotation = PoseMath.Euler(side * 30f, i * 47f, -side * 25f);
            rocks.Add(rock.Transform);
        }
        root.AddComponent(new RockWaveTrail { Front = front.Transform, Rocks = [.. rocks], Speed = 11f, Length = 9f });
        // Outlasts the last dust, which is born by 0.85 s and lives up to 0.9 s.
        root.AddComponent(new SelfDestruct { selfdestruct_in = 1.8f });
        EffectKit.Sound(root, SoundBank.Shared.RockWave);
        return root;
    }

    /// <summary>A shield bubble round her that pulses, hitting every enemy inside on each pulse.</summary>
    private static GameObject BuildForceField()
    {
        var root = EffectKit.Root("Force Field");
        // Full size from the start; only the visible bubble grows in.
        EffectKit.Trigger(root, new SphereCollider { Radius = ForceFieldRadius });
        root.AddComponent(new ForceFieldPulse { Interval = 0.5f });
        root.AddComponent(new RK_ZoraviDamageInflictor());
        root.AddComponent(new ImpactOnHit { Impact = ImpactEffects.Shield });

        // A separate parent for the opening scale, so growing from 0.2 to 1 leaves the root, its
        // trigger and the sparkles unscaled.
        var bubble = new GameObject("Bubble", root);
        bubble.AddComponent(new ScaleOverTime { From = new Vector3(0.2f), To = Vector3.One, Seconds = 0.3f });
        var shell = EffectKit.Glow("Shell", Shapes.Ball, Color.FromHex("#082630"), Vector3.Zero, ForceFieldRadius * 2f, bubble.Transform);
        var ring = EffectKit.Glow("Band", Shapes.ThinRing, Color.FromHex("#2A9CB0"), Vector3.Zero, ForceFieldRadius * 2.05f, bubble.Transform);
        ring.GameObject.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 120f, 0f) });
        // Holds the tilt on a parent of its own, so the spinner turns the second band within a
        // fixed slanted plane.
        var tilted = new GameObject("Tilt", bubble);
        tilted.Transform.LocalRotation = PoseMath.Euler(65f, 0f, 20f);
        var ring2 = EffectKit.Glow("Band", Shapes.ThinRing, Color.FromHex("#3AB8B0"), Vector3.Zero, ForceFieldRadius * 2f, tilted.Transform);
        ring2.GameObject.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, -160f, 0f) });
        var core = EffectKit.Glow("Glow", Shapes.SmallBall, Color.FromHex("#0C5A68"), Vector3.Zero, 0.9f, bubble.Transform);
        // Runs from 3.3 s to 3.9 s, just inside the 4 s life; lengthening the shield means moving
        // this delay and the sparkles' duration too.
        root.AddComponent(new EffectFade { Renderers = [shell, ring, ring2, core], Delay = 3.3f, Seconds = 0.6f });
        EffectKit.Emitter("Sparkles", root.Transform, new ParticleSystem
        {
            Duration = 3.5f,
            Looping = false,
            RateOverTime = 35f,
            MaxParticles = 50,
            StartLifetime = EffectKit.Range(0.5f, 0.9f),
            StartSpeed = EffectKit.Range(0.2f, 0.6f),
            StartSize = EffectKit.Range(0.15f, 0.35f),
            StartColor = EffectKit.Colors(Color.FromHex("#A8E8E0"), Color.FromHex("#2AA8C8")),
            Shape = ParticleShape.Sphere(ForceFieldRadius),
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Star,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
        });

        root.AddComponent(new SelfDestruct { selfdestruct_in = 4f });
        EffectKit.Sound(root, SoundBank.Shared.ForceField);
        return root;
    }

    /// <summary>An aimed stream of bubbles whose hits are particle collisions with enemy hit volumes.</summary>
    private static GameObject BuildBubbleBlast()
    {
        var root = EffectKit.Root("Bubble Blast");
        // The stream sits on the root itself, beside the ParticleCollisionInstance that answers
        // its hits, while the decorative glints get a child.
        root.AddComponent(BubbleStream());
        root.AddComponent(new ParticleCollisionInstance
        {
            EffectsOnCollision = [ImpactEffects.BubblePop],
            UseWorldSpacePosition = true,
            DestroyTimeDelay = 1.5f,
        });
        var muzzle = EffectKit.Glow("Muzzle", Shapes.SmallBall, Color.FromHex("#1E5A7A"), Vector3.Zero, 0.5f, root.Transform);
        muzzle.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.2f), To = new Vector3(0.6f), Seconds = 0.2f });
        root.AddComponent(new EffectFade { Renderers = [muzzle], Delay = 0.7f, Seconds = 0.3f });
        // Decoration only: no collision is enabled, so glints pass through enemies and deal
        // nothing.
        EffectKit.Emitter("Glints", root.Transform, new ParticleSystem
        {
            Duration = 0.9f,
            Looping = false,
            RateOverTime = 30f,
            MaxParticles = 40,
            StartLifetime = EffectKit.Range(0.5f, 0.8f),
            StartSpeed = EffectKit.Range(7f, 10f),
            StartSize = EffectKit.Range(0.12f, 0.22f),
            StartColor = Color.FromHex("#F2FDFF"),
            Shape = ParticleShape.Cone(9f, 0.1f),
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Star,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SimulationSpace = SimulationSpace.World,
        });
        // The last bubble is born by 0.9 s and lives 1.3 s, so the stream is empty by 2.2 s,
        // before removal.
        root.AddComponent(new SelfDestruct { selfdestruct_in = 3.2f });
        EffectKit.Sound(root, SoundBank.Shared.BubbleBlast);
        return root;
    }

    /// <summary>
    /// Makes about 27 bubbles over 0.9 s. At 9 to 12 m/s for 1.3 s they carry roughly 11.7 to 15.6
    /// m, so lifetime and speed set the attack's range as well as its look.
    /// </summary>
    private static ParticleSystem BubbleStream()
    {
        var stream = new ParticleSystem
        {
            Duration = 0.9f,
            Looping = false,
            RateOverTime = 30f,
            MaxParticles = 50,
            StartLifetime = 1.3f,
            StartSpeed = EffectKit.Range(9f, 12f),
            StartSize = EffectKit.Range(0.35f, 0.6f),
            StartColor = EffectKit.Colors(Color.FromHex("#9AE0F8"), Color.FromHex("#4A9AE0")),
            Shape = ParticleShape.Cone(7f, 0.15f),
            GravityModifier = -0.04f,
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Ring,
            SizeOverLifetime = new FloatCurve((0f, 0.6f), (0.15f, 1f), (1f, 1.2f)),
            SimulationSpace = SimulationSpace.World,
        };
        stream.Collision.Enabled = true;
        // Bubbles collide with these two layers only; an enemy collider on another layer is not
        // hit.
        stream.Collision.CollidesWith = GameLayers.Mask(GameLayers.Default, GameLayers.EnemyHitVolume);
        stream.Collision.CollideWithTriggers = true;
        // A collision takes the bubble's whole lifetime, so it ends at first contact and cannot
        // strike again.
        stream.Collision.LifetimeLoss = 1f;
        return stream;
    }

    /// <summary>An aimed bolt: a pink star that spins as it flies and sparks on the first enemy.</summary>
    private static GameObject BuildBasicAttack()
    {
        var root = EffectKit.Root("Basic Attack");
        EffectKit.Trigger(root, new SphereCollider { Radius = 0.35f });
        root.AddComponent(new EffectMotion { Speed = BasicAttackSpeed });
        // Steers harder than Warp Fire to make up for its higher speed: at 21 m/s the tightest
        // curve is about 4.6 m in radius.
        root.AddComponent(new Homing { DegreesPerSecond = 260f });
        root.AddComponent(new RK_ZoraviDamageInflictor());
        root.AddComponent(new ImpactOnHit { Impact = ImpactEffects.Spark, DestroyOnHit = true });

        // The spin is kept on a child, since the root's rotation is the flight direction. It turns
        // about z, the flight axis, twice a second.
        var star = new GameObject("Star", root);
        star.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 0f, 720f) });
        EffectKit.Glow("Core", Shapes.SmallBall, Color.FromHex("#FFE0F0"), Vector3.Zero, 0.2f, star.Transform);
        // Position and rotation use the same angle, so each spike is moved 0.17 out from the
        // centre and points away from it, a quarter turn from the last.
        for (var i = 0; i < 4; i++)
            EffectKit.Glow("Point", Shapes.Spike, Color.FromHex("#E0448E"), Vector3.Transform(new Vector3(0f, 0.17f, 0f), PoseMath.Euler(0f, 0f, i * 90f)), new Vector3(0.12f, 0.3f, 0.06f), star.Transform, PoseMath.Euler(0f, 0f, i * 90f));
        EffectKit.Emitter("Trail", root.Transform, new ParticleSystem
        {
            RateOverTime = 60f,
            MaxParticles = 30,
            StartLifetime = EffectKit.Range(0.15f, 0.3f),
            StartSpeed = 0.2f,
            StartSize = EffectKit.Range(0.2f, 0.35f),
            StartColor = EffectKit.Colors(Color.FromHex("#FFD2EC"), Color.FromHex("#FF5FB0")),
            Shape = ParticleShape.Sphere(0.08f),
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Star,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SimulationSpace = SimulationSpace.World,
        });

        // Shares its constant with BasicAttackReach, so the range shown by the target ring stays
        // true to the bolt.
        root.AddComponent(new SelfDestruct { selfdestruct_in = BasicAttackSeconds });
        EffectKit.Sound(root, SoundBank.Shared.BasicAttack, 0.6f);
        return root;
    }
}
