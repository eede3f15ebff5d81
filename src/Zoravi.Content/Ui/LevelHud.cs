using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The heads-up display of a level: the joystick, the basic attack and the five ability buttons
/// (each with its cooldown overlay as child 0, its seconds left and its key), the lock covers,
/// her avatar with her health bar and the kill count, and the pause, camera lock and zoom
/// buttons. Every binding is made where its control is made.
/// </summary>
public static class LevelHud
{
    public static readonly Sprite CameraLocked = Sprite.Icon(IconName.CameraLocked);
    public static readonly Sprite CameraUnlocked = Sprite.Icon(IconName.CameraUnlocked);
    public static readonly Sprite ZoomIn = Sprite.Icon(IconName.ZoomIn);
    public static readonly Sprite ZoomOut = Sprite.Icon(IconName.ZoomOut);

    /// <summary>The picture of the hurt vignette: clear in the middle, its colour towards the edges.</summary>
    public const string HurtVignettePicture = "vignette";

    private const float AttackSize = 150f;
    private const float AbilitySize = 92f;
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomCentre = new(0.5f, 1f);

    public static LevelHudParts Build(ZoraviController zoravi, MasterController level)
    {
        var canvas = UiKit.Canvas("HUD", sortOrder: 0);
        // Beneath every control: the red edge of the screen when she is hurt or low.
        var vignette = UiKit.Fill(canvas, "HurtVignette");
        UiKit.Image(vignette, Color.FromHex("#D0102A").WithAlpha(0f), Sprite.Picture(HurtVignettePicture));
        vignette.AddComponent(new HurtVignette());
        var gameUiObject = UiKit.Fill(canvas, "GameUI");
        var gameUi = gameUiObject.AddComponent(new CanvasGroup());

        var (joystickObject, stick) = Joystick(gameUiObject);
        var avatar = PlayerFrame(gameUiObject, zoravi, level);

        // The basic attack in the corner, the five abilities fanned round it, 1 at the bottom to 5 at the top.
        var attack = AttackButton(gameUiObject, "AttackButton", IconName.Attack, Color.FromHex("#FF5FB0"), BottomRight, new Vector2(-45f, -45f), AttackSize,
            zoravi.PlayerBasicAttack, () => zoravi.BasicAttackWaitTimeValue, InputAction.Attack, PadButton.A, badgeUnder: true);
        var attackCentre = new Vector2(-45f - AttackSize / 2f, -45f - AttackSize / 2f);
        Vector2 Fan(int slot)
        {
            var degrees = 200f - slot * 32.5f;
            var r = 172f;
            var a = degrees * MathUtil.Deg2Rad;
            // From the attack button's centre; y grows downwards on screen.
            return attackCentre + new Vector2(MathF.Cos(a) * r + AbilitySize / 2f, -MathF.Sin(a) * r + AbilitySize / 2f);
        }
        var covers = new List<GameObject>();
        var warpFire = AbilityButton(gameUiObject, "WarpFireButton", IconName.WarpFire, Color.FromHex("#FF7A1F"), Fan(0), zoravi.PlayAttack2, () => zoravi.WarpFireWaitTimeValue, InputAction.Ability1, PadButton.X, covers);
        var forceField = AbilityButton(gameUiObject, "ForceFieldButton", IconName.ForceField, Color.FromHex("#25C4DA"), Fan(1), zoravi.PlayAttack4, () => zoravi.ForceFieldWaitTimeValue, InputAction.Ability2, PadButton.Y, covers);
        var rockWave = AbilityButton(gameUiObject, "RockWaveButton", IconName.RockWave, Color.FromHex("#C98A4A"), Fan(2), zoravi.PlayAttack3, () => zoravi.RockWaveWaitTimeValue, InputAction.Ability3, PadButton.B, covers);
        var bubbleBlast = AbilityButton(gameUiObject, "BubbleBlastButton", IconName.BubbleBlast, Color.FromHex("#5AB6F5"), Fan(3), zoravi.PlayAttack5, () => zoravi.BubbleBlastWaitTimeValue, InputAction.Ability4, PadButton.LeftShoulder, covers);
        var omegaFlame = AbilityButton(gameUiObject, "OmegaFlameButton", IconName.OmegaFlame, Color.FromHex("#A84CFF"), Fan(4), zoravi.PlayAttack1, () => zoravi.OmegaFlameWaitTimeValue, InputAction.Ability5, PadButton.RightShoulder, covers);

        var pause = UiKit.HudButton(gameUiObject, "PauseButton", IconName.Pause, TopRight, new Vector2(-24f, 24f), 76f, Palette.Shade);
        pause.OnClick(level.LevelPaused);
        pause.GameObject.AddComponent(new FocusPause { Button = pause });
        // Under the round buttons, inside the canvas: on their edge the captions hid the icons.
        UiKit.KeyBadgeUnder(pause.GameObject, UiKit.Keys(pause.GameObject, InputAction.Pause).Pad(PadButton.Start), HudInset(76f));
        pause.Focusable = false;
        pause.Transform.Parent!.GameObject.AddComponent(new CoversWorldLabels());

        var cameraLock = UiKit.HudButton(gameUiObject, "CameraLockButton", IconName.CameraUnlocked, TopRight, new Vector2(-120f, 28f), 68f, Palette.Shade);
        cameraLock.OnClick(level.LockCamera);
        UiKit.KeyBadgeUnder(cameraLock.GameObject, UiKit.Keys(cameraLock.GameObject, InputAction.CameraLock).Pad(PadButton.DPadUp), HudInset(68f));
        cameraLock.Focusable = false;
        cameraLock.Transform.Parent!.GameObject.AddComponent(new CoversWorldLabels());

        var cameraZoom = UiKit.HudButton(gameUiObject, "CameraZoomButton", IconName.ZoomIn, TopRight, new Vector2(-210f, 28f), 68f, Palette.Shade);
        cameraZoom.OnClick(level.ZoomCamera);
        UiKit.KeyBadgeUnder(cameraZoom.GameObject, UiKit.Keys(cameraZoom.GameObject, InputAction.CameraZoom).Pad(PadButton.DPadDown), HudInset(68f));
        cameraZoom.Focusable = false;
        cameraZoom.Transform.Parent!.GameObject.AddComponent(new CoversWorldLabels());

        return new LevelHudParts(canvas, gameUi, joystickObject, stick, attack, warpFire, forceField, rockWave, bubbleBlast, omegaFlame,
            covers, avatar, pause.GameObject, cameraLock.GameObject, cameraZoom.GameObject);
    }

    /// <summary>From a HUD button's icon to just below its disc (the icon sits inset in the disc).</summary>
    private static float HudInset(float size) => size * 0.14f + 4f;

    private static (GameObject, Joystick) Joystick(GameObject parent)
    {
        const float size = 230f;
        var obj = UiKit.Node(parent, "JoyStick", BottomLeft, new Vector2(60f, -50f), new Vector2(size, size));
        UiKit.Image(obj, Palette.Shade, Sprite.RoundedPanel(size / 2f), catchesPointer: true);
        obj.AddComponent(new CoversWorldLabels());
        var ring = UiKit.Fill(obj, "Ring", 34f);
        UiKit.Image(ring, Palette.CardText.WithAlpha(0.12f), Sprite.RoundedPanel(size / 2f - 34f));
        var handle = UiKit.Node(obj, "Handle", Centre, Vector2.Zero, new Vector2(96f, 96f));
        UiKit.Image(handle, Palette.CardText.WithAlpha(0.85f), Sprite.RoundedPanel(48f));
        var stick = obj.AddComponent(new Joystick { Handle = handle.GetComponent<RectTransform>(), DeadZone = 0.08f, Radius = 80f });
        // On a dark pill, as the other key captions are: bare text is lost on bright grass.
        var caption = UiKit.Badge(obj, "Keys", new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(0.5f, 1f), MoveCaption(new KeyBindings()), MoveCaption);
        UiKit.InputBadge(caption, null, PadButton.LeftStick);
        return (obj, stick);
    }

    /// <summary>The first key of each move, as the joystick's caption shows them: "W A S D".</summary>
    public static string MoveCaption(KeyBindings bindings)
    {
        static string First(KeyBindings b, InputAction a) => b.KeysOf(a) is [var k, ..] ? KeyNames.Label(k) : "–";
        return string.Join(' ', First(bindings, InputAction.MoveUp), First(bindings, InputAction.MoveLeft),
            First(bindings, InputAction.MoveDown), First(bindings, InputAction.MoveRight));
    }

    /// <summary>Her portrait (the avatar container the ability controller fills), health and the kill count.</summary>
    private static GameObject PlayerFrame(GameObject parent, ZoraviController zoravi, MasterController level)
    {
        var frame = UiKit.Node(parent, "PlayerFrame", TopLeft, new Vector2(22f, 22f), new Vector2(440f, 112f));
        UiKit.Image(frame, Palette.Shade, Sprite.RoundedPanel(30f));
        frame.AddComponent(new CoversWorldLabels());
        var ring = UiKit.Node(frame, "AvatarRing", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(100f, 100f), new Vector2(0f, 0.5f));
        UiKit.Image(ring, Palette.Gold, Sprite.RoundedPanel(50f));
        var avatar = UiKit.Fill(ring, "Avatar", 4f);
        UiKit.Image(avatar, Color.White, Sprite.RoundedPanel(46f));

        UiKit.Label(frame, "Name", TopLeft, new Vector2(124f, 16f), new Vector2(60f, 26f), "HP", 20f, Palette.Gold, TextAnchor.MiddleLeft, bold: true);
        var back = UiKit.Node(frame, "HealthBack", TopLeft, new Vector2(124f, 44f), new Vector2(296f, 24f));
        UiKit.Image(back, Palette.Night.WithAlpha(0.85f), Sprite.RoundedPanel(12f));
        var fillObject = UiKit.Fill(back, "HealthFill", 3f);
        var fill = UiKit.Image(fillObject, Color.FromHex("#5BE07A"), Sprite.RoundedPanel(9f));
        fill.FillMethod = FillMethod.Horizontal;
        var healthText = UiKit.Label(back, "HealthText", Centre, Vector2.Zero, new Vector2(296f, 24f), "", 18f, Palette.CardText, bold: true);
        frame.AddComponent(new HeroHealthBar { Controller = zoravi, Fill = fill, Text = healthText });

        var skull = UiKit.Node(frame, "KillsIcon", TopLeft, new Vector2(124f, 76f), new Vector2(26f, 26f));
        UiKit.Image(skull, Palette.Gold, Sprite.Icon(IconName.Target));
        var kills = UiKit.Label(frame, "KillsText", TopLeft, new Vector2(158f, 75f), new Vector2(200f, 28f), "", 22f, Palette.CardText, TextAnchor.MiddleLeft, bold: true);
        frame.AddComponent(new KillCounter { Level = level, Text = kills });
        return avatar;
    }

    /// <summary>
    /// One attack button. The slot behind it draws the coloured disc and the icon; the button
    /// itself is a light gloss over them that takes the finger and the key, and its first child
    /// is the cooldown overlay, which so lies over the icon while the button cools.
    /// </summary>
    private static GameObject AttackButton(GameObject parent, string name, IconName icon, Color color, Vector2 anchor, Vector2 position, float size,
        Action press, Func<float> waitTime, InputAction keys, PadButton pad, bool badgeUnder = false)
    {
        var slot = UiKit.Node(parent, name.Replace("Button", " Slot", StringComparison.Ordinal), anchor, position, new Vector2(size, size));
        UiKit.Image(slot, color, Sprite.RoundedPanel(size / 2f));
        var iconObject = UiKit.Fill(slot, "Icon", size * 0.2f);
        UiKit.Image(iconObject, Palette.CardText, Sprite.Icon(icon));

        var button = UiKit.Fill(slot, name);
        UiKit.Image(button, Color.White.WithAlpha(0.14f), Sprite.RoundedPanel(size / 2f), catchesPointer: true);
        // In play: the pad fires it with its own button, so the focus never rests on it.
        button.AddComponent(new UiButton { DisabledColor = new Color(0.4f, 0.4f, 0.45f, 0.9f), Focusable = false });
        // The attack goes off as the finger (or key) goes down; the cooldown then switches both parts off.
        button.AddComponent(new PointerEvents()).OnDown(press);
        // First child of the button: the controller's cooldown finds it at ZoraviController.CooldownOverlayChild.
        Overlay(button, size, waitTime);
        // The big button's long caption goes under it: at its corner it ran off the canvas's right edge.
        if (badgeUnder) UiKit.KeyBadgeUnder(button, UiKit.Keys(button, keys).Pad(pad));
        else UiKit.KeyBadge(button, UiKit.Keys(button, keys).Pad(pad), BottomRight);
        button.AddComponent(new CoolingPress { Overlay = button.Transform.GetChild(0).GameObject });
        return button;
    }

    private static GameObject AbilityButton(GameObject parent, string name, IconName icon, Color color, Vector2 position, Action press, Func<float> waitTime, InputAction key,
        PadButton pad, List<GameObject> covers)
    {
        var button = AttackButton(parent, name, icon, color, BottomRight, position, AbilitySize, press, waitTime, key, pad);
        // A sibling after the button, so it lies on top and takes the finger and the key from it.
        var cover = UiKit.Node(parent, $"Cover{covers.Count + 1}", BottomRight, position, new Vector2(AbilitySize, AbilitySize));
        UiKit.Image(cover, Palette.Night.WithAlpha(0.78f), Sprite.RoundedPanel(AbilitySize / 2f), catchesPointer: true);
        var padlock = UiKit.Fill(cover, "Lock", AbilitySize * 0.28f);
        UiKit.Image(padlock, Palette.Gold, Sprite.Icon(IconName.Lock));
        // A press on the lock shakes it and says where the ability is won.
        var hint = UiKit.Node(cover, "UnlockHint", UiKit.Top, new Vector2(0f, -30f), new Vector2(150f, 34f), new Vector2(0.5f, 1f));
        UiKit.Image(hint, Palette.Night.WithAlpha(0.9f), Sprite.RoundedPanel(12f));
        UiKit.Label(hint, "Text", Centre, Vector2.Zero, new Vector2(150f, 34f), LockedPress.UnlockText(covers.Count + 1), 20f, Palette.Gold, bold: true);
        cover.AddComponent(new PointerEvents());
        cover.AddComponent(new LockedPress { Action = key, Pad = pad, Lock = padlock.GetComponent<RectTransform>(), Hint = hint });
        covers.Add(cover);
        return button;
    }

    /// <summary>The cooldown overlay: a radial sweep filling as the button recharges, a shade and the seconds left.</summary>
    private static void Overlay(GameObject button, float size, Func<float> waitTime)
    {
        var overlayObject = UiKit.Fill(button, "Cooldown");
        var overlay = UiKit.Image(overlayObject, Color.White.WithAlpha(0.35f), Sprite.RoundedPanel(size / 2f));
        overlay.FillMethod = FillMethod.Radial360;
        overlay.FillAmount = 0f;
        var shade = UiKit.Fill(overlayObject, "Shade");
        UiKit.Image(shade, Palette.Night.WithAlpha(0.5f), Sprite.RoundedPanel(size / 2f));
        var seconds = UiKit.Label(overlayObject, "Seconds", Centre, Vector2.Zero, new Vector2(size, size * 0.5f), "", size * 0.34f, Color.White, bold: true);
        overlayObject.AddComponent(new CooldownLabel { Overlay = overlay, Text = seconds, WaitTime = waitTime });
        overlayObject.SetActive(false);
    }
}
