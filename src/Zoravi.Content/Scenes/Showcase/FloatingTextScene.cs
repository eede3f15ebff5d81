using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// Scene 16, the floating text demo: a click on the ground or a block makes a "+N" label there
/// from the template the three buttons choose; the touch orbit camera turns while the screen is
/// held and orbits by itself after a second untouched.
/// </summary>
public static class FloatingTextScene
{
    public const int Index = 16;
    public const string Name = "Floating Text";

    /// <summary>The three label templates in the order of the spawner's buttons.</summary>
    public static IReadOnlyList<Template> Labels { get; } =
    [
        new("Floating Text", () => RisingLabel(Palette.Gold, withCoin: false)),
        new("Floating text with object", () => RisingLabel(Color.FromHex("#9CF2FF"), withCoin: true)),
        new("3D text", BigLabel),
    ];

    public static void Build(SceneBuilder b)
    {
        ArgumentNullException.ThrowIfNull(b);
        ShowcaseKit.Light(b, new SceneLook
        {
            AmbientLight = new Color(0.5f, 0.48f, 0.58f),
            SkyTop = Color.FromHex("#2B3F8C"),
            SkyHorizon = Color.FromHex("#E9B9C8"),
            SkyGround = Color.FromHex("#5A4C6B"),
            FogStart = 25f,
            FogEnd = 70f,
        }, new Vector3(0.35f, -0.8f, -0.5f));

        var ground = b.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(60f, 1f, 60f) });
        Primitive.Create("Floor", Mesh.Plane(8), Material.Toon(Color.FromHex("#6D5C8E")), new Vector3(0f, 0.5f, 0f), new Vector3(60f, 1f, 60f), ground.Transform);
        b.Add(Primitive.Create("Dais", Shapes.Tube, Material.Toon(Color.FromHex("#8C7AB8")), new Vector3(0f, 0.1f, 0f), new Vector3(5f, 0.2f, 5f))).AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 1f });
        Prop(b, "Crate", Shapes.Box, new Vector3(-2.5f, 0.6f, -1f), new Vector3(1.2f), "#E0A15A", new BoxCollider());
        Prop(b, "Orb", Shapes.Ball, new Vector3(2.2f, 0.8f, -1.5f), new Vector3(1.6f), "#6FC3DF", new SphereCollider());
        Prop(b, "Pillar", Shapes.Tube, new Vector3(0.5f, 1.25f, -3.5f), new Vector3(0.9f, 2.5f, 0.9f), "#F2E2C4", new CapsuleCollider { Radius = 0.5f, Height = 1f });
        Prop(b, "Block", Shapes.Box, new Vector3(3.2f, 0.4f, 2f), new Vector3(1.6f, 0.8f, 1.2f), "#D97A9A", new BoxCollider());

        var target = b.Create("Orbit Target");
        target.Transform.Position = new Vector3(0f, 1f, 0f);
        var camera = b.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 4.2f, 8.5f);
        camera.Transform.LookAt(target.Transform.Position);
        camera.AddComponent(new Camera { FieldOfView = 50f, Far = 120f });
        var orbit = camera.AddComponent(new CameraRotateNew { targetObject = target.Transform, averageDistance = 8.3f, maxDistance = 16f, minDistance = 3f });

        // The whole screen is the touch area the camera turns with; the back button lies above it.
        var touchCanvas = b.Add(UiKit.Canvas("Touch UI"));
        var area = UiKit.Fill(touchCanvas, "TouchArea");
        UiKit.Image(area, Color.Clear, catchesPointer: true);
        area.AddComponent(new PointerEvents()).OnDown(orbit.IsTouching).OnUp(orbit.IsNotTouching);

        b.Create("Spawner").AddComponent(new Spawner { TextFloat = [.. Labels] });
        ShowcaseKit.BackControl(b);
    }

    private static void Prop(SceneBuilder b, string name, Mesh mesh, Vector3 position, Vector3 size, string colour, Collider collider)
    {
        var prop = b.Add(Primitive.Create(name, mesh, Material.Toon(Color.FromHex(colour)), position, size));
        prop.AddComponent(collider);
        prop.AddComponent(new BlobShadow { Radius = MathF.Max(size.X, size.Z) * 0.6f, Opacity = 0.35f });
    }

    /// <summary>A label that rises and slows, fading at its end; with a spinning coin beside it if asked.</summary>
    private static GameObject RisingLabel(Color colour, bool withCoin)
    {
        var root = new GameObject();
        root.AddComponent(new Floating { PositionDirection = new Vector3(0f, 2.4f, 0f), PositionMult = new Vector3(0f, -1.6f, 0f) });
        var text = new GameObject("Text", root);
        text.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        text.AddComponent(new TextMesh { CharacterSize = 0.42f, Color = colour });
        text.AddComponent(new FloatingText { LifeTime = 1.6f, FadeEnd = true, TextColor = colour });
        if (withCoin)
        {
            var coin = Primitive.Create("Coin", Shapes.Tube, Material.Glowing(Palette.Gold, Palette.Gold * 0.5f), new Vector3(-0.55f, 0.3f, 0f), new Vector3(0.32f, 0.05f, 0.32f), root.Transform);
            coin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            coin.AddComponent(new CameraRotation { Speed = new Vector3(0f, 0f, 360f) });
        }
        return root;
    }

    /// <summary>A big label that stands where it was made, read from the camera, and fades out.</summary>
    private static GameObject BigLabel()
    {
        var root = new GameObject();
        root.Transform.LocalPosition = Vector3.Zero;
        root.AddComponent(new TextMesh { CharacterSize = 0.9f, Color = Color.FromHex("#FF7A59") });
        root.AddComponent(new FloatingText { LifeTime = 2.4f, FadeEnd = true, TextColor = Color.FromHex("#FF7A59") });
        return root;
    }
}
