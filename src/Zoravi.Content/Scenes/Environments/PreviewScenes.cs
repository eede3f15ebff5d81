/*
 * Registers named scenes that show environments and characters without playing through the levels.
 * Register pairs each name with a lambda that calls one of the private builders, and the
 * environment list drives one orbiting scene per entry. Each builder runs an environment's Build
 * first, then adds its characters, any health bar and its own main camera, since the environment
 * code shown here creates no camera. The boss, blink and line-up scenes use fixed cameras, while
 * the environment scenes attach a PreviewOrbit.
 */
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// Scenes for looking at models and environments on screen (`--scene preview-…`): an environment
/// seen from a camera circling it, or the later levels' characters lined up on one. Not part of
/// the game's scene order.
/// </summary>
public static class PreviewScenes
{
    /// <summary>
    /// Prefixes every name registered here, so Meadow becomes "preview-Meadow".
    /// </summary>
    public const string Prefix = "preview-";
    public const string Characters = Prefix + "characters";

    /// <summary>The environments a preview scene exists for.</summary>
    public static IReadOnlyList<(string Name, Action<SceneBuilder> Build)> Environments { get; } =
    [
        (MeadowEnvironment.Name, MeadowEnvironment.Build),
        (ForestEnvironment.Name, ForestEnvironment.Build),
        (CanyonEnvironment.Name, CanyonEnvironment.Build),
        (RuinsEnvironment.Name, RuinsEnvironment.Build),
        (CavernEnvironment.Name, CavernEnvironment.Build),
        (ShoreEnvironment.Name, ShoreEnvironment.Build),
        (CitadelEnvironment.Name, CitadelEnvironment.Build),
    ];

    /// <summary>
    /// Adds the scenes to the catalog by name. Boss variants differ only in the flags they pass:
    /// the plain name fights, "-still" leaves the boss alone, and "-rage" fights with a wounded
    /// boss.
    /// </summary>
    public static void Register(SceneCatalog catalog)
    {
        // The loop variables are new on each pass, so each lambda keeps its own build method
        // rather than the last one in the list.
        foreach (var (name, build) in Environments)
            catalog.AddNamed(Prefix + name, b => Environment(b, build));
        catalog.AddNamed(Characters, b => BuildCharacters(b, new Vector3(0.8f, 3.6f, 11.5f), new Vector3(0.8f, 1.7f, 0f)));
        catalog.AddNamed(Prefix + "boss", b => BuildBoss(b, fight: true));
        catalog.AddNamed(Prefix + "boss-still", b => BuildBoss(b, fight: false));
        catalog.AddNamed(Prefix + "blink", BuildBlink);
        // Both story bosses share one builder, so each row supplies what differs: scene name,
        // ground, model and the title for the health bar. A further row would gain all three
        // variants.
        foreach (var (name, environment, model, title) in (ReadOnlySpan<(string, Action<SceneBuilder>, Template, string)>)
            [("tyrant", ShoreEnvironment.Build, ShoreTyrantModel.Template, ShoreTyrantModel.DisplayName), ("sovereign", CitadelEnvironment.Build, CitadelSovereignModel.Template, CitadelSovereignModel.DisplayName)])
        {
            catalog.AddNamed(Prefix + name, b => BuildStoryBoss(b, environment, model, title, fight: true, wounded: false));
            catalog.AddNamed(Prefix + name + "-still", b => BuildStoryBoss(b, environment, model, title, fight: false, wounded: false));
            catalog.AddNamed(Prefix + name + "-rage", b => BuildStoryBoss(b, environment, model, title, fight: true, wounded: true));
        }
        // The same line-up as the characters scene, seen from about a third of the distance.
        catalog.AddNamed(Prefix + "close", b => BuildCharacters(b, new Vector3(1.4f, 1.6f, 3.6f), new Vector3(1.2f, 0.8f, 0f)));
    }

    private static void Environment(SceneBuilder b, Action<SceneBuilder> build)
    {
        build(b);
        var camera = b.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera { FieldOfView = 60f, Far = 220f });
        // Height is added to Centre, so the camera circles at Y 15. At 9 degrees a second, a full
        // turn takes 40 seconds.
        camera.AddComponent(new PreviewOrbit { Centre = new Vector3(0f, 1f, 0f), Radius = 26f, Height = 14f, DegreesPerSecond = 9f });
    }

    /// <summary>The boss with its bar; fighting a heroine who stands still, or alone and idle.</summary>
    private static void BuildBoss(SceneBuilder b, bool fight)
    {
        CanyonEnvironment.Build(b);
        var boss = b.Add(CanyonWardenModel.Template.Build());
        boss.Transform.Position = new Vector3(0f, 0f, -3f);
        // The boss's heading of 200 degrees and the heroine's 20 are half a turn apart, so they
        // point opposite ways, each towards the other's side.
        boss.Transform.Rotation = PoseMath.Euler(0f, 200f, 0f);
        if (fight)
        {
            var heroine = b.Add(HeroineModel.Template(0).Build());
            heroine.Transform.Position = new Vector3(1.2f, 0f, 1.2f);
            heroine.Transform.Rotation = PoseMath.Euler(0f, 20f, 0f);
            // Set only when there is a heroine to fight. The null-forgiving lookup relies on the
            // template carrying a WardenBrain; without one this line throws.
            boss.GetComponent<WardenBrain>()!.EngageDelay = 0.5f;
        }
        var canvas = b.Add(UiKit.Canvas("HUD", sortOrder: 0));
        // The bar reads from the boss's Character, so the boss must be built before it, in the
        // idle variant as well.
        BossHealthBar.Build(canvas, CanyonWardenModel.DisplayName, boss.GetComponent<Zoravi.Platform.Character>()!);
        var camera = b.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(7f, 4.5f, 11f);
        camera.Transform.LookAt(new Vector3(0f, 1.8f, -1f));
        camera.AddComponent(new Camera { FieldOfView = 55f, Far = 200f });
    }

    /// <summary>Teleporters closing on a heroine who stands still, blinking round her.</summary>
    private static void BuildBlink(SceneBuilder b)
    {
        RuinsEnvironment.Build(b);
        var heroine = b.Add(HeroineModel.Template(0).Build());
        heroine.Transform.Position = new Vector3(0f, 0f, 2f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-8f, -9f), (9f, -8f)])
        {
            var blinker = BlinkerModel.Template.Build();
            // Removed before the blinker joins the scene, because this preview has no level to
            // report a death to. Inactive children are searched too, so none is left behind on a
            // hidden part.
            foreach (var gc in blinker.GetComponentsInChildren<GarbageCollector>(includeInactive: true)) b.World.Destroy(gc);
            blinker.Transform.Position = new Vector3(x, 0f, z);
            blinker.GetComponent<BlinkerBrain>()!.BlinkInterval = 2.5f;
            b.Add(blinker);
        }
        var camera = b.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 6f, 13f);
        camera.Transform.LookAt(new Vector3(0f, 1f, -2f));
        camera.AddComponent(new Camera { FieldOfView = 55f, Far = 200f });
    }

    /// <summary>A later boss on its ground with its bar: fighting a heroine who stands still (wounded into its second phase if asked), or alone and idle.</summary>
    private static void BuildStoryBoss(SceneBuilder b, Action<SceneBuilder> environment, Template model, string title, bool fight, bool wounded)
    {
        // Whichever environment was passed in runs first, and the positions below are the same on
        // each ground.
        environment(b);
        var boss = b.Add(model.Build());
        boss.Transform.Position = new Vector3(0f, 0f, -3f);
        boss.Transform.Rotation = PoseMath.Euler(0f, 200f, 0f);
        if (fight)
        {
            var heroine = b.Add(HeroineModel.Template(0).Build());
            heroine.Transform.Position = new Vector3(1.2f, 0f, 1.6f);
            heroine.Transform.Rotation = PoseMath.Euler(0f, 20f, 0f);
            // Looks for BossBrain, not the WardenBrain used in BuildBoss, so a model passed here
            // with fight set must carry a BossBrain or this throws.
            boss.GetComponent<BossBrain>()!.EngageDelay = 0.5f;
        }
        // PreviewWound strikes in OnStart for 60 percent of maximum health, cut down to a whole
        // number: 101 health gives a hit of 60. It turns the hit reaction off.
        if (wounded) boss.AddComponent(new PreviewWound());
        var canvas = b.Add(UiKit.Canvas("HUD", sortOrder: 0));
        BossHealthBar.Build(canvas, title, boss.GetComponent<Zoravi.Platform.Character>()!);
        var camera = b.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(7f, 4.5f, 11f);
        camera.Transform.LookAt(new Vector3(0f, 1.8f, -1f));
        camera.AddComponent(new Camera { FieldOfView = 55f, Far = 200f });
    }

    /// <summary>
    /// Takes the camera's position and target as parameters, so that one cast serves both the wide
    /// and the close scene.
    /// </summary>
    private static void BuildCharacters(SceneBuilder b, Vector3 eye, Vector3 lookAt)
    {
        RuinsEnvironment.Build(b);
        (Template Model, float X, float Yaw)[] lineup =
        [
            (MeleeEnemyModel.Template, -5f, 20f),
            (BlinkerModel.Template, -2.6f, 10f),
            (CanyonWardenModel.Template, 6.5f, -25f),
        ];
        foreach (var (model, x, yaw) in lineup)
        {
            var obj = model.Build();
            // No level here to report a death to.
            foreach (var gc in obj.GetComponentsInChildren<GarbageCollector>(includeInactive: true)) b.World.Destroy(gc);
            obj.Transform.Position = new Vector3(x, 0f, 0f);
            // Yaw in the table is an offset from a half turn: the entries 20, 10 and -25 become
            // 200, 190 and 155 degrees.
            obj.Transform.Rotation = PoseMath.Euler(0f, 180f + yaw, 0f);
            b.Add(obj);
        }
        // Pip caged, and Pip freed (no container: saved from the first frame).
        var cage = b.Add(CageModel.Template.Build());
        // Placed before Pip, whose position is copied from the cage below; moving the cage after
        // that copy would leave him behind.
        cage.Transform.Position = new Vector3(0.2f, 0f, 0f);
        var caged = b.Add(PipModel.Template.Build());
        caged.Transform.Position = cage.Transform.Position;
        caged.Transform.Rotation = PoseMath.Euler(0f, 160f, 0f);
        // Hands over this very cage object, which is what sets the caged Pip apart from the freed
        // one, built from the same template.
        caged.GetComponent<NPCmanager>()!.EnemyContainer = cage;
        var freed = b.Add(PipModel.Template.Build());
        freed.Transform.Position = new Vector3(2.2f, 0f, 0.5f);
        freed.Transform.Rotation = PoseMath.Euler(0f, 200f, 0f);

        var camera = b.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = eye;
        camera.Transform.LookAt(lookAt);
        camera.AddComponent(new Camera { FieldOfView = 50f, Far = 200f });
    }
}
