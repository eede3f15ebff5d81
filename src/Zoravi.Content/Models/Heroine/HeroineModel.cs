/*
 * Assembles the heroine from primitive meshes, giving her the colours, hair and signature piece of
 * one costume. Build makes the root and its joints, lets the body, head, hair and signature steps
 * hang parts on them, then adds the gameplay components. On the way those steps collect the joints
 * that must move later: limbs go straight into the poser, while loose hair and cloth go into the
 * sway and flutter lists, which are handed over before the poser is attached. Templates wrap Build
 * once per costume, and the avatars are portraits of those templates. She faces -Z, with her left
 * side at -X.
 */
using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// Builds the heroine in a costume: a chibi figure (the head about a third of her height, big
/// hair, large simple eyes) with the costume's colours and signature piece, wired as a level
/// expects her. The root is tagged "Player" and carries her capsule, hero controller, damage
/// receiver, animator and poser; its ten direct children are made in the order of
/// <see cref="HeroineChildren"/>: body, head, hair, hit volume, and the spawn points of Omega
/// Flame, Warp Fire, Rock Wave, Force Field, the basic attack and Bubble Blast.
/// </summary>
public static class HeroineModel
{
    /// <summary>Her own maximum health; the health upgrade's amount is added on top in a level.</summary>
    public const int BaseHealth = 200;

    /// <summary>
    /// Shared by the movement capsule and the hit volume, both centred at half this height, so each
    /// spans from the root's origin up to 1.5.
    /// </summary>
    public const float Height = 1.5f;
    public const float CapsuleRadius = 0.3f;

    /// <summary>
    /// Rest heights of the joints above the root's origin. The shoes sit 0.42 below the hips, so
    /// their centres rest at 0.06; the face sits 0.27 above the neck, at 1.19. Changing one of
    /// these alone opens or closes the gap between torso and head.
    /// </summary>
    private const float HipHeight = 0.48f;
    private const float NeckHeight = 0.92f;

    /// <summary>
    /// Must stay above Avatars: static initialisers run in textual order, and Avatars reads this
    /// array. Each lambda captures its costume, so making the array builds no model by itself.
    /// </summary>
    private static readonly Template[] Templates = CostumeTable.All.Select(c => new Template($"Heroine {c.Name}", () => Build(c))).ToArray();

    /// <summary>One template per costume, in costume order; the same objects every time, so portraits cache.</summary>
    public static IReadOnlyList<Template> All => Templates;

    /// <summary>
    /// Indexes by costume number, relying on the table's order; a number outside the list throws.
    /// </summary>
    public static Template Template(int costume) => Templates[costume];

    /// <summary>Her avatar: a portrait of the costume's model, rounded for the HUD frame.</summary>
    public static Sprite Avatar(int costume) => Sprite.Portrait(Templates[costume], cornerRadius: 48f);

    /// <summary>
    /// Filled once during the class's static initialisation, so all the portraits are requested
    /// together then. Calling Avatar directly asks for a portrait again.
    /// </summary>
    public static IReadOnlyList<Sprite> Avatars { get; } = Enumerable.Range(0, CostumeTable.Count).Select(Avatar).ToArray();

    public static GameObject Build(Costume costume)
    {
        // Rejects a null costume before any object is created, so a failed call leaves no
        // half-built figure behind.
        ArgumentNullException.ThrowIfNull(costume);
        var look = costume.Look;
        var root = new GameObject($"Heroine {costume.Name}")
        {
            Tag = HeroController.PlayerTag,
            Layer = GameLayers.Player,
        };

        // Created early because BuildBody writes the arm and leg joints into it, but attached to
        // the root only near the end, once its other references are known.
        var poser = new HeroinePoser();
        var flutter = new List<Transform>();
        var sway = new List<Transform>();

        // Head and hair are siblings of the body, not its children, so leaning the body does not
        // carry them along; whatever moves the body must place them too. Hair starts at the same
        // neck point as the head, which lets both turn about one pivot.
        var body = Joint("Body", root.Transform, new Vector3(0f, HipHeight, 0f));
        var head = Joint("Head", root.Transform, new Vector3(0f, NeckHeight, 0f));
        var hair = Joint("Hair", root.Transform, new Vector3(0f, NeckHeight, 0f));
        BuildBody(body, look, poser);
        var eyes = BuildHead(head, look);
        BuildHair(hair, look, sway);
        BuildSignature(body, head, hair, look, flutter);

        var hitVolume = new GameObject("HitVolume", root)
        {
            Tag = GameTags.PlayerHitVolume,
            Layer = GameLayers.PlayerHitVolume,
        };
        // The trigger is 0.08 wider than the movement capsule, 0.38 against 0.3, so a blow can
        // touch her slightly before anything would collide with her body.
        hitVolume.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = CapsuleRadius + 0.08f, Height = Height, Center = new Vector3(0f, Height / 2f, 0f) });
        hitVolume.AddComponent(new RK_DamageReciever());

        // These points continue the root's child order: Omega Flame is at index 4 and Bubble Blast
        // at 9. Creating another direct child of the root above or between them shifts the later
        // ones. Only the first two are kept in variables, because the trails and orbs are built
        // beneath them.
        var omegaFlame = Point("OmegaFlamePoint", root, new Vector3(0f, 0.05f, 0f));
        var warpFire = Point("WarpFirePoint", root, new Vector3(0.15f, 0.95f, -0.45f));
        Point("RockWavePoint", root, new Vector3(0f, 0.02f, -0.6f));
        Point("ForceFieldPoint", root, new Vector3(0f, 0.75f, 0f));
        Point("BasicAttackPoint", root, new Vector3(0.2f, 0.95f, -0.45f));
        Point("BubbleBlastPoint", root, new Vector3(0f, 0.95f, -0.5f));
        var orbs = BuildOrbs(warpFire, look);
        var trails = BuildTrails(omegaFlame);

        root.AddComponent(new CharacterMotor { Radius = CapsuleRadius, Height = Height, Center = new Vector3(0f, Height / 2f, 0f) });
        // The trigger and bool names come from the same constants the animator controller declares
        // its parameters with. Writing them out as separate strings would let the two drift apart,
        // and then hurt and death would no longer reach the animation.
        root.AddComponent(new HeroController { MaxHealth = BaseHealth, HitTrigger = HeroineAnimation.HitTrigger, DeadBool = HeroineAnimation.DeadBool });
        root.AddComponent(new RK_DamageReciever());
        // The controller is a single static instance shared by all heroines, so changing it here
        // would change it for every costume.
        root.AddComponent(new Animator { Controller = HeroineAnimation.Controller });
        root.AddComponent(new RK_SpecialEffects { Orbs = orbs, Trails = trails });
        // Everything is assigned before the poser is attached, so its creation hook finds the
        // complete set of joints whenever the engine runs it.
        poser.Body = body;
        poser.Head = head;
        poser.Hair = hair;
        poser.Eyes = eyes;
        poser.Sway = [.. sway];
        poser.Flutter = [.. flutter];
        root.AddComponent(poser);
        root.AddComponent(new BlobShadow { Radius = 0.42f, Opacity = 0.5f });
        root.AddComponent(new AudioSource());
        root.AddComponent(new CharacterSounds { Hurt = SoundBank.Shared.HeroineHurt, Death = SoundBank.Shared.HeroineHurt });
        // Her body (not the glowing orbs) flashes red when she is hurt.
        var skin = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Material.Blend == BlendMode.Opaque).ToArray();
        // The renderers were gathered after every part was built, so a part added below this point
        // would not flash. The search includes inactive objects, but the opaque test drops the
        // additive orbs and trails as well as the transparent veil.
        root.AddComponent(new HitFlash { Renderers = skin, FlashColor = new Color(0.85f, 0.08f, 0.1f), Seconds = 0.16f });
        root.AddComponent(new InvulnerableBlink());
        root.AddComponent(new ReviveShockwave());
        root.AddComponent(new HitStop());
        return root;
    }

    // ---- body: torso, skirt, arms, legs ----

    private static void BuildBody(Transform body, CostumeLook look, HeroinePoser poser)
    {
        // Positions are relative to the hips: the torso's centre at 0.2 is 0.68 above the root,
        // and the collar at 0.39 is 0.87, just under the neck joint at 0.92.
        Part("Torso", Shapes.Pill, look.Top, new Vector3(0f, 0.2f, 0f), new Vector3(0.27f, 0.19f, 0.21f), body);
        Part("Collar", Shapes.Ring, look.Trim, new Vector3(0f, 0.39f, 0f), new Vector3(0.24f, 0.3f, 0.22f), body);
        Part("Belt", Shapes.Tube, look.Trim, new Vector3(0f, 0.06f, 0f), new Vector3(0.285f, 0.045f, 0.225f), body);
        // This signature piece replaces the normal skirt instead of covering it, so it is handled
        // here; BuildSignature adds only its headband and shell. The bell is 0.72 wide where the
        // plain skirt is 0.48.
        if (look.Piece == SignaturePiece.BellSkirt)
        {
            Part("Skirt", Shapes.Spike, look.Skirt, new Vector3(0f, -0.1f, 0f), new Vector3(0.72f, 0.56f, 0.64f), body);
            Part("Skirt Wave", Shapes.Ring, look.Accent, new Vector3(0f, -0.34f, 0f), new Vector3(0.66f, 0.6f, 0.6f), body);
        }
        else
        {
            Part("Skirt", Shapes.Spike, look.Skirt, new Vector3(0f, 0.01f, 0f), new Vector3(0.48f, 0.3f, 0.44f), body);
            Part("Skirt Hem", Shapes.Ring, look.Trim, new Vector3(0f, -0.13f, 0f), new Vector3(0.45f, 0.3f, 0.41f), body);
        }
        // The robe's wide sleeves are likewise part of the arms, so this flag carries that half of
        // the signature piece while BuildSignature adds the flower, sash and bow.
        var wideSleeves = look.Piece == SignaturePiece.FlowerObi;
        poser.ArmLeft = Arm("ArmLeft", body, -1f, look, wideSleeves);
        poser.ArmRight = Arm("ArmRight", body, 1f, look, wideSleeves);
        poser.LegLeft = Leg("LegLeft", body, -1f, look);
        poser.LegRight = Leg("LegRight", body, 1f, look);
    }

    /// <summary>
    /// Side is -1 for left and 1 for right and mirrors the shoulder's X. All parts hang below the
    /// joint, so turning the returned transform swings the whole arm from the shoulder, with the
    /// hand's centre 0.29 from the pivot.
    /// </summary>
    private static Transform Arm(string name, Transform body, float side, CostumeLook look, bool wideSleeve)
    {
        var shoulder = Joint(name, body, new Vector3(0.17f * side, 0.36f, 0f));
        if (wideSleeve)
            Part("Sleeve", Shapes.Spike, look.Top, new Vector3(0f, -0.12f, 0f), new Vector3(0.2f, 0.24f, 0.2f), shoulder);
        else
            Part("Sleeve", Shapes.SmallBall, look.Top, new Vector3(0f, -0.02f, 0f), new Vector3(0.14f), shoulder);
        Part("Arm", Shapes.Pill, Paint.Skin, new Vector3(0f, -0.15f, 0f), new Vector3(0.075f, 0.13f, 0.075f), shoulder);
        Part("Cuff", Shapes.ThinTube, look.Trim, new Vector3(0f, -0.24f, 0f), new Vector3(0.085f, 0.03f, 0.085f), shoulder);
        Part("Hand", Shapes.SmallBall, Paint.Skin, new Vector3(0f, -0.29f, 0f), new Vector3(0.095f), shoulder);
        return shoulder;
    }

    /// <summary>
    /// Built like the arm, with the pivot at hip height and the parts below it. The shoe's small -Z
    /// offset makes the toes point the way she faces.
    /// </summary>
    private static Transform Leg(string name, Transform body, float side, CostumeLook look)
    {
        var hip = Joint(name, body, new Vector3(0.085f * side, 0f, 0f));
        Part("Leg", Shapes.Pill, look.Legs, new Vector3(0f, -0.2f, 0f), new Vector3(0.095f, 0.17f, 0.095f), hip);
        Part("Shoe", Shapes.SmallBall, look.Shoes, new Vector3(0f, -0.42f, -0.03f), new Vector3(0.12f, 0.09f, 0.17f), hip);
        return hip;
    }

    // ---- head: face, big eyes, blush, mouth ----

    private static Transform[] BuildHead(Transform head, CostumeLook look)
    {
        // A little light of its own: away from the sun the face stays skin, not flat grey.
        Part("Face", Shapes.Ball, Paint.Skin, new Vector3(0f, 0.27f, 0f), new Vector3(0.56f), head, glow: true, glowStrength: FaceLightFloor);
        // Index 0 is the left eye and 1 the right. The array holds the joints rather than the
        // meshes, so moving or scaling one takes its iris, pupil and highlights along.
        var eyes = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            // Set into the face and turned with its curve, so the rims stay inside the head's outline.
            var eye = Joint(i == 0 ? "EyeLeft" : "EyeRight", head, new Vector3(0.11f * side, 0.24f, -0.242f));
            eye.LocalRotation = PoseMath.Euler(0f, -20f * side, 0f);
            // The layers step towards -Z, from 0 to -0.014 to -0.026, so that the pupil shows in
            // front of the iris and the highlights in front of both. Levelling these offsets would
            // bury the smaller pieces. The large shine sits on the nose side of each eye and the
            // small glint on the outer side.
            Part("Iris", Shapes.SmallBall, look.EyeColor, Vector3.Zero, new Vector3(0.105f, 0.15f, 0.05f), eye, unlit: true);
            Part("Pupil", Shapes.SmallBall, Paint.Ink, new Vector3(0f, -0.01f, -0.014f), new Vector3(0.06f, 0.09f, 0.035f), eye, unlit: true);
            Part("Shine", Shapes.SmallBall, Paint.Shine, new Vector3(-0.022f * side, 0.035f, -0.026f), new Vector3(0.04f), eye, unlit: true);
            Part("Glint", Shapes.SmallBall, Paint.Shine, new Vector3(0.02f * side, -0.035f, -0.026f), new Vector3(0.018f), eye, unlit: true);
            eyes[i] = eye;
            // Attached to the head and not to the eye joint, so the cheeks stay put when an eye is
            // moved or scaled.
            Part(i == 0 ? "BlushLeft" : "BlushRight", Shapes.SmallBall, Paint.Blush, new Vector3(0.165f * side, 0.16f, -0.2f), new Vector3(0.075f, 0.035f, 0.03f), head, unlit: true);
        }
        Part("Mouth", Shapes.SmallBall, Color.FromHex("#B8405A"), new Vector3(0f, 0.13f, -0.245f), new Vector3(0.05f, 0.02f, 0.02f), head, unlit: true);
        return eyes;
    }

    // ---- hair: the big shape that gives each costume its silhouette ----

    private static void BuildHair(Transform hair, CostumeLook look, List<Transform> sway)
    {
        // Every style shares the cap, bangs and forehead locks; the switch adds the rest. Only
        // joints put in the sway list are meant to swing, so Bob, Buns and Spiky leave that list
        // empty.
        var c = look.HairColor;
        Part("Cap", Shapes.Ball, c, new Vector3(0f, 0.31f, 0.03f), new Vector3(0.62f, 0.6f, 0.62f), hair);
        Part("Bangs", Shapes.Ball, c, new Vector3(0f, 0.46f, -0.13f), new Vector3(0.6f, 0.24f, 0.34f), hair);
        // Three locks over the forehead, tips down.
        var down = PoseMath.Euler(180f, 0f, 0f);
        // The right-hand rotation applies first: the lock is rolled 12 degrees, then flipped
        // upside down. The flip reverses the lean, so this left lock points down and outward, and
        // the right one uses -12 to mirror it.
        Part("Lock", Shapes.Spike, c, new Vector3(-0.13f, 0.37f, -0.25f), new Vector3(0.13f, 0.17f, 0.09f), hair, rotation: down * PoseMath.Euler(0f, 0f, 12f));
        Part("Lock", Shapes.Spike, c, new Vector3(0f, 0.36f, -0.27f), new Vector3(0.12f, 0.16f, 0.08f), hair, rotation: down);
        Part("Lock", Shapes.Spike, c, new Vector3(0.13f, 0.37f, -0.25f), new Vector3(0.13f, 0.17f, 0.09f), hair, rotation: down * PoseMath.Euler(0f, 0f, -12f));

        // There is no default case, so a style added to the enum without a branch here gets only
        // the shared cap, bangs and locks.
        switch (look.Hair)
        {
            case HairStyle.Bob:
                Part("Back", Shapes.Ball, c, new Vector3(0f, 0.18f, 0.12f), new Vector3(0.6f, 0.42f, 0.42f), hair);
                Part("SideLeft", Shapes.Pill, c, new Vector3(-0.26f, 0.15f, -0.03f), new Vector3(0.16f, 0.17f, 0.16f), hair);
                Part("SideRight", Shapes.Pill, c, new Vector3(0.26f, 0.15f, -0.03f), new Vector3(0.16f, 0.17f, 0.16f), hair);
                break;
            case HairStyle.Ponytail:
            {
                // The pivot sits at the hair band, so the tail swings from where it is tied while
                // the side locks stay fixed to the head.
                var tail = Joint("Tail", hair, new Vector3(0f, 0.42f, 0.27f));
                Part("Band", Shapes.Ring, look.Accent, Vector3.Zero, new Vector3(0.14f, 0.4f, 0.14f), tail, rotation: PoseMath.Euler(-70f, 0f, 0f));
                Part("Tail", Shapes.Pill, c, new Vector3(0f, -0.27f, 0.08f), new Vector3(0.17f, 0.3f, 0.17f), tail, rotation: PoseMath.Euler(-18f, 0f, 0f));
                // 162 is the tail's -18 plus a half turn, which points the spike down along the
                // same slanted line. Change both angles together or the tip will bend away from
                // the tail.
                Part("Tip", Shapes.Spike, c, new Vector3(0f, -0.58f, 0.17f), new Vector3(0.14f, 0.16f, 0.14f), tail, rotation: PoseMath.Euler(162f, 0f, 0f));
                sway.Add(tail);
                Part("SideLeft", Shapes.Pill, c, new Vector3(-0.27f, 0.12f, -0.05f), new Vector3(0.11f, 0.2f, 0.11f), hair);
                Part("SideRight", Shapes.Pill, c, new Vector3(0.27f, 0.12f, -0.05f), new Vector3(0.11f, 0.2f, 0.11f), hair);
                break;
            }
            case HairStyle.Long:
            {
                var locks = Joint("Locks", hair, new Vector3(0f, 0.35f, 0.15f));
                Part("Locks", Shapes.Pill, c, new Vector3(0f, -0.3f, 0.05f), new Vector3(0.56f, 0.44f, 0.22f), locks);
                Part("Ends", Shapes.Spike, c, new Vector3(0f, -0.72f, 0.07f), new Vector3(0.5f, 0.2f, 0.2f), locks, rotation: PoseMath.Euler(180f, 0f, 0f));
                sway.Add(locks);
                Part("SideLeft", Shapes.Pill, c, new Vector3(-0.27f, 0.02f, -0.04f), new Vector3(0.13f, 0.3f, 0.13f), hair);
                Part("SideRight", Shapes.Pill, c, new Vector3(0.27f, 0.02f, -0.04f), new Vector3(0.13f, 0.3f, 0.13f), hair);
                break;
            }
            case HairStyle.TwinTails:
                for (var i = 0; i < 2; i++)
                {
                    var side = i == 0 ? -1f : 1f;
                    // Each tail has its own joint and its own entry in the sway list, left before
                    // right. The tip's roll has the opposite sign to the tail's because it is also
                    // flipped, and both then lean outward.
                    var tail = Joint(i == 0 ? "TailLeft" : "TailRight", hair, new Vector3(0.3f * side, 0.42f, 0.08f));
                    Part("Bobble", Shapes.SmallBall, look.Accent, Vector3.Zero, new Vector3(0.12f), tail);
                    Part("Tail", Shapes.Pill, c, new Vector3(0.07f * side, -0.3f, 0.04f), new Vector3(0.16f, 0.33f, 0.16f), tail, rotation: PoseMath.Euler(0f, 0f, 12f * side));
                    Part("Tip", Shapes.Spike, c, new Vector3(0.13f * side, -0.64f, 0.05f), new Vector3(0.13f, 0.16f, 0.13f), tail, rotation: PoseMath.Euler(180f, 0f, -12f * side));
                    sway.Add(tail);
                }
                Part("Back", Shapes.Ball, c, new Vector3(0f, 0.2f, 0.12f), new Vector3(0.58f, 0.4f, 0.4f), hair);
                break;
            case HairStyle.Buns:
                Part("BunLeft", Shapes.Ball, c, new Vector3(-0.21f, 0.58f, 0.06f), new Vector3(0.23f), hair);
                Part("BunRight", Shapes.Ball, c, new Vector3(0.21f, 0.58f, 0.06f), new Vector3(0.23f), hair);
                Part("Back", Shapes.Ball, c, new Vector3(0f, 0.17f, 0.12f), new Vector3(0.58f, 0.38f, 0.42f), hair);
                Part("SideLeft", Shapes.Pill, c, new Vector3(-0.26f, 0.1f, -0.06f), new Vector3(0.09f, 0.18f, 0.09f), hair);
                Part("SideRight", Shapes.Pill, c, new Vector3(0.26f, 0.1f, -0.06f), new Vector3(0.09f, 0.18f, 0.09f), hair);
                break;
            case HairStyle.Spiky:
                for (var i = 0; i < 7; i++)
                {
                    // Fans seven spikes from -75 to 75 degrees in steps of 25, with i = 3 in the
                    // middle at 0. The same rotation gives both the offset direction and the
                    // spike's own turn, so each one points away from the shared centre.
                    var a = -75f + i * 25f;
                    var dir = Vector3.Transform(Vector3.UnitY, PoseMath.Euler(-35f, 0f, a));
                    Part("Spike", Shapes.Spike, c, new Vector3(0f, 0.32f, 0.12f) + dir * 0.3f, new Vector3(0.15f, 0.3f, 0.15f), hair, rotation: PoseMath.Euler(-35f, 0f, a));
                }
                Part("Back", Shapes.Ball, c, new Vector3(0f, 0.2f, 0.12f), new Vector3(0.58f, 0.42f, 0.42f), hair);
                break;
        }
    }

    // ---- the costume's signature piece ----

    private static void BuildSignature(Transform body, Transform head, Transform hair, CostumeLook look, List<Transform> flutter)
    {
        // Pieces worn on the head hang under the hair, and the veil under the head, so they follow
        // its turns; the others hang under the body. Joints added to the flutter list are the
        // loose cloth, bows and wings. A piece without a case adds nothing.
        switch (look.Piece)
        {
            case SignaturePiece.Ribbon:
            {
                var bow = Joint("Ribbon", hair, new Vector3(0f, 0.5f, 0.28f));
                Part("LoopLeft", Shapes.Ball, look.Accent, new Vector3(-0.13f, 0.02f, 0f), new Vector3(0.22f, 0.15f, 0.08f), bow, rotation: PoseMath.Euler(0f, 0f, -22f));
                Part("LoopRight", Shapes.Ball, look.Accent, new Vector3(0.13f, 0.02f, 0f), new Vector3(0.22f, 0.15f, 0.08f), bow, rotation: PoseMath.Euler(0f, 0f, 22f));
                Part("Knot", Shapes.SmallBall, look.Accent, Vector3.Zero, new Vector3(0.09f), bow);
                Part("TailLeft", Shapes.Pill, look.Accent, new Vector3(-0.05f, -0.13f, 0.01f), new Vector3(0.05f, 0.1f, 0.025f), bow, rotation: PoseMath.Euler(0f, 0f, -15f));
                Part("TailRight", Shapes.Pill, look.Accent, new Vector3(0.05f, -0.13f, 0.01f), new Vector3(0.05f, 0.1f, 0.025f), bow, rotation: PoseMath.Euler(0f, 0f, 15f));
                flutter.Add(bow);
                Part("Sailor Scarf", Shapes.Spike, look.Trim, new Vector3(0f, 0.3f, -0.12f), new Vector3(0.12f, 0.1f, 0.05f), body, rotation: PoseMath.Euler(180f, 0f, 0f));
                break;
            }
            case SignaturePiece.ShoulderGuards:
            {
                for (var i = 0; i < 2; i++)
                {
                    var side = i == 0 ? -1f : 1f;
                    Part("Guard", Shapes.Ball, look.Accent, new Vector3(0.2f * side, 0.41f, 0f), new Vector3(0.2f, 0.12f, 0.2f), body, rotation: PoseMath.Euler(0f, 0f, -20f * side));
                    Part("Guard Trim", Shapes.Ring, look.Trim, new Vector3(0.2f * side, 0.39f, 0f), new Vector3(0.2f, 0.3f, 0.2f), body, rotation: PoseMath.Euler(0f, 0f, -20f * side));
                }
                // The joint carries the 35-degree slant, so edge, hilt and grip can be laid out
                // along a straight vertical line. It is left out of the flutter list because the
                // blade is rigid.
                var blade = Joint("Blade", body, new Vector3(0f, 0.25f, 0.14f));
                blade.LocalRotation = PoseMath.Euler(0f, 0f, 35f);
                Part("Edge", Shapes.Box, look.Accent, new Vector3(0f, 0.12f, 0f), new Vector3(0.06f, 0.62f, 0.02f), blade);
                Part("Hilt", Shapes.Box, look.Trim, new Vector3(0f, -0.2f, 0f), new Vector3(0.16f, 0.03f, 0.04f), blade);
                Part("Grip", Shapes.ThinTube, Paint.Ink, new Vector3(0f, -0.27f, 0f), new Vector3(0.035f, 0.12f, 0.035f), blade);
                var scarf = Joint("Scarf", body, new Vector3(0.06f, 0.38f, 0.12f));
                Part("Scarf", Shapes.Pill, look.Top, new Vector3(0f, -0.14f, 0.03f), new Vector3(0.07f, 0.15f, 0.025f), scarf);
                flutter.Add(scarf);
                break;
            }
            case SignaturePiece.BellSkirt:
                Part("Headband", Shapes.Ring, look.Accent, new Vector3(0f, 0.44f, 0f), new Vector3(0.64f, 0.6f, 0.64f), hair, rotation: PoseMath.Euler(-12f, 0f, 0f));
                Part("Shell", Shapes.Spike, look.Trim, new Vector3(0.24f, 0.5f, -0.12f), new Vector3(0.1f, 0.1f, 0.05f), hair, rotation: PoseMath.Euler(0f, 0f, -30f));
                break;
            case SignaturePiece.HoodedCape:
            {
                // Slightly larger than the hair cap, 0.7 wide against 0.62, and set further back
                // so that it encloses the hair without covering the face.
                Part("Hood", Shapes.Ball, look.Accent, new Vector3(0f, 0.31f, 0.1f), new Vector3(0.7f, 0.64f, 0.66f), hair);
                var cape = Joint("Cape", body, new Vector3(0f, 0.4f, 0.12f));
                Part("Cape", Shapes.Pill, look.Accent, new Vector3(0f, -0.28f, 0.05f), new Vector3(0.44f, 0.34f, 0.07f), cape, rotation: PoseMath.Euler(-8f, 0f, 0f));
                Part("Clasp", Shapes.SmallBall, look.Trim, new Vector3(0f, 0.39f, -0.1f), new Vector3(0.07f), body);
                flutter.Add(cape);
                Part("Quiver", Shapes.ThinTube, look.Shoes, new Vector3(0.12f, 0.24f, 0.17f), new Vector3(0.08f, 0.32f, 0.08f), body, rotation: PoseMath.Euler(0f, 0f, -25f));
                break;
            }
            case SignaturePiece.SunCrown:
            {
                var crown = Joint("Crown", hair, new Vector3(0f, 0.32f, 0.24f));
                for (var i = 0; i < 9; i++)
                {
                    // Nine rays run from -100 to 100 degrees in steps of 25, with i = 4 pointing
                    // straight up. The remaining 160 degrees at the bottom stay open. Each ray is
                    // placed 0.36 out and turned by the same angle, so it radiates from the
                    // crown's centre.
                    var a = -100f + i * 25f;
                    var turn = PoseMath.Euler(0f, 0f, a);
                    var dir = Vector3.Transform(Vector3.UnitY, turn);
                    Part("Ray", Shapes.Spike, look.Accent, dir * 0.36f, new Vector3(0.09f, 0.2f, 0.05f), crown, rotation: turn, glow: true);
                }
                break;
            }
            case SignaturePiece.WitchHat:
            {
                // Tilting the joint tips the whole hat, so brim, cone, band and crescent keep
                // their alignment.
                var hat = Joint("Hat", hair, new Vector3(0f, 0.56f, 0.03f));
                hat.LocalRotation = PoseMath.Euler(-10f, 0f, 8f);
                Part("Brim", Shapes.Tube, look.Top, Vector3.Zero, new Vector3(0.95f, 0.035f, 0.95f), hat);
                Part("Crown", Shapes.Spike, look.Top, new Vector3(0f, 0.33f, 0f), new Vector3(0.5f, 0.66f, 0.5f), hat);
                Part("Band", Shapes.Ring, look.Trim, new Vector3(0f, 0.07f, 0f), new Vector3(0.47f, 0.5f, 0.47f), hat);
                Part("Crescent", Shapes.Ring, look.Accent, new Vector3(0f, 0.28f, -0.17f), new Vector3(0.17f, 0.6f, 0.17f), hat, rotation: PoseMath.Euler(80f, 0f, 0f), glow: true);
                break;
            }
            case SignaturePiece.ShadowHood:
            {
                Part("Hood", Shapes.Ball, look.Top, new Vector3(0f, 0.32f, 0.1f), new Vector3(0.7f, 0.66f, 0.66f), hair);
                Part("Hood Point", Shapes.Spike, look.Top, new Vector3(0f, 0.5f, 0.36f), new Vector3(0.22f, 0.3f, 0.22f), hair, rotation: PoseMath.Euler(-65f, 0f, 0f));
                // A veil over nose and mouth, in the costume's glowing violet.
                var veil = Primitive.Create("Veil", Shapes.Ball, Material.Transparent(look.Accent.WithAlpha(0.7f)), new Vector3(0f, 0.14f, -0.15f), new Vector3(0.47f, 0.15f, 0.25f), head);
                // The veil skips the Part helper, which offers no transparent material, so its
                // rotation has to be set here.
                veil.Transform.LocalRotation = PoseMath.Euler(-8f, 0f, 0f);
                for (var i = 0; i < 2; i++)
                {
                    var side = i == 0 ? -1f : 1f;
                    var tail = Joint(i == 0 ? "ScarfLeft" : "ScarfRight", body, new Vector3(0.06f * side, 0.4f, 0.12f));
                    Part("Scarf", Shapes.Pill, look.Accent, new Vector3(0.02f * side, -0.2f, 0.05f), new Vector3(0.07f, 0.21f, 0.025f), tail, glow: true);
                    flutter.Add(tail);
                }
                break;
            }
            case SignaturePiece.FlowerObi:
            {
                var flower = Joint("Flower", hair, new Vector3(0.25f, 0.5f, -0.05f));
                for (var i = 0; i < 5; i++)
                {
                    // Five petals 72 degrees apart on a circle of 0.07; the second, for example,
                    // lands at about (0.022, 0.067). Math functions need radians, hence the
                    // conversion.
                    var a = i * 72f * MathUtil.Deg2Rad;
                    Part("Petal", Shapes.SmallBall, look.Accent, new Vector3(MathF.Cos(a) * 0.07f, MathF.Sin(a) * 0.07f, 0f), new Vector3(0.09f, 0.09f, 0.04f), flower);
                }
                Part("Heart", Shapes.SmallBall, Color.FromHex("#FFD23F"), new Vector3(0f, 0f, -0.02f), new Vector3(0.05f), flower);
                Part("Obi", Shapes.Tube, look.Trim, new Vector3(0f, 0.09f, 0f), new Vector3(0.3f, 0.1f, 0.24f), body);
                var bow = Joint("Obi Bow", body, new Vector3(0f, 0.1f, 0.14f));
                Part("LoopLeft", Shapes.Ball, look.Trim, new Vector3(-0.1f, 0f, 0f), new Vector3(0.18f, 0.13f, 0.07f), bow, rotation: PoseMath.Euler(0f, 0f, 15f));
                Part("LoopRight", Shapes.Ball, look.Trim, new Vector3(0.1f, 0f, 0f), new Vector3(0.18f, 0.13f, 0.07f), bow, rotation: PoseMath.Euler(0f, 0f, -15f));
                flutter.Add(bow);
                break;
            }
            case SignaturePiece.HaloWings:
            {
                Part("Halo", Shapes.Ring, look.Trim, new Vector3(0f, 0.72f, 0.03f), new Vector3(0.42f, 0.6f, 0.42f), hair, glow: true);
                for (var i = 0; i < 2; i++)
                {
                    // Each wing turns about its own joint near the spine and is listed separately,
                    // so the two can beat independently.
                    var side = i == 0 ? -1f : 1f;
                    var wing = Joint(i == 0 ? "WingLeft" : "WingRight", body, new Vector3(0.07f * side, 0.3f, 0.13f));
                    Part("Wing", Shapes.Ball, look.Accent, new Vector3(0.15f * side, 0.06f, 0.06f), new Vector3(0.12f, 0.36f, 0.2f), wing, rotation: PoseMath.Euler(0f, 0f, -40f * side), glow: true);
                    Part("Tip", Shapes.Ball, look.Accent, new Vector3(0.27f * side, 0.18f, 0.08f), new Vector3(0.08f, 0.22f, 0.14f), wing, rotation: PoseMath.Euler(0f, 0f, -60f * side), glow: true);
                    flutter.Add(wing);
                }
                break;
            }
        }
    }

    /// <summary>Glowing orbs round her casting hand, shown only while Warp Fire plays.</summary>
    /// <summary>
    /// Her wind trails, shown while her animation has her off the ground: a whirl of light round
    /// her feet and two streaks that sweep round with it.
    /// </summary>
    private static GameObject[] BuildTrails(GameObject feetPoint)
    {
        // Under a point at her feet, so her root keeps its ten children.
        var whirl = new GameObject("Trails", feetPoint);
        // Adds to the parent point's 0.05, which puts the whirl 0.12 above the root's origin.
        whirl.Transform.LocalPosition = new Vector3(0f, 0.07f, 0f);
        whirl.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, -600f, 0f) });
        var glow = Color.FromHex("#BFF4FF");
        var ring = Primitive.Create("Whirl", Shapes.ThinRing, Paint.Additive(glow * 0.8f), Vector3.Zero, new Vector3(0.9f, 1f, 0.9f), whirl.Transform);
        var streaks = new GameObject[2];
        for (var i = 0; i < streaks.Length; i++)
        {
            var side = i == 0 ? -1f : 1f;
            var streak = Primitive.Create("Streak", Shapes.Pill, Paint.Additive(glow * 0.55f), new Vector3(0.42f * side, 0.25f, 0f), new Vector3(0.05f, 0.3f, 0.05f), whirl.Transform);
            streak.Transform.LocalRotation = PoseMath.Euler(0f, 0f, 25f * side);
            streaks[i] = streak;
        }
        // Only the ring and the two streaks are switched off; their parent stays active and keeps
        // its spinner. Whoever shows the trails must activate each returned object.
        GameObject[] trails = [ring, .. streaks];
        foreach (var trail in trails) trail.SetActive(false);
        return trails;
    }

    /// <summary>
    /// Places three orbs on a flat circle of 0.22 round the Warp Fire point, 120 degrees apart: the
    /// second is at about (-0.11, 0, 0.19). A spinner on their parent carries them round, in the
    /// opposite direction to the trails, and they start hidden until the effects component is told
    /// to show them.
    /// </summary>
    private static GameObject[] BuildOrbs(GameObject warpFirePoint, CostumeLook look)
    {
        var ring = new GameObject("Orbs", warpFirePoint);
        ring.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 420f, 0f) });
        var orbs = new GameObject[3];
        for (var i = 0; i < orbs.Length; i++)
        {
            var a = i * MathF.Tau / orbs.Length;
            var orb = Primitive.Create("Orb", Shapes.SmallBall, Paint.Additive(Color.FromHex("#FFB347")), new Vector3(MathF.Cos(a) * 0.22f, 0f, MathF.Sin(a) * 0.22f), 0.1f, ring.Transform);
            // The core is a child of the orb, so its 0.5 is relative to the orb's 0.1 and comes to
            // 0.05. Being a child, it is also hidden and shown with the orb.
            Primitive.Create("Core", Shapes.SmallBall, Paint.Additive(Color.FromHex("#FFF1C0")), Vector3.Zero, 0.5f, orb.Transform);
            orb.SetActive(false);
            orbs[i] = orb;
        }
        return orbs;
    }

    // ---- builders ----

    private static Transform Joint(string name, Transform parent, Vector3 position)
    {
        // An empty pivot with no scale of its own. Meshes are scaled individually beneath it, so
        // stretching one part never distorts its neighbours. Positions are local to the parent
        // because the world position is not kept.
        var joint = new GameObject(name);
        joint.Transform.SetParent(parent, worldPositionStays: false);
        joint.Transform.LocalPosition = position;
        return joint.Transform;
    }

    /// <summary>
    /// Returns the object rather than its transform, since the orb and trail builders pass it on as
    /// a parent.
    /// </summary>
    private static GameObject Point(string name, GameObject root, Vector3 position)
    {
        var point = new GameObject(name, root);
        point.Transform.LocalPosition = position;
        return point;
    }

    /// <summary>The face's own light, as a share of its colour.</summary>
    public const float FaceLightFloor = 0.12f;

    private static void Part(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform parent, Quaternion? rotation = null, bool unlit = false, bool glow = false,
        float glowStrength = 0.6f)
    {
        // Unlit wins over glow when both are set, and the strength matters only for glow: the face
        // passes 0.12, while other glowing parts use the default 0.6. With neither flag the part
        // gets the toon material.
        var material = unlit ? Paint.Unlit(color) : glow ? Paint.Glow(color, glowStrength) : Paint.Toon(color);
        var part = Primitive.Create(name, mesh, material, position, scale, parent);
        if (rotation is { } r) part.Transform.LocalRotation = r;
    }
}
