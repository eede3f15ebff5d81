/*
 * Builds a scene that puts the engine's drawing features side by side, to be looked at or
 * measured. Build sets up camera, sun, look and ground, then calls one method per section; each
 * creates its own objects at fixed places and hands them to the scene, without reading what
 * another section made. Interface does the same for the canvas. Objects from Primitive.Create or a
 * bare constructor reach the scene through Add or a parent, while those from scene.Create need no
 * further step. IconCell, HoverTarget and PressedKey tell outside callers where things are, so
 * they must follow the layout in Interface.
 */
namespace Zoravi.Content;

/// <summary>
/// The renderer's visual fixture: every primitive, the shading kinds, emission, see-through and
/// additive surfaces, a vertex-coloured mesh, texts in the scene, blob shadows, distance fog
/// and the sky. Extra objects can be added in a field behind it to measure drawing cost.
/// </summary>
public static class RenderTestScene
{
    /// <summary>
    /// The fixture's own colours, shared by the sections. Gold here is separate from Palette.Gold,
    /// which Interface uses for its captions, so changing one leaves the other as it is.
    /// </summary>
    private static readonly Color Rose = Color.FromHex("#E8577D");
    private static readonly Color Gold = Color.FromHex("#F2B53A");
    private static readonly Color Mint = Color.FromHex("#4CC9A6");
    private static readonly Color Sky = Color.FromHex("#4F9DE0");
    private static readonly Color Violet = Color.FromHex("#9A6BE0");
    private static readonly Color Coral = Color.FromHex("#F27A4B");
    private static readonly Color Ivory = Color.FromHex("#F3EEDC");
    private static readonly Color Grass = Color.FromHex("#7DB36A");
    private static readonly Color Stone = Color.FromHex("#A89F94");

    /// <param name="extraObjects">Objects in a field behind the display, for benchmarks.</param>
    public static void Build(SceneBuilder scene, int extraObjects = 0)
    {
        // Both arguments are checked before anything is created, so a bad call leaves the scene
        // untouched. Zero extra objects is valid and means no field.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentOutOfRangeException.ThrowIfNegative(extraObjects);
        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        // Looking a little left of centre, so the panel on the left covers little of the display.
        camera.Transform.Position = new Vector3(-1.6f, 4.4f, 12f);
        // From 4.4 up and 12 back, the aim point lies 3.2 lower and 13 further on, a downward tilt
        // of about 14 degrees. That lets the rear rows show above the front ones.
        camera.Transform.LookAt(new Vector3(-1.2f, 1.2f, -1f));
        // The last pillars stand at z = −72, 84 units ahead of the camera, so a far plane of 200
        // leaves the fog, not clipping, to end the view.
        camera.AddComponent(new Camera { FieldOfView = 55f, Far = 200f });

        var sun = scene.Create("Sun");
        // The direction runs down, to the left and away from the camera, so the sides turned
        // towards the viewer are the lit ones.
        sun.Transform.Forward = new Vector3(-0.5f, -1f, -0.45f);
        sun.AddComponent(new Light { Color = new Color(1f, 0.96f, 0.88f), Intensity = 1f });
        // Fog distances are matched to the pillars in Distance. The first pair is 20 units ahead
        // of the camera, just past FogStart; the pairs at z = −64 and −72 are 76 and 84 ahead,
        // beyond FogEnd. Moving the camera or the pillars shifts which of them vanish.
        sun.AddComponent(new SceneLook
        {
            AmbientLight = new Color(0.40f, 0.43f, 0.52f),
            SkyTop = Color.FromHex("#2F6CC0"),
            SkyHorizon = Color.FromHex("#CFE3F2"),
            SkyGround = Color.FromHex("#8A9AA6"),
            FogEnabled = true,
            FogStart = 18f,
            FogEnd = 75f,
        });

        // The ground's surface is at y = 0, and the heights in the other sections are worked out
        // from that level.
        scene.Add(Primitive.Create("Ground", Mesh.Plane(24), Material.Toon(Grass), Vector3.Zero, new Vector3(160f, 1f, 160f)));

        Shapes(scene);
        Surfaces(scene);
        Characters(scene);
        Texts(scene);
        Distance(scene);
        Effects(scene);
        Interface(scene);
        // The field begins at z = −4, about where the particle row stands, so benchmark runs mix
        // the two; with the default of 0 the display stays clear.
        if (extraObjects > 0) Field(scene, extraObjects);
    }

    /// <summary>The figure as a template, facing forward (−Z), for its portrait.</summary>
    public static readonly Template FigureModel = new("Figure", () => Figure("Figure", Vector3.Zero, Rose, facingCamera: false));

    /// <summary>
    /// Wrapping width of the strip. IconCell and the strip's background in Interface both use it,
    /// so a change moves icons and panel together.
    /// </summary>
    private const int IconStripColumns = 14;
    /// <summary>
    /// Distance from one icon's left edge to the next. With 32 pixel icons it leaves a gap of 2,
    /// the same 2 that Interface takes off the strip's size as a plain number; change pitch or size
    /// and that number must follow.
    /// </summary>
    private const float IconPitch = 34f;
    private const float IconSize = 32f;
    private const float IconStripPadding = 8f;
    /// <summary>
    /// The panel in Interface ends at x = 16 + 310 = 326, so starting at 360 keeps the strip clear
    /// of it.
    /// </summary>
    private static readonly Vector2 IconStripOrigin = new(360f, 16f);

    /// <summary>Where the icon strip along the top draws an icon, in screen pixels.</summary>
    public static ScreenRect IconCell(IconName icon)
    {
        // The position among the enum's values, not the numeric value, picks the cell, so gaps in
        // the numbering leave no holes. Adding an icon can shift the cells of those sorted after
        // it.
        var index = Array.IndexOf(Enum.GetValues<IconName>(), icon);
        // IndexOf gives −1 for a value the enum doesn't define; the exception then names the
        // caller's argument rather than the local index.
        ArgumentOutOfRangeException.ThrowIfNegative(index, nameof(icon));
        // The remainder is taken before the multiplication, giving the column. Index 15 is in
        // column 1, so x = 360 + 8 + 34 = 402.
        var x = IconStripOrigin.X + IconStripPadding + index % IconStripColumns * IconPitch;
        // Whole-number division comes first and gives the row; multiplying by the pitch first
        // would make the icons drift downwards along a row. Index 15 is in row 1, so y = 16 + 8 +
        // 34 = 58.
        var y = IconStripOrigin.Y + IconStripPadding + index / IconStripColumns * IconPitch;
        return new ScreenRect(x, y, IconSize, IconSize);
    }

    /// <summary>Keys the fixture binds: hold <see cref="PressedKey"/> to show a pressed button.</summary>
    public const Key PressedKey = Key.Digit9;

    /// <summary>Canvas centre of the button a script can hover to show the highlighted look.</summary>
    public static readonly Vector2 HoverTarget = new(210f, 656f);

    /// <summary>The front row: each primitive, toon shaded and turning.</summary>
    private static void Shapes(SceneBuilder scene)
    {
        (string Name, Mesh Mesh, Color Colour, float Scale)[] shapes =
        [
            ("Cube", Mesh.Cube, Rose, 1f),
            ("Sphere", Mesh.Sphere(), Gold, 1.1f),
            ("Capsule", Mesh.Capsule(), Mint, 0.7f),
            ("Cylinder", Mesh.Cylinder(), Sky, 1f),
            ("Cone", Mesh.Cone(), Violet, 1.1f),
            ("Torus", Mesh.Torus(), Coral, 1.3f),
            ("Crystal", CrystalMesh.Create(6, Color.FromHex("#3A4BD8"), Color.FromHex("#9FF3FF")), Color.White, 1.2f),
        ];
        for (var i = 0; i < shapes.Length; i++)
        {
            var (name, mesh, colour, scale) = shapes[i];
            // Centres the row on x = 0 whatever the number of entries. With seven, i − 3 runs from
            // −3 to 3, so the shapes stand from −5.7 to 5.7, 1.9 apart.
            var x = (i - (shapes.Length - 1) * 0.5f) * 1.9f;
            // Resting on the ground: the capsule is two units tall, the rest one.
            var y = (mesh.Shape == PrimitiveShape.Capsule ? scale : scale * 0.5f) + 0.05f;
            var obj = Primitive.Create(name, mesh, Material.Toon(colour), new Vector3(x, y, 2.5f), scale);
            // The torus is picked out by its name in the table, so renaming that entry would lose
            // this case. Its computed height of 0.7 is replaced by 0.9, and the tilt shows the
            // hole to the camera instead of leaving the ring flat.
            if (name == "Torus")
            {
                obj.Transform.LocalPosition = new Vector3(x, 0.9f, 2.5f);
                obj.Transform.LocalEulerAngles = new Vector3(70f, 0f, 0f);
            }
            // Each shape gets its own speed, from 25 degrees a second for the first to 61 for the
            // seventh, so they don't turn in step.
            obj.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 25f + i * 6f, 0f) });
            scene.Add(obj);
        }
    }

    /// <summary>The middle row: smooth and unlit shading, glow, glass and light-adding surfaces.</summary>
    private static void Surfaces(SceneBuilder scene)
    {
        // One depth for the whole row; pieces meant to stand before or behind it are offset from
        // this value.
        var z = -0.8f;
        // The with expression changes the shading on a copy of the toon material, so this sphere
        // differs from a toon one in shading alone.
        scene.Add(Primitive.Create("Smooth sphere", Mesh.Sphere(12), Material.Toon(Ivory) with { Shading = Shading.Smooth }, new Vector3(-6f, 0.65f, z), 1.2f));
        scene.Add(Primitive.Create("Unlit cube", Mesh.Cube, Material.Unlit(Gold), new Vector3(-4f, 0.55f, z), 1f));

        var glow = Primitive.Create("Glowing orb", Mesh.Sphere(12), Material.Glowing(Color.FromHex("#602080"), Color.FromHex("#D46CFF")), new Vector3(-2f, 1.1f, z), 0.8f);
        glow.AddComponent(new Hover { Height = 0.4f, Period = 2.5f });
        scene.Add(glow);
        scene.Add(Primitive.Create("Ember", Mesh.Sphere(8), Material.Glowing(Color.FromHex("#803010"), Color.FromHex("#FF9A30")), new Vector3(-2f, 0.25f, z + 0.6f), 0.35f));

        // See-through pieces in front of solid ones, so the blending shows.
        scene.Add(Primitive.Create("Pillar behind glass", Mesh.Cylinder(), Material.Toon(Rose), new Vector3(1f, 0.9f, z - 0.9f), new Vector3(0.5f, 1.8f, 0.5f)));
        // The cube spans x from −0.1 to 1.3 and the pillar from 0.75 to 1.25, 0.9 further back, so
        // the pillar is seen through the glass. Moving either one sideways can undo the overlap.
        scene.Add(Primitive.Create("Glass cube", Mesh.Cube, Material.Transparent(Sky.WithAlpha(0.4f)), new Vector3(0.6f, 0.75f, z), 1.4f));
        scene.Add(Primitive.Create("Glass sphere", Mesh.Sphere(12), Material.Transparent(Mint.WithAlpha(0.5f)), new Vector3(2.3f, 0.8f, z), 1.3f));

        var halo = Primitive.Create("Additive halo", Mesh.Torus(16, 0.08f), Material.Additive(Color.FromHex("#FFB040")), new Vector3(4.3f, 1.2f, z), 1.8f);
        // An unturned torus lies flat; a quarter turn about X stands it up as a ring facing the
        // camera.
        halo.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        halo.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 0f, 60f) });
        scene.Add(halo);
        // Shares the halo's centre, so the additive ring surrounds a solid glowing ball. The two
        // positions are written separately and have to move together.
        scene.Add(Primitive.Create("Halo core", Mesh.Sphere(10), Material.Glowing(Color.White, Color.FromHex("#FFD27A")), new Vector3(4.3f, 1.2f, z), 0.4f));

        // A plane lies flat until the quarter turn below stands it up, so the Z scale of 1.6
        // becomes the banner's height and its lower edge hangs at 1.2 − 0.8 = 0.4.
        var banner = Primitive.Create("Two-sided banner", Mesh.Plane(), Material.Toon(Violet) with { DoubleSided = true }, new Vector3(6.3f, 1.2f, z), new Vector3(1.2f, 1f, 1.6f));
        banner.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        scene.Add(banner);
    }

    /// <summary>Character-like figures with blob shadows, one floating so its shadow fades and shrinks.</summary>
    private static void Characters(SceneBuilder scene)
    {
        var walker = Figure("Standing figure", new Vector3(-3.2f, 0f, 5.2f), Rose);
        walker.AddComponent(new BlobShadow { Radius = 0.6f, Opacity = 0.55f });
        scene.Add(walker);

        // Starts 0.6 above the ground. Even with the full hover height of 1.8 on top, that makes
        // 2.4, below the FadeHeight of 3.5, so the shadow has room to weaken without reaching its
        // limit.
        var floater = Figure("Floating figure", new Vector3(2.2f, 0.6f, 5.2f), Sky);
        floater.AddComponent(new Hover { Height = 1.8f, Period = 4f });
        floater.AddComponent(new BlobShadow { Radius = 0.6f, Opacity = 0.55f, FadeHeight = 3.5f });
        scene.Add(floater);
    }

    /// <summary>
    /// Returns a figure that belongs to no scene yet: Characters adds it, while FigureModel uses it
    /// as a template. The parts are children of the root, placed relative to the point between the
    /// feet, so moving or turning the root carries them all.
    /// </summary>
    private static GameObject Figure(string name, Vector3 feet, Color colour, bool facingCamera = true)
    {
        var root = new GameObject(name);
        root.Transform.LocalPosition = feet;
        // The capsule mesh is two units tall, so a Y scale of 0.4 gives a body 0.8 high, from 0.2
        // to 1.0 above the root.
        Primitive.Create("Body", Mesh.Capsule(), Material.Toon(colour), new Vector3(0f, 0.6f, 0f), new Vector3(0.6f, 0.4f, 0.6f), root.Transform);
        Primitive.Create("Head", Mesh.Sphere(), Material.Toon(Color.FromHex("#FFE0C8")), new Vector3(0f, 1.45f, 0f), 0.75f, root.Transform);
        // Larger than the head but set 0.08 back and higher, so it covers crown and nape and
        // leaves the face free.
        Primitive.Create("Hair", Mesh.Sphere(), Material.Toon(Color.FromHex("#3B2A4A")), new Vector3(0f, 1.6f, 0.08f), new Vector3(0.82f, 0.62f, 0.8f), root.Transform);
        // The eye's centre lies about 0.37 from the head's centre, nearly the head's radius of
        // 0.375, so the flattened ball is half sunk and half showing. Resizing the head means
        // moving both eyes.
        Primitive.Create("Eye L", Mesh.Sphere(8), Material.Unlit(Color.FromHex("#1E1A2E")), new Vector3(-0.14f, 1.42f, -0.34f), new Vector3(0.12f, 0.16f, 0.06f), root.Transform);
        Primitive.Create("Eye R", Mesh.Sphere(8), Material.Unlit(Color.FromHex("#1E1A2E")), new Vector3(0.14f, 1.42f, -0.34f), new Vector3(0.12f, 0.16f, 0.06f), root.Transform);
        // Built facing forward (−Z); turned round to face the fixture's camera.
        if (facingCamera) root.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        return root;
    }

    /// <summary>Texts in the scene: Latin-1, the game's Chinese labels, a sign in its own plane.</summary>
    private static void Texts(SceneBuilder scene)
    {
        Text(scene, "Zoravi — Café, Ærø, Straße, ¡Olé! ½ · 3°C ©", new Vector3(0f, 3.3f, 1f), 0.42f, Ivory, faceCamera: true);
        // This label and the next reuse the x and z of the two figures, so they hang above them.
        // They are not children of the figures and stay put when the second one floats.
        Text(scene, "服装选择", new Vector3(-3.2f, 2.45f, 5.2f), 0.38f, Gold, faceCamera: true);
        Text(scene, "模式", new Vector3(2.2f, 2.75f, 5.2f), 0.38f, Mint, faceCamera: true);

        // A sign whose text lies on its board rather than turning to the camera.
        var sign = new GameObject("Sign");
        sign.Transform.LocalPosition = new Vector3(5f, 0f, 4.4f);
        // The words are on the sign's −Z side. A half turn would face them straight along +Z,
        // towards the camera's end; 160 degrees stops 20 short, so the text is seen at a slant.
        sign.Transform.LocalEulerAngles = new Vector3(0f, 160f, 0f);
        // The post reaches up to 1.8 and the board starts at 1.9 − 0.35 = 1.55, so they overlap
        // and no gap shows.
        Primitive.Create("Post", Mesh.Cylinder(8), Material.Toon(Stone), new Vector3(0f, 0.9f, 0f), new Vector3(0.15f, 1.8f, 0.15f), sign.Transform);
        Primitive.Create("Board", Mesh.Cube, Material.Toon(Color.FromHex("#6B4A34")), new Vector3(0f, 1.9f, 0f), new Vector3(1.7f, 0.7f, 0.08f), sign.Transform);
        var words = new GameObject("Words");
        // Keeping the local transform lets the words take over the sign's turn; keeping the world
        // one would leave them unturned beside a slanted board.
        words.Transform.SetParent(sign.Transform, worldPositionStays: false);
        // The board is 0.08 thick, so its front face is at −0.04. The text sits 0.02 in front of
        // it, which stops the two surfaces from flickering through each other.
        words.Transform.LocalPosition = new Vector3(0f, 1.9f, -0.06f);
        words.AddComponent(new TextMesh { Text = "关卡 1", CharacterSize = 0.45f, Color = Ivory, FaceCamera = false });
        scene.Add(sign);
    }

    /// <summary>
    /// The object's name contains its text, so editing the words also changes the name a lookup
    /// would need.
    /// </summary>
    private static GameObject Text(SceneBuilder scene, string text, Vector3 position, float size, Color colour, bool faceCamera)
    {
        var obj = scene.Create($"Text {text}");
        obj.Transform.LocalPosition = position;
        obj.AddComponent(new TextMesh { Text = text, CharacterSize = size, Color = colour, FaceCamera = faceCamera });
        return obj;
    }

    /// <summary>Pillars stepping away into the fog.</summary>
    private static void Distance(SceneBuilder scene)
    {
        for (var i = 0; i < 9; i++)
        {
            // Nine steps of 8, from z = −8 to −72.
            var z = -8f - i * 8f;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The pairs spread from 7 to 11.8 units either side of the middle, leaving the
                // centre open for the rest of the display.
                var x = side * (7f + i * 0.6f);
                scene.Add(Primitive.Create($"Pillar {i} {side}", Mesh.Cylinder(10), Material.Toon(Stone), new Vector3(x, 2f, z), new Vector3(1.2f, 4f, 1.2f)));
                // The pillar is 4 tall and the cone 1.2, so a centre at 4 + 0.6 = 4.6 sets the
                // cone's base exactly on the pillar's top.
                scene.Add(Primitive.Create($"Cap {i} {side}", Mesh.Cone(10), Material.Toon(Coral), new Vector3(x, 4.6f, z), new Vector3(1.6f, 1.2f, 1.6f)));
            }
        }
    }

    /// <summary>Particle systems of each look and blend along the back.</summary>
    private static void Effects(SceneBuilder scene)
    {
        var z = -4.2f;
        var fire = Emitter(scene, "Fire", new Vector3(-3.6f, 0.1f, z), up: true);
        // At 60 a second and at most 1.1 seconds of life, about 66 flames exist at once, so the
        // cap of 200 doesn't thin the fire. Raising rate or lifetime needs the product checked
        // against the cap again.
        fire.AddComponent(new ParticleSystem
        {
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Soft,
            RateOverTime = 60f,
            StartLifetime = new RandomRange(0.6f, 1.1f),
            StartSpeed = new RandomRange(1.2f, 2.2f),
            StartSize = new RandomRange(0.5f, 0.8f),
            Shape = ParticleShape.Cone(14f, 0.25f),
            ColorOverLifetime = new ColorGradient((0f, Color.FromHex("#FFE27A")), (0.4f, Color.FromHex("#FF7A1E")), (1f, Color.FromHex("#A0100000"))),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.3f),
            MaxParticles = 200,
            SimulationSpace = SimulationSpace.World,
        });

        var smoke = Emitter(scene, "Smoke", new Vector3(-2f, 0.2f, z), up: true);
        // Opacity rises from 0 to 0.7 in the first 15 % of life and falls back to 0, so puffs
        // neither pop in nor cut off while they grow threefold. At most 12 × 3.5 = 42 are alive,
        // under the cap of 80.
        smoke.AddComponent(new ParticleSystem
        {
            Blend = ParticleBlend.Alpha,
            Texture = ParticleTexture.Soft,
            RateOverTime = 12f,
            StartLifetime = new RandomRange(2.5f, 3.5f),
            StartSpeed = new RandomRange(0.5f, 0.9f),
            StartSize = new RandomRange(0.5f, 0.7f),
            Shape = ParticleShape.Cone(18f, 0.3f),
            ColorOverLifetime = new ColorGradient((0f, new Color(0.35f, 0.35f, 0.4f, 0f)), (0.15f, new Color(0.4f, 0.4f, 0.45f, 0.7f)), (1f, new Color(0.7f, 0.7f, 0.75f, 0f))),
            SizeOverLifetime = FloatCurve.Linear(0.6f, 1.8f),
            MaxParticles = 80,
            SimulationSpace = SimulationSpace.World,
        });

        var sparks = Emitter(scene, "Sparks", new Vector3(-0.4f, 0.3f, z), up: true);
        // With no steady rate, the sparks come from the burst added below alone. None lives longer
        // than 0.9 seconds, less than the Duration of 1.2, so one burst has died out before a
        // cycle ends.
        var sparkSystem = new ParticleSystem
        {
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Spark,
            RenderMode = ParticleRenderMode.Stretched,
            VelocityScale = 0.08f,
            RateOverTime = 0f,
            Duration = 1.2f,
            StartLifetime = new RandomRange(0.5f, 0.9f),
            StartSpeed = new RandomRange(3f, 6f),
            StartSize = 0.16f,
            GravityModifier = 0.8f,
            Shape = ParticleShape.Cone(40f, 0.05f),
            StartColor = new ColorRange(Color.FromHex("#FFF2A0"), Color.FromHex("#FFB040")),
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            MaxParticles = 120,
            SimulationSpace = SimulationSpace.World,
        };
        // Forty sparks at time 0 of the cycle, put in before the system is attached so that it has
        // them from its start.
        sparkSystem.Bursts.Add(new ParticleBurst(0f, 40));
        sparks.AddComponent(sparkSystem);

        var rings = Emitter(scene, "Rings", new Vector3(1.4f, 1.2f, z), up: false);
        // Particles start at one point with no speed, so they form concentric rings that only
        // grow, from 0.4 × 0.3 = 0.12 to 0.4 × 2.4 = 0.96. About two are alive at a time (1.5 ×
        // 1.4).
        rings.AddComponent(new ParticleSystem
        {
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Ring,
            RateOverTime = 1.5f,
            StartLifetime = 1.4f,
            StartSpeed = 0f,
            StartSize = 0.4f,
            Shape = ParticleShape.Point,
            StartColor = Color.FromHex("#7AD7FF"),
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(0.3f, 2.4f),
            MaxParticles = 8,
        });

        var stars = Emitter(scene, "Stars", new Vector3(3.2f, 1.4f, z), up: false);
        // Stars hardly move; the twinkle comes from the colour, which goes from clear to white and
        // back to clear over each life.
        stars.AddComponent(new ParticleSystem
        {
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Star,
            RateOverTime = 10f,
            StartLifetime = new RandomRange(0.8f, 1.6f),
            StartSpeed = 0.2f,
            StartSize = new RandomRange(0.2f, 0.45f),
            Shape = ParticleShape.Sphere(0.8f),
            StartColor = new ColorRange(Color.FromHex("#FFFFFF"), Color.FromHex("#FFD6F5")),
            ColorOverLifetime = new ColorGradient((0f, Color.Clear), (0.3f, Color.White), (1f, Color.Clear)),
            MaxParticles = 40,
        });

        var confetti = Emitter(scene, "Confetti", new Vector3(5f, 2f, z), up: true);
        // No colour over lifetime is set here, so the discs keep the colour drawn from the range
        // at their start. Up to 18 × 2 = 36 are alive, under the cap of 60.
        confetti.AddComponent(new ParticleSystem
        {
            Blend = ParticleBlend.Alpha,
            Texture = ParticleTexture.Disc,
            RateOverTime = 18f,
            StartLifetime = 2f,
            StartSpeed = new RandomRange(1.5f, 2.5f),
            StartSize = new RandomRange(0.14f, 0.24f),
            GravityModifier = 0.35f,
            Shape = ParticleShape.Cone(35f, 0.1f),
            StartColor = new ColorRange(Color.FromHex("#FF5A8A"), Color.FromHex("#5AD0FF")),
            MaxParticles = 60,
            SimulationSpace = SimulationSpace.World,
        });
    }

    /// <summary>
    /// Creates the bare object in the scene; the caller attaches the particle system. Rings and
    /// Stars pass up as false because a point without speed and a sphere need no aim.
    /// </summary>
    private static GameObject Emitter(SceneBuilder scene, string name, Vector3 position, bool up)
    {
        var obj = scene.Create(name);
        obj.Transform.LocalPosition = position;
        // Cones throw along the object's forward axis; point it at the sky.
        if (up) obj.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return obj;
    }

    /// <summary>
    /// The canvas: a rounded panel with the game's Chinese labels and Latin-1 text, fills of each
    /// kind, a portrait, icons, buttons in every state, a faded group, and the GUI pass.
    /// </summary>
    private static void Interface(SceneBuilder scene)
    {
        var canvas = scene.Add(UiKit.Canvas("Canvas"));
        var root = canvas;
        // Anchors run from (0, 0) at the top left to (1, 1) at the bottom right, with y growing
        // downwards, so items anchored at the bottom or right use negative offsets to move
        // inwards.
        var topLeft = Vector2.Zero;

        var panel = UiKit.Panel(root, "Panel", topLeft, new Vector2(16f, 16f), new Vector2(310f, 420f), radius: 14f);
        UiKit.Label(panel, "Title", topLeft, new Vector2(18f, 12f), new Vector2(274f, 44f), "服装选择", 34f, Palette.Gold, TextAnchor.MiddleLeft, bold: true);
        UiKit.Label(panel, "Mode", topLeft, new Vector2(18f, 60f), new Vector2(274f, 30f), "模式: Story · 关卡: 1", 22f, Color.White, TextAnchor.MiddleLeft);
        UiKit.Label(panel, "Latin", topLeft, new Vector2(18f, 94f), new Vector2(274f, 56f), "Élan, Ça va? ¿Qué tal? Größe ½ · 3°C © Ærø ñ", 18f, new Color(0.85f, 0.88f, 0.95f), TextAnchor.UpperLeft);

        UiKit.Label(panel, "Health label", topLeft, new Vector2(18f, 156f), new Vector2(120f, 22f), "Health", 18f, Color.White, TextAnchor.MiddleLeft);
        Picture(panel, "Health back", topLeft, new Vector2(18f, 180f), new Vector2(274f, 18f), new Color(0.2f, 0.05f, 0.08f), Sprite.RoundedPanel(9f));
        // Same rectangle as the back and created after it, so it is drawn on top and the dark back
        // shows where the bar is not filled.
        var health = Picture(panel, "Health", topLeft, new Vector2(18f, 180f), new Vector2(274f, 18f), Color.FromHex("#E8577D"), Sprite.RoundedPanel(9f));
        health.FillMethod = FillMethod.Horizontal;
        health.FillAmount = 0.68f;
        // The offset repeats the starting fill of 0.68; keep the two equal when changing either.
        health.GameObject.AddComponent(new FillCycle { Image = health, Period = 6f, Offset = 0.68f });

        var portraitFrame = Picture(panel, "Portrait frame", topLeft, new Vector2(18f, 212f), new Vector2(150f, 190f), new Color(0.16f, 0.18f, 0.28f, 0.9f), Sprite.RoundedPanel(12f));
        // Centred in a frame 10 units larger each way, which leaves an even border of 5.
        Picture(portraitFrame.GameObject, "Portrait", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140f, 180f), Color.White, Sprite.Portrait(FigureModel));

        Picture(panel, "Charge back", topLeft, new Vector2(190f, 212f), new Vector2(26f, 190f), new Color(0.1f, 0.12f, 0.2f), Sprite.RoundedPanel(8f));
        var charge = Picture(panel, "Charge", topLeft, new Vector2(190f, 212f), new Vector2(26f, 190f), Color.FromHex("#4CC9A6"), Sprite.RoundedPanel(8f));
        charge.FillMethod = FillMethod.Vertical;
        charge.GameObject.AddComponent(new FillCycle { Image = charge, Period = 5f, Offset = 0.4f });
        Picture(panel, "Coin", topLeft, new Vector2(232f, 212f), new Vector2(44f, 44f), Palette.Gold, Sprite.Icon(IconName.Coin));
        UiKit.Label(panel, "Gold", topLeft, new Vector2(232f, 258f), new Vector2(90f, 26f), "12 500", 20f, Palette.Gold, TextAnchor.MiddleLeft);
        Picture(panel, "Star", topLeft, new Vector2(232f, 292f), new Vector2(44f, 44f), Color.FromHex("#FFE27A"), Sprite.Icon(IconName.Star));
        Picture(panel, "Lock", topLeft, new Vector2(232f, 346f), new Vector2(44f, 44f), new Color(0.8f, 0.82f, 0.9f), Sprite.Icon(IconName.Lock));

        // Every icon the front end draws, in a strip along the top.
        var icons = Enum.GetValues<IconName>();
        // Division rounded up, so a part-filled last row still counts: 14 icons give 27 / 14 = 1
        // row, 15 give 28 / 14 = 2.
        var rows = (icons.Length + IconStripColumns - 1) / IconStripColumns;
        // The 2 taken off each way is the gap after the last icon, so the padding is equal on all
        // sides. The width is 14 × 34 + 16 − 2 = 490.
        var strip = UiKit.Node(root, "Icon strip", topLeft, IconStripOrigin, new Vector2(IconStripColumns * IconPitch + IconStripPadding * 2f - 2f, rows * IconPitch + IconStripPadding * 2f - 2f));
        strip.AddComponent(new UiImage { Color = Palette.Panel.WithAlpha(1f), Sprite = Sprite.RoundedPanel(10f) });
        foreach (var icon in icons)
        {
            var cell = IconCell(icon);
            // IconCell measures from the canvas corner but the icon is a child of the strip, so
            // the strip's origin is taken off: the first cell, (368, 24), becomes (8, 8). Drawing
            // through IconCell keeps its answer true for outside callers.
            Picture(strip, $"Icon {icon}", topLeft, new Vector2(cell.X, cell.Y) - IconStripOrigin, new Vector2(cell.Width, cell.Height), Color.White, Sprite.Icon(icon));
        }

        // Ability buttons with their icons; the first sweeps a cooldown, the last is locked.
        IconName[] abilities = [IconName.WarpFire, IconName.ForceField, IconName.RockWave, IconName.BubbleBlast, IconName.OmegaFlame];
        // Matched to the abilities by position; a list shorter than that one would make the loop
        // below fail with an index out of range.
        Color[] tints = [Color.FromHex("#FF8A3D"), Color.FromHex("#7AD7FF"), Color.FromHex("#C89A6A"), Color.FromHex("#8AF0FF"), Color.FromHex("#FFD23D")];
        var bottomRight = Vector2.One;
        for (var i = 0; i < abilities.Length; i++)
        {
            // The buttons run from right to left, so number 1 is next to the attack button. A step
            // of 84 with a width of 72 leaves gaps of 12.
            var button = Captioned(root, $"Ability {i + 1}", bottomRight, new Vector2(-190f - i * 84f, -24f), new Vector2(72f, 72f), "", new Color(0.12f, 0.14f, 0.22f, 0.92f));
            // A corner radius of half the 72 unit side makes the button a circle. Changing the
            // size means changing this radius and those of the covers below.
            button.GameObject.GetComponent<UiImage>()!.Sprite = Sprite.RoundedPanel(36f);
            Picture(button.GameObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f), tints[i], Sprite.Icon(abilities[i]));
            UiKit.Label(button.GameObject, "Key", Vector2.One, new Vector2(-10f, -8f), new Vector2(20f, 18f), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 16f, Palette.Gold, TextAnchor.LowerRight, bold: true);
            if (i == 0)
            {
                // Created after the icon and the key number, so its shade darkens both.
                var cover = Picture(button.GameObject, "Cooldown", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 72f), new Color(0f, 0f, 0f, 0.6f), Sprite.RoundedPanel(36f));
                cover.FillMethod = FillMethod.Radial360;
                cover.RaycastTarget = false;
                cover.GameObject.AddComponent(new FillCycle { Image = cover, Period = 3f, Offset = 0.35f });
            }
            if (i == abilities.Length - 1)
            {
                // This is what switches the button off; the shade and the lock drawn after it only
                // show that state.
                button.Interactable = false;
                Picture(button.GameObject, "Lock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 72f), new Color(0f, 0f, 0f, 0.55f), Sprite.RoundedPanel(36f));
                Picture(button.GameObject, "Lock icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34f, 34f), Color.White, Sprite.Icon(IconName.Lock));
            }
        }
        var attack = Captioned(root, "Attack", bottomRight, new Vector2(-24f, -24f), new Vector2(140f, 140f), "", Color.FromHex("#E8577D"));
        attack.GameObject.GetComponent<UiImage>()!.Sprite = Sprite.RoundedPanel(70f);
        Picture(attack.GameObject, "Sword", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f), Color.White, Sprite.Icon(IconName.Attack));
        UiKit.Label(attack.GameObject, "Key", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(120f, 22f), "J / Space", 16f, Palette.Gold, TextAnchor.LowerCenter, bold: true);
        // Either key drives the same button as the mouse does, so the on-screen control and the
        // keyboard share one path.
        attack.GameObject.AddComponent(new UiKeyBinding { Target = attack }.Bind(Key.J, Key.Space));

        // One button per look: as it rests, under the mouse, held by its key, switched off.
        var bottomLeft = new Vector2(0f, 1f);
        Captioned(root, "Normal", bottomLeft, new Vector2(16f, -40f), new Vector2(116f, 48f), "Normal", Color.FromHex("#4F9DE0"));
        // HoverTarget is the centre of this button: x = 152 + 116 / 2 = 210, and on a canvas 720
        // high y = 720 − 40 − 48 / 2 = 656. Moving or resizing the button means updating that
        // field.
        Captioned(root, "Hover", bottomLeft, new Vector2(140f + 12f, -40f), new Vector2(116f, 48f), "Hover", Color.FromHex("#4F9DE0"));
        var pressed = Captioned(root, "Pressed", bottomLeft, new Vector2(264f + 24f, -40f), new Vector2(116f, 48f), "Pressed", Color.FromHex("#4F9DE0"));
        pressed.GameObject.AddComponent(new UiKeyBinding { Target = pressed }.Bind(PressedKey));
        var disabled = Captioned(root, "Disabled", bottomLeft, new Vector2(388f + 36f, -40f), new Vector2(116f, 48f), "Disabled", Color.FromHex("#4F9DE0"));
        disabled.Interactable = false;

        // A group at half opacity: everything in it fades together.
        var faded = UiKit.Node(root, "Faded group", bottomLeft, new Vector2(16f, -100f), new Vector2(524f, 50f));
        // The text inside the group states this value as 45 %, so change both together.
        faded.AddComponent(new CanvasGroup { Alpha = 0.45f });
        Picture(faded, "Faded back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(524f, 50f), Palette.Panel, Sprite.RoundedPanel(12f));
        UiKit.Label(faded, "Faded text", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(420f, 40f), "A canvas group at 45 % — 关卡", 20f, Color.White, TextAnchor.MiddleLeft);

        canvas.AddComponent(new GuiSample());
    }

    /// <summary>A decorative image: it lets the pointer through to what is under it.</summary>
    private static UiImage Picture(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null) =>
        UiKit.Image(UiKit.Node(parent, name, anchor, position, size), color, sprite);

    /// <summary>The kit's button with a white caption, whatever its face, and no click sound.</summary>
    private static UiButton Captioned(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color face, float fontSize = 22f)
    {
        var button = UiKit.Button(null, parent, name, anchor, position, size, caption, face, fontSize);
        // Runs before callers add labels of their own, so the only text it can recolour is the
        // button's caption; the gold key labels added later keep their colour. A button without a
        // text is left as it is.
        if (button.GameObject.GetComponentInChildren<UiText>() is { } text) text.Color = Color.White;
        return button;
    }

    /// <summary>A field of mixed primitives on a grid behind the display, a third of them turning.</summary>
    private static void Field(SceneBuilder scene, int count)
    {
        // Made once and shared by all the field's objects, so a larger count adds objects but no
        // meshes. Five meshes against six colours give 30 different pairs before the pattern
        // repeats.
        Mesh[] meshes = [Mesh.Cube, Mesh.Sphere(), Mesh.Cylinder(), Mesh.Capsule(), Mesh.Cone()];
        Color[] colours = [Rose, Gold, Mint, Sky, Violet, Coral];
        var root = scene.Create("Field");
        // Makes the grid about twice as wide as it is deep. For 100 objects the root of 200 is
        // 14.1, so 15 columns and 7 rows, the last one part-filled.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * 2f));
        for (var i = 0; i < count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            // Columns are centred on x = 0 and rows go away from the camera. With 15 columns x
            // runs from −7.7 to 7.7, and the seventh row is at −4 − 6.6 = −10.6.
            var position = new Vector3((col - (columns - 1) * 0.5f) * 1.1f, 0.45f, -4f - row * 1.1f);
            var mesh = meshes[i % meshes.Length];
            // The capsule mesh is twice as tall as the others, so its Y scale is cut to 0.3,
            // giving a height of 0.6 next to their 0.7.
            var scale = mesh.Shape == PrimitiveShape.Capsule ? new Vector3(0.45f, 0.3f, 0.45f) : new Vector3(0.7f);
            // Parented to the root, which is already in the scene, so no separate Add is needed.
            var obj = Primitive.Create($"Field {i}", mesh, Material.Toon(colours[i % colours.Length]), position, scale, root.Transform);
            if (i % 3 == 0) obj.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 40f, 0f) });
        }
    }
}
