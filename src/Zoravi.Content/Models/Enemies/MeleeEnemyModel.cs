/*
 * Builds the club-wielding melee enemy as one object tree and offers it as a template with the
 * default damage. Build makes the joints, hangs the parts on them while noting their renderers,
 * adds the weapon and glint to the club, and ends by putting the components on the root. Those
 * components share what was built: the poser gets the joints, the hit flash all the body's
 * renderers, the wind-up tell the club's alone. The swing's timings come from EnemyAnimation, so
 * that animation and hit window agree.
 */
using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;
using static Zoravi.Content.FigureParts;

namespace Zoravi.Content;

/// <summary>
/// The melee enemy: a stocky horned brute with a spiked club. Its root is tagged "LookAtEnemy"
/// and carries the capsule, the enemy character with its melee brain and the death handler; a
/// child hit volume tagged "CustomEnemy" takes the heroine's attacks, and a weapon volume at the
/// club's head, shown only during a swing, deals the fixed amount.
/// </summary>
public static class MeleeEnemyModel
{
    public const int BaseHealth = 400;
    /// <summary>
    /// Sets the motor's capsule, centred at half this height so that its foot is at the root's
    /// origin; the other offsets in Build count from that floor level.
    /// </summary>
    public const float Height = 1.9f;

    /// <summary>Health taken by one swing that lands, unless a level sets its own.</summary>
    public const int DefaultSwingDamage = 20;

    private static readonly Color Hide = Color.FromHex("#7B5BB5");
    private static readonly Color Belly = Color.FromHex("#BFA3E6");
    private static readonly Color Bone = Color.FromHex("#F4E6C8");
    private static readonly Color EyeGlow = Color.FromHex("#FFE14D");
    private static readonly Color Wood = Color.FromHex("#8A5A34");
    private static readonly Color Loincloth = Color.FromHex("#C4572F");

    /// <summary>
    /// The lambda is needed because Build has an optional parameter, and a method with a parameter
    /// does not convert to a delegate without one. Objects from here deal DefaultSwingDamage; for
    /// another amount, call Build directly.
    /// </summary>
    public static Template Template { get; } = new("Melee Enemy", () => Build());

    /// <summary>
    /// Returns a new, separate enemy on each call. The damage is passed straight to the weapon and
    /// is not checked here, so zero or a negative number would reach it unchanged.
    /// </summary>
    public static GameObject Build(int swingDamage = DefaultSwingDamage)
    {
        var root = new GameObject("Melee Enemy")
        {
            Tag = Character.LookAtEnemyTag,
            Layer = GameLayers.Enemy,
        };
        // Gets each part's renderer in the order the parts are made. The club code below relies on
        // the newest one being last.
        var renderers = new List<MeshRenderer>();
        // A subset of the list above: the club's renderers are in both, so the club flashes with
        // the body on a hit and can also be lit alone during the wind-up.
        var clubParts = new List<MeshRenderer>();

        var body = Joint("Body", root.Transform, new Vector3(0f, 0.75f, 0f));
        Part("Torso", Shapes.Ball, Hide, new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.85f, 0.75f), body);
        Part("Belly", Shapes.Ball, Belly, new Vector3(0f, 0.28f, -0.22f), new Vector3(0.62f, 0.55f, 0.34f), body);
        Part("Loincloth", Shapes.Spike, Loincloth, new Vector3(0f, -0.02f, 0f), new Vector3(0.82f, 0.36f, 0.7f), body);
        Part("Belt", Shapes.Tube, Wood, new Vector3(0f, 0.1f, 0f), new Vector3(0.84f, 0.07f, 0.7f), body);
        for (var i = 0; i < 2; i++)
        {
            // Mirrors the pair across x: -1 gives the spike at x = -0.34 and 1 the one at 0.34.
            // The roll flips its sign too, so both lean outwards.
            var side = i == 0 ? -1f : 1f;
            Part("Shoulder Spike", Shapes.Spike, Bone, new Vector3(0.34f * side, 0.68f, 0.08f), new Vector3(0.14f, 0.3f, 0.14f), body, PoseMath.Euler(-15f, 0f, -30f * side));
        }

        // Head hangs from the root, not from Body, so a turn of Body does not by itself move it.
        var head = Joint("Head", root.Transform, new Vector3(0f, 1.28f, 0f));
        Part("Skull", Shapes.Ball, Hide, new Vector3(0f, 0.18f, -0.05f), new Vector3(0.6f, 0.55f, 0.58f), head);
        Part("Brow", Shapes.Box, Color.FromHex("#4A356E"), new Vector3(0f, 0.3f, -0.3f), new Vector3(0.42f, 0.07f, 0.1f), head);
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            Part("Horn", Shapes.Spike, Bone, new Vector3(0.21f * side, 0.46f, -0.02f), new Vector3(0.14f, 0.36f, 0.14f), head, PoseMath.Euler(0f, 0f, -28f * side));
            Part("Eye", Shapes.SmallBall, EyeGlow, new Vector3(0.13f * side, 0.22f, -0.32f), new Vector3(0.12f, 0.08f, 0.05f), head, glow: true);
            Part("Tusk", Shapes.Spike, Bone, new Vector3(0.11f * side, 0.04f, -0.3f), new Vector3(0.06f, 0.12f, 0.06f), head);
        }

        var armLeft = Arm("ArmLeft", body, -1f);
        var armRight = Arm("ArmRight", body, 1f);
        // A child of the right arm, placed at the fist's height, so the club follows the swing.
        var club = Joint("Club", armRight, new Vector3(0f, -0.62f, 0f));
        // Held pointing forward and down, so the downswing ends with the club's head in front of it.
        club.LocalRotation = PoseMath.Euler(-60f, 0f, 0f);
        // The tube's length runs along y, so a quarter turn lays it along the club's z, reaching
        // forward from the fist.
        Part("Handle", Shapes.ThinTube, Wood, new Vector3(0f, 0f, -0.32f), new Vector3(0.09f, 0.62f, 0.09f), club, PoseMath.Euler(90f, 0f, 0f));
        // Picks up the renderer that Part has just added, so this line must directly follow its
        // Part call; with another part between them, the wrong piece would glint.
        clubParts.Add(renderers[^1]);
        Part("Head", Shapes.Ball, Wood, new Vector3(0f, 0f, -0.68f), new Vector3(0.3f, 0.3f, 0.46f), club);
        clubParts.Add(renderers[^1]);
        for (var i = 0; i < 4; i++)
        {
            // One turn serves both to place the spike around the club's head and to point it
            // outwards. For i = 1, 90 degrees about z carries the offset (0, 0.17, 0) to (-0.17,
            // 0, 0).
            var turn = PoseMath.Euler(0f, 0f, i * 90f);
            Part("Spike", Shapes.Spike, Bone, new Vector3(0f, 0f, -0.7f) + Vector3.Transform(new Vector3(0f, 0.17f, 0f), turn), new Vector3(0.08f, 0.14f, 0.08f), club, turn);
            clubParts.Add(renderers[^1]);
        }
        var weapon = new GameObject("Weapon") { Layer = GameLayers.Effects };
        weapon.Transform.SetParent(club, worldPositionStays: false);
        // Centred on the club's head, at the same -0.68. The radius of 0.7 is far larger than the
        // head itself, so a swing can land without the wood visibly touching.
        weapon.Transform.LocalPosition = new Vector3(0f, 0f, -0.68f);
        weapon.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.7f });
        // Carries the fixed damage, and names the tag of the volume it is meant for.
        weapon.AddComponent(new MeleeWeapon { Damage = swingDamage, TargetTag = GameTags.PlayerHitVolume });
        var glint = new GameObject("WindUpGlint");
        glint.Transform.SetParent(club, worldPositionStays: false);
        glint.Transform.LocalPosition = new Vector3(0f, 0f, -0.7f);
        // Made with Primitive.Create instead of Part, which keeps the glint out of both renderer
        // lists: a hit flash never swaps its material.
        Primitive.Create("Glint Core", Shapes.Ball, Paint.Additive(Color.FromHex("#FFD27A")), Vector3.Zero, new Vector3(0.55f), glint.Transform);
        Primitive.Create("Glint Star", Shapes.Ring, Paint.Additive(Color.FromHex("#FF8A2A")), Vector3.Zero, new Vector3(1.1f, 0.6f, 1.1f), glint.Transform)
            .Transform.LocalRotation = PoseMath.Euler(90f, 0f, 0f);

        var legLeft = Leg("LegLeft", body, -1f);
        var legRight = Leg("LegRight", body, 1f);

        // A little wider and taller than the motor's capsule (radius 0.62 against 0.5), so attacks
        // connect slightly outside the space the body takes up when moving.
        FigureParts.HitVolume(root.Transform, new CapsuleCollider { IsTrigger = true, Radius = 0.62f, Height = 2.05f, Center = new Vector3(0f, 1.02f, 0f) });

        // The same 0.9 has to go to EnemyHealthBar below. It shifts the fill by half of the
        // missing width, 0.225 at half health, and with another width the left end would drift.
        var bar = HealthBarModel.Build(root.Transform, new Vector3(0f, 2.25f, 0f), 0.9f, out var fill);

        root.AddComponent(new CharacterMotor { Radius = 0.5f, Height = Height, Center = new Vector3(0f, Height / 2f, 0f) });
        // The hit window runs from 0.5 to 0.75 s of a 1.3 s swing, which leaves 0.55 s after it.
        // Taking these from EnemyAnimation keeps them in step with the Attack state, whose length
        // is the same SwingSeconds.
        root.AddComponent(new EnemyCharacter
        {
            MaxHealth = BaseHealth,
            Weapon = weapon,
            SightRange = 14f,
            LoseSightRange = 18f,
            AttackReach = 1.45f,
            MoveSpeed = 2.6f,
            ChargeSpeed = 4.5f,
            SwingDuration = EnemyAnimation.SwingSeconds,
            WeaponActiveFrom = EnemyAnimation.WindUpSeconds,
            WeaponActiveTo = EnemyAnimation.StrikeEndSeconds,
            AttackInterval = 2.6f,
            AttackIntervalJitter = 0.6f,
        });
        // Gets the glint and the club's renderers; the list is copied here, so the club must be
        // complete by now.
        root.AddComponent(new WindUpTell { Glint = glint, Club = [.. clubParts] });
        // Set above the health bar, which is at 2.25, so that the two do not start in the same
        // place.
        root.AddComponent(new DamageNumbers { Height = 2.5f });
        root.AddComponent(new HitStop());
        root.AddComponent(new HitResponse());
        root.AddComponent(new GarbageCollector());
        root.AddComponent(new Animator { Controller = EnemyAnimation.Melee });
        // The poser gets the joints, not the meshes, so parts can be changed freely as long as
        // these six joints stay.
        root.AddComponent(new MeleePoser { Body = body, Head = head, ArmLeft = armLeft, ArmRight = armRight, LegLeft = legLeft, LegRight = legRight });
        // HitFlash stores the materials once, in OnCreate, and swaps them by index, so the
        // renderers must be complete here.
        root.AddComponent(new HitFlash { Renderers = [.. renderers] });
        root.AddComponent(new EnemyHealthBar { Bar = bar, Fill = fill, Width = 0.9f });
        root.AddComponent(new BlobShadow { Radius = 0.7f, Opacity = 0.5f });
        root.AddComponent(new AudioSource());
        root.AddComponent(new CharacterSounds { Death = SoundBank.Shared.EnemyDeath });
        return root;

        Transform Arm(string name, Transform parent, float side)
        {
            // Shoulders are children of Body at 0.75 + 0.55 = 1.3 above the floor. The arm's parts
            // hang below the joint, so turning it swings the arm from the shoulder.
            var shoulder = Joint(name, parent, new Vector3(0.45f * side, 0.55f, 0f));
            Part("Arm", Shapes.Pill, Hide, new Vector3(0f, -0.3f, 0f), new Vector3(0.2f, 0.3f, 0.2f), shoulder);
            Part("Band", Shapes.Ring, Wood, new Vector3(0f, -0.45f, 0f), new Vector3(0.24f, 0.5f, 0.24f), shoulder);
            Part("Fist", Shapes.Ball, Belly, new Vector3(0f, -0.62f, 0f), new Vector3(0.26f), shoulder);
            return shoulder;
        }

        Transform Leg(string name, Transform parent, float side)
        {
            // The hip is level with Body's origin at 0.75, and the foot's centre is 0.68 lower, at
            // 0.07 above the floor.
            var hip = Joint(name, parent, new Vector3(0.22f * side, 0f, 0f));
            Part("Leg", Shapes.Pill, Hide, new Vector3(0f, -0.35f, 0f), new Vector3(0.24f, 0.26f, 0.24f), hip);
            Part("Foot", Shapes.Ball, Belly, new Vector3(0f, -0.68f, -0.06f), new Vector3(0.3f, 0.16f, 0.38f), hip);
            return hip;
        }

        // Adds the renderer list and picks glowing or toon paint. FigureParts is spelled out
        // because a bare Part here would name this local function.
        void Part(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform parent, Quaternion? rotation = null, bool glow = false) =>
            FigureParts.Part(renderers, name, mesh, glow ? Paint.Glow(color, 0.8f) : Paint.Toon(color), position, scale, parent, rotation);
    }
}
