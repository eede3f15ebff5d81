using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// Scene 0, the main menu: the heroine on a turntable at the left of the screen, the pages on
/// the right, and every control bound to the menu controller where it is made. The opening page
/// is on show when the scene opens; every other page, cover and notice is hidden.
/// <para>Drawing order (later on top, and the top-most Esc binding wins): the top bar with its
/// back buttons and the cash badge; the pages; then the purchase page, the premium offer, the
/// notices and the loading cover.</para>
/// </summary>
public static partial class MainMenuScene
{
    public const string Name = "Main Menu";

    /// <summary>Where the costume models stand: left of the camera's axis, so the pages keep the right half.</summary>
    public static readonly Vector3 StagePosition = new(-1.75f, 0f, 0f);

    public static void Build(SceneBuilder b)
    {
        ArgumentNullException.ThrowIfNull(b);
        Stage(b);
        var models = Turntable(b);

        var music = b.Create("Music");
        music.AddComponent(new AudioSource { Clip = SoundBank.Shared.MenuMusic, Loop = true, PlayOnAwake = true, IsMusic = true, IgnoreTimeScale = true });
        var clicks = b.Create("Clicks").AddComponent(new AudioSource { IgnoreTimeScale = true });
        var w = new ClickSound(clicks, SoundBank.Shared.ButtonClick);

        var controllerObject = b.Create(GameTags.Controller);
        controllerObject.Tag = GameTags.Controller;
        var menu = controllerObject.AddComponent(new MainMenuController
        {
            Music = music,
            Costumes = models,
            CostumeNames = [.. CostumeTable.All.Select(c => c.Name)],
            CostumePrices = [.. CostumeTable.All.Select(c => c.Price)],
            Counter = 0,
            StatPrice = [.. MenuPrices.Stats],
            StorePageLink = MenuLinks.StorePage,
            DeveloperPageLink = MenuLinks.DeveloperPage,
        });
        menu.AdsTemp = b.Create("Ads").AddComponent(new AdsManager
        {
            IsGameScene = false,
            IsMenuScene = true,
            VideoGameID = b.World.Services.Get<AdvertSettings>().VideoGameId,
        });

        var canvas = b.Create("Menu UI");
        canvas.AddComponent(new Canvas());
        canvas.AddComponent(new RectTransform()).Stretch();

        TopBar(canvas, menu, w);
        OpeningPage(canvas, menu, w, ShowcaseScenes(b.World.Scenes.Catalog));
        SettingsPage(canvas, menu, w);
        CostumePage(canvas, menu, w);
        ModePage(canvas, menu, w);
        LevelPage(canvas, menu, w);
        ExtrasPage(canvas, menu, w, ShowcaseScenes(b.World.Scenes.Catalog));
        ShopPage(canvas, menu, w);
        PremiumOffer(canvas, menu, w);
        Notices(canvas, menu, w);
        LoadingCover(canvas, menu);
    }

    /// <summary>The scenes after the survival arena: the showcases the extras page lists.</summary>
    public static IReadOnlyList<SceneEntry> ShowcaseScenes(SceneCatalog catalog) =>
        [.. catalog.Indexed.Where(e => e.BuildIndex > MainMenuController.SurvivalSceneIndex)];

    /// <summary>Dusk violet: the menu's sky, fog and ambient light, gone with the menu.</summary>
    private static SceneLook Look() => new()
    {
        AmbientLight = new Color(0.5f, 0.46f, 0.6f),
        SkyTop = Color.FromHex("#1E1B4B"),
        SkyHorizon = Color.FromHex("#7E5BB5"),
        SkyGround = Color.FromHex("#2A2350"),
        FogEnabled = true,
        FogColor = Color.FromHex("#4A3A7A"),
        FogStart = 14f,
        FogEnd = 40f,
    };

    private static void Stage(SceneBuilder b)
    {
        var camera = b.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 1.15f, 5.2f);
        camera.Transform.LookAt(new Vector3(0f, 0.8f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 34f, Far = 80f });

        var sun = b.Create("Sun");
        sun.Transform.Forward = new Vector3(-0.35f, -0.8f, -0.6f);
        sun.AddComponent(new Light { Color = new Color(1f, 0.95f, 0.9f), Intensity = 1.05f });
        sun.AddComponent(Look());

        b.Add(Primitive.Create("Floor", Mesh.Plane(8), Material.Toon(Color.FromHex("#3B3170")), new Vector3(0f, -0.02f, -4f), new Vector3(40f, 1f, 40f)));
        b.Add(Primitive.Create("Pedestal", Mesh.Cylinder(12), Material.Toon(Color.FromHex("#5E4FA6")), StagePosition + new Vector3(0f, -0.06f, 0f), new Vector3(1.6f, 0.12f, 1.6f)));
        b.Add(Primitive.Create("Pedestal Rim", Mesh.Torus(24, 0.025f), Material.Glowing(Palette.Gold, Palette.Gold * 0.5f), StagePosition + new Vector3(0f, 0.01f, 0f), new Vector3(1.62f, 1f, 1.62f)));
    }

    /// <summary>The nine display models on one turntable, which a drag on the left half turns.</summary>
    private static List<GameObject> Turntable(SceneBuilder b)
    {
        var table = b.Create("Turntable");
        table.Transform.LocalPosition = StagePosition;
        table.AddComponent(new RotateCharacter());
        var models = new List<GameObject>();
        foreach (var costume in CostumeTable.All)
        {
            var model = MenuCostumeModels.Build(b.World, costume);
            model.Transform.SetParent(table.Transform, worldPositionStays: false);
            // Facing the camera, turned a little towards the pages.
            model.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
            model.SetActive(costume.Number == 0);
            models.Add(model);
        }
        return models;
    }

    private static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
