/*
 * Builds the scene for combat tests in code. Catalog registers Build under SceneIndex; Build makes
 * the ground, HUD, Master object, camera, input and enemies in that order and runs the setup's
 * Extra last, so Extra can find and change what is there. The heroine is not placed directly: she
 * goes to ZoraviController as costume templates together with the spawn point. Order carries
 * meaning in several lists, since buttons and the heroine's children are picked by index.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests;

/// <summary>
/// A small arena wired like a level for the heroine's side: ground, the "Master" object with the
/// player ability controller and its six buttons (overlay as child 0), the follow camera, the
/// hero input and melee enemies laid out as the enemy template is.
/// </summary>
public static class CombatFixture
{
    public const int SceneIndex = 1;
    public const float HeroineCapsuleHeight = 1.5f;
    public const int HeroineBaseHealth = 200;
    public const int EnemyHealth = 400;
    /// <summary>
    /// Must equal the index at which BuildHeroineAnimator adds its "Attacks" layer.
    /// </summary>
    public const int AttackLayer = 7;

    /// <summary>Melee weapons hit this volume; bat projectiles skip it (by their collision mask) to reach her capsule.</summary>
    public const int HeroineHitVolumeLayer = 9;

    /// <summary>
    /// Build assigns the buttons to the controller by index, 0 for Attack up to 5 for BubbleBlast,
    /// so another order here would wire the wrong buttons.
    /// </summary>
    public static readonly string[] ButtonNames = ["Attack", "OmegaFlame", "WarpFire", "RockWave", "ForceField", "BubbleBlast"];
    public static readonly string[] AttackStates = ["A01", "A02", "A03", "A04", "A05", "B01"];

    /// <summary>
    /// The setup is captured, so whenever the catalogue runs this builder the scene is made anew
    /// from the same values.
    /// </summary>
    public static SceneCatalog Catalog(CombatSetup setup) => new SceneCatalog().Add(SceneIndex, "Combat", b => Build(b, setup));

    public static void Build(SceneBuilder b, CombatSetup setup)
    {
        Ground(b);

        var hud = b.Create("HUD");
        hud.AddComponent(new Canvas());
        hud.AddComponent(new RectTransform()).Stretch();
        var avatar = new GameObject("Avatar", hud);
        avatar.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(20f, 20f), new Vector2(120f, 120f));
        avatar.AddComponent(new UiImage());
        var buttons = new GameObject[ButtonNames.Length];
        for (var i = 0; i < buttons.Length; i++) buttons[i] = AttackButton(hud, ButtonNames[i] + "Button", i);

        // Made before the controller, which receives position and rotation through this transform.
        var spawn = b.Create("SpawnPoint").Transform;
        spawn.Position = setup.SpawnPosition;
        spawn.Rotation = setup.SpawnRotation;
        var master = b.Create("Master");
        master.Tag = GameTags.Master;
        // An effect from the setup wins. Its key must match the name used below exactly, otherwise
        // a marker takes its place.
        Template Effect(string name) => setup.Effects.GetValueOrDefault(name) ?? Marker(name);
        // Both costumes come from the same template code and differ only in the root's name, so a
        // test meets the same layout with either.
        master.AddComponent(new ZoraviController
        {
            Costumes = [Heroine("Heroine 0"), Heroine("Heroine 1")],
            SpawnPoint = spawn,
            AnimeAvatarContainer = avatar,
            AnimeAvatarImages = [Sprite.Picture("avatar-0"), Sprite.Picture("avatar-1")],
            JoyStick = new GameObject("JoyStick", hud),
            AttackButton = buttons[0],
            OmegaFlameButton = buttons[1],
            WarpFireButton = buttons[2],
            RockWaveButton = buttons[3],
            ForceFieldButton = buttons[4],
            BubbleBlastButton = buttons[5],
            OmegaFlamePrefab = Effect("OmegaFlame"),
            WarpFirePrefab = Effect("WarpFire"),
            RockWavePrefab = Effect("RockWave"),
            ForceFieldPrefab = Effect("ForceField"),
            BubbleBlastPrefab = Effect("BubbleBlast"),
            BasicAttackPrefab = Effect("BasicAttack"),
        });

        var camera = b.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera());
        var follow = camera.AddComponent(new FollowCamera());
        // The input gets this same follow camera because movement is relative to its yaw.
        b.Create("Hero Input").AddComponent(new HeroInput { Camera = follow });

        var group = b.Create("Enemies");
        for (var i = 0; i < setup.Enemies.Length; i++)
        {
            var enemy = Enemy($"Enemy {i}", setup.EnemyBrains);
            // Setup positions are world positions; keeping the world position while parenting
            // means the group's own transform cannot shift them.
            enemy.Transform.Position = setup.Enemies[i];
            enemy.Transform.SetParent(group.Transform, worldPositionStays: true);
        }
        setup.Extra?.Invoke(b);
    }

    public static void Ground(SceneBuilder b)
    {
        var ground = b.Create("Ground");
        // The box is 1 thick and centred at −0.5, so its top lies at height 0, level with the feet
        // of the characters.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(200f, 1f, 200f) });
    }

    /// <summary>A button as the cooldown expects: button, pointer-event trigger, overlay image as child 0 (hidden, fill 0).</summary>
    public static GameObject AttackButton(GameObject canvas, string name, int slot)
    {
        var button = new GameObject(name, canvas);
        // Placed from the corner at anchor (1, 1), each slot 110 further left, which leaves 10
        // between buttons 100 wide: slot 0 is at −100 and slot 5 at −650.
        button.AddComponent(new RectTransform()).Place(new Vector2(1f, 1f), new Vector2(-100f - slot * 110f, -100f), new Vector2(100f, 100f));
        button.AddComponent(new UiImage());
        button.AddComponent(new UiButton());
        button.AddComponent(new PointerEvents());
        var overlay = new GameObject("Cooldown", button);
        overlay.AddComponent(new RectTransform()).Stretch();
        overlay.AddComponent(new UiImage { FillAmount = 0f, FillMethod = FillMethod.Radial360 });
        overlay.SetActive(false);
        return button;
    }

    /// <summary>An effect that does nothing but mark where and how it was made.</summary>
    public static Template Marker(string name) => new($"FX {name}", () => new GameObject());

    /// <summary>
    /// Built once and shared by the heroine templates. Static initialisers run in the order they
    /// are written, so this has to stay below AttackStates, which would otherwise still be null
    /// while the animator is built.
    /// </summary>
    public static AnimatorController HeroineAnimator { get; } = BuildHeroineAnimator();

    /// <summary>The heroine's layout: ten children, the hit volume at 3, spawn points 4 to 9.</summary>
    public static Template Heroine(string name) => new(name, () =>
    {
        var root = new GameObject(name) { Tag = HeroController.PlayerTag };
        // With the centre at half the height, 0.75, the capsule's bottom is at the root's origin,
        // so the root's position is where her feet are.
        root.AddComponent(new CharacterMotor { Height = HeroineCapsuleHeight, Radius = 0.35f, Center = new Vector3(0f, HeroineCapsuleHeight / 2f, 0f) });
        root.AddComponent(new HeroController { MaxHealth = HeroineBaseHealth });
        root.AddComponent(new Animator { Controller = HeroineAnimator });
        // The root has a receiver besides the one on the hit volume, so a hit on her capsule finds
        // one too.
        root.AddComponent(new RK_DamageReciever());
        string[] children = ["Body", "Head", "Hair", "HitVolume", "OmegaFlamePoint", "WarpFirePoint", "RockWavePoint", "ForceFieldPoint", "BasicAttackPoint", "BubbleBlastPoint"];
        for (var i = 0; i < children.Length; i++)
        {
            // The first four children stay at the root's origin. From index 4 on X grows by 0.1,
            // so OmegaFlamePoint has X 0 and BubbleBlastPoint, index 9, has 0.5.
            var child = new GameObject(children[i], root);
            // Spawn points sit in front at chest height, each a little apart so tests can tell them apart.
            if (i >= 4) child.Transform.LocalPosition = new Vector3(0.1f * (i - 4), 1f, -0.5f);
        }
        // Relies on the order of the names above: one inserted before "HitVolume" would give the
        // tag, layer and collider to the wrong child.
        var hit = root.Transform.GetChild(3).GameObject;
        hit.Tag = "CustomEnemyDamage";
        hit.Layer = HeroineHitVolumeLayer;
        hit.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        // As a trigger it reports overlaps without blocking movement. Its radius reaches 0.1
        // beyond the capsule's 0.35, so a weapon coming from the side meets it first.
        hit.AddComponent(new SphereCollider { Radius = 0.45f, IsTrigger = true });
        hit.AddComponent(new RK_DamageReciever());
        return root;
    });

    /// <summary>A melee enemy as the template has it: root tagged "LookAtEnemy", hit volume "CustomEnemy", weapon volume with the fixed dealer.</summary>
    public static GameObject Enemy(string name, bool brain)
    {
        var root = new GameObject(name) { Tag = Character.LookAtEnemyTag };
        root.AddComponent(new CharacterMotor { Height = 2f, Radius = 0.5f, Center = new Vector3(0f, 1f, 0f) });
        var hit = new GameObject("HitVolume", root) { Tag = "CustomEnemy" };
        hit.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // Slightly wider than the motor's 0.5, so the hit volume stands out from the body that
        // blocks movement.
        hit.AddComponent(new CapsuleCollider { Height = 2f, Radius = 0.55f, IsTrigger = true });
        hit.AddComponent(new RK_DamageReciever());
        var weapon = new GameObject("Weapon", root);
        weapon.Transform.LocalPosition = new Vector3(0f, 1f, -1.2f);
        // Centred 1.2 in front and 1.2 long, it covers 0.6 to 1.8 ahead of the enemy and so starts
        // just outside its body radius of 0.5.
        weapon.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.6f, 1.2f), IsTrigger = true });
        weapon.AddComponent(new RK_DamageInflictor());
        // Added after the weapon object exists, because the character is handed it here.
        root.AddComponent(new EnemyCharacter { MaxHealth = EnemyHealth, UseMeleeBrain = brain, Weapon = weapon });
        return root;
    }

    private static AnimatorController BuildHeroineAnimator()
    {
        var builder = AnimatorController.Create("Heroine").Float("InputMagnitude").Bool("IsFlying").Bool("IsDead").Trigger("Hit");
        // Layers 0 to 6 do nothing but idle; they fill the places below, so that the attack layer
        // lands at index 7.
        for (var layer = 0; layer < AttackLayer; layer++)
            builder.Layer(layer == 0 ? "Base Layer" : $"Layer {layer}", l => l.State("Idle", 1f, loop: true));
        builder.Layer("Attacks", l =>
        {
            // The resting state of this layer, to which each attack returns.
            l.State("Empty", 1f, loop: true);
            foreach (var state in AttackStates)
            {
                l.State(state, 1f, tag: "Attack");
                // Exit time 1 is one full pass of the one-second state, and a fade of 0 switches
                // at once, so an attack that is left to run lasts 1 s.
                l.Transition(state, "Empty", t => t.ExitTime(1f).Fade(0f));
            }
        });
        return builder.Build();
    }
}
