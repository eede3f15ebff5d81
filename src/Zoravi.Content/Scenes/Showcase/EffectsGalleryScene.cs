using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// Scene 14, the effects gallery: every effect of the game in one list that the effects browser
/// steps through. An orthographic camera looks along −z at a flat backdrop; the backdrop, the two
/// arrows and the instruction sign are flat objects with 2D colliders behind the plane z = 0,
/// where the effects play.
/// </summary>
public static class EffectsGalleryScene
{
    public const int Index = 14;
    public const string Name = "Effects Gallery";

    /// <summary>The six abilities, the impacts, the enemies' and the bosses' effects, in browsing order.</summary>
    public static IReadOnlyList<Template> Effects { get; } =
    [
        AbilityEffects.BasicAttack,
        AbilityEffects.WarpFire,
        AbilityEffects.ForceField,
        AbilityEffects.RockWave,
        AbilityEffects.BubbleBlast,
        AbilityEffects.OmegaFlame,
        ImpactEffects.Fire,
        ImpactEffects.Omega,
        ImpactEffects.Shield,
        ImpactEffects.Spark,
        ImpactEffects.BubblePop,
        ImpactEffects.Bat,
        ImpactEffects.Rock,
        EnemyEffects.BatProjectile,
        BlinkerModel.BlinkFlash,
        BossEffects.SlamShockwave,
        BossEffects.Boulder,
        CageModel.BreakBurst,
        ReviveShockwave.RingBurst,
    ];

    /// <summary>Half the view's height in world units; the view is 16:9, so about ±8.9 across.</summary>
    public const float ViewSize = 5f;

    private static readonly Quaternion FacingViewer = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public static void Build(SceneBuilder b)
    {
        ArgumentNullException.ThrowIfNull(b);
        var camera = b.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, 12f);
        camera.AddComponent(new Camera { Orthographic = true, OrthographicSize = ViewSize, Near = 0.1f, Far = 60f });
        ShowcaseKit.Light(b, new SceneLook
        {
            AmbientLight = new Color(0.55f, 0.5f, 0.65f),
            SkyTop = Color.FromHex("#120E2A"),
            SkyHorizon = Color.FromHex("#2A1F55"),
            SkyGround = Color.FromHex("#0C0A1C"),
            FogEnabled = false,
        }, new Vector3(-0.3f, -0.5f, -0.8f));

        Flat(b, GameManager.Background, Mesh.Plane(1), Color.FromHex("#231B4A"), new Vector3(0f, 0f, -6f), new Vector2(19f, 10.5f));
        Flat(b, "Stage", Shapes.ThinRing, Color.FromHex("#3A2E78"), new Vector3(0f, -0.8f, -5.5f), new Vector2(6f, 6f), collider: false);
        Arrow(b, GameManager.ArrowLeft, new Vector3(-7.6f, -0.8f, -2f), pointsLeft: true);
        Arrow(b, GameManager.ArrowRight, new Vector3(7.6f, -0.8f, -2f), pointsLeft: false);
        Sign(b);

        var labelObject = b.Create("Effect Name");
        labelObject.Transform.Position = new Vector3(0f, 3.9f, -1f);
        var label = labelObject.AddComponent(new TextMesh { CharacterSize = 0.62f, Color = Palette.Gold, FaceCamera = true });
        var hint = b.Create("Hint");
        hint.Transform.Position = new Vector3(0f, -4.3f, -1f);
        hint.AddComponent(new TextMesh { Text = "Click: play here   Space: play at centre", CharacterSize = 0.3f, Color = Palette.TextMuted, FaceCamera = true });

        var world = b.World;
        b.Create("Game Manager").AddComponent(new GameManager { text_fx_name = label, fx_prefabs = [.. Effects.Select(e => ForShow(world, e))] });
        ShowcaseKit.BackControl(b);
    }

    /// <summary>
    /// An effect as the gallery plays it: the same template with its damage dealers taken off,
    /// since there is no heroine whose damage they would deal and nothing to hit.
    /// </summary>
    public static Template ForShow(World world, Template effect) => new(effect.Name, () =>
    {
        var root = effect.Build();
        foreach (var obj in root.SelfAndDescendants())
            foreach (var c in obj.Components.ToArray())
                if (c is RK_ZoraviDamageInflictor or RK_DamageInflictor or RK_DamageInflictorNew) world.Destroy(c);
        return root;
    });

    /// <summary>A flat piece facing the viewer: an unturned object with the 2D collider, its picture a turned child.</summary>
    private static GameObject Flat(SceneBuilder b, string name, Mesh mesh, Color color, Vector3 position, Vector2 size, bool collider = true)
    {
        var obj = b.Create(name);
        obj.Transform.Position = position;
        if (collider) obj.AddComponent(new BoxCollider2D { Size = size });
        var picture = Primitive.Create("Picture", mesh, Material.Unlit(color), Vector3.Zero, new Vector3(size.X, 1f, size.Y), obj.Transform);
        picture.Transform.LocalRotation = FacingViewer;
        return obj;
    }

    private static void Arrow(SceneBuilder b, string name, Vector3 position, bool pointsLeft)
    {
        var arrow = b.Create(name);
        arrow.Transform.Position = position;
        arrow.AddComponent(new BoxCollider2D { Size = new Vector2(1.6f, 1.6f) });
        arrow.AddComponent(new ArrowPress());
        var disc = Primitive.Create("Disc", Mesh.Cylinder(16), Material.Unlit(Palette.Face), Vector3.Zero, new Vector3(1.5f, 0.1f, 1.5f), arrow.Transform);
        disc.Transform.LocalRotation = FacingViewer;
        var head = Primitive.Create("Head", Shapes.Spike, Material.Unlit(Palette.Gold), new Vector3(0f, 0f, 0.2f), new Vector3(0.8f, 0.9f, 0.8f), arrow.Transform);
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (pointsLeft ? 1f : -1f) * MathF.PI / 2f);
    }

    private static void Sign(SceneBuilder b)
    {
        var sign = b.Create(GameManager.Instructions);
        sign.Transform.Position = new Vector3(0f, 1.6f, -3f);
        sign.AddComponent(new BoxCollider2D { Size = new Vector2(9f, 2.6f) });
        var board = Primitive.Create("Board", Mesh.Plane(1), Material.Unlit(new Color(0.06f, 0.05f, 0.12f)), Vector3.Zero, new Vector3(9f, 1f, 2.6f), sign.Transform);
        board.Transform.LocalRotation = FacingViewer;
        var text = new GameObject("Text", sign);
        text.Transform.LocalPosition = new Vector3(0f, 0f, 0.1f);
        text.AddComponent(new TextMesh
        {
            Text = "Instructions\n← → or Z X: browse the effects\nclick the backdrop or press Space to play one\nclick this sign to put it away",
            CharacterSize = 0.3f,
            Color = Palette.Text,
            FaceCamera = true,
        });
    }
}
