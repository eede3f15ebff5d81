/*
 * Fills a SceneBuilder with a small outdoor play area in a single pass and keeps no state of its
 * own. Build sets the light first, then the floor, the tiles and the blocks, then the character,
 * the dummy and the launcher, and last the camera and the back control. The costume is the one
 * thing read from outside, by an index in the world's store, so a new choice shows only when the
 * scene is built again.
 */
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// Scene 15, the character demo: the heroine in the chosen costume driven by the demo controller
/// on a tiled floor with a few blocks, paper birds flying over, a sparring dummy that plays its
/// two states, and the free-look follow camera (H switches to flying it).
/// </summary>
public static class CharacterDemoScene
{
    public const int Index = 15;
    public const string Name = "Character Demo";

    public static void Build(SceneBuilder b)
    {
        ArgumentNullException.ThrowIfNull(b);
        ShowcaseKit.Light(b, new SceneLook
        {
            AmbientLight = new Color(0.52f, 0.55f, 0.6f),
            SkyTop = Color.FromHex("#3C7BD6"),
            SkyHorizon = Color.FromHex("#CFE6F5"),
            SkyGround = Color.FromHex("#7D8A80"),
            FogStart = 30f,
            FogEnd = 90f,
        }, new Vector3(-0.4f, -0.85f, -0.35f));

        var ground = b.Create("Ground");
        // The collider is 1 unit thick and centred at y = -0.5, so its top lies at y = 0. The
        // floor picture is a child raised by 0.5, which brings it to that same height.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(80f, 1f, 80f) });
        Primitive.Create("Floor", Mesh.Plane(8), Material.Toon(Color.FromHex("#8FC27A")), new Vector3(0f, 0.5f, 0f), new Vector3(80f, 1f, 80f), ground.Transform);
        var tiles = Material.Toon(Color.FromHex("#7AAE66"));
        // Tiles go where x + z is even, 41 of the 81 cells. In C# an odd negative sum gives -1, so
        // comparing with 0 is right on both sides of the origin. They lie at y = 0.01 to stay
        // clear of the floor's plane.
        for (var x = -4; x <= 4; x++)
            for (var z = -4; z <= 4; z++)
                if ((x + z) % 2 == 0)
                    b.Add(Primitive.Create($"Tile {x} {z}", Mesh.Plane(1), tiles, new Vector3(x * 3f, 0.01f, z * 3f), new Vector3(3f, 1f, 3f)));
        Block(b, "Block A", new Vector3(-5f, 0f, -6f), new Vector3(2f, 1.2f, 2f), "#E6A157");
        Block(b, "Block B", new Vector3(6f, 0f, -4f), new Vector3(1.5f, 2.4f, 1.5f), "#6FA8DC");
        Block(b, "Block C", new Vector3(-7f, 0f, 5f), new Vector3(3f, 0.6f, 1.2f), "#C27BA0");

        var costume = CostumeTable.Get(StoreKeys.ReadIndex(b.World.Store, StoreKeys.SelectedCostume, CostumeTable.Count));
        b.Add(DemoCharacter.Build(b.World, costume));
        b.Add(SparringDummy.Build(new Vector3(2.6f, 0f, -2.4f)));
        b.Create("Flyer Launcher").AddComponent(new FlyerLauncher());

        var camera = b.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(3f, 3f, 0f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 55f, Far = 150f });
        camera.AddComponent(new CameraControl { defaultCam = camera });

        ShowcaseKit.BackControl(b);
    }

    /// <summary>
    /// The foot is the centre of the block's base, so the centre goes up by half the height: Block
    /// B, 2.4 high, is centred at y = 1.2. The shadow follows the longer horizontal side, 3 giving
    /// a radius of 1.8 for Block C.
    /// </summary>
    private static void Block(SceneBuilder b, string name, Vector3 foot, Vector3 size, string colour)
    {
        var block = b.Add(Primitive.Create(name, Shapes.Box, Material.Toon(Color.FromHex(colour)), foot + new Vector3(0f, size.Y / 2f, 0f), size));
        block.AddComponent(new BoxCollider());
        block.AddComponent(new BlobShadow { Radius = MathF.Max(size.X, size.Z) * 0.6f, Opacity = 0.35f });
    }
}
