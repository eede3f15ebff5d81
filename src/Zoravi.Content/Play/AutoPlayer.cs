using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// Plays a story level as a first-time player would, through a player's controls only: a finger
/// on the on-screen joystick, taps on the attack buttons and on the panels' buttons. What it
/// decides from is what the screen shows: where the heroine and the enemies stand, which buttons
/// are ready, a brute raising its club. Call <see cref="BeforeFrame"/> once before every frame;
/// its touches are latched at that frame's start. Its small human delays come from its own seed.
/// </summary>
public sealed class AutoPlayer
{
    private const int StickFinger = 41;
    private const int AttackFinger = 42;
    private const int AbilityFinger = 43;
    private const int PanelFinger = 44;

    private readonly World _world;
    private readonly GameRandom _random;
    private readonly Dictionary<int, long> _lastTap = [];
    private bool _stickHeld;
    private double _reactAt = double.NegativeInfinity;
    private EnemyCharacter? _seenWindingUp;

    public AutoPlayer(World world, int seed = 1, AutoPlayStyle style = AutoPlayStyle.Fight)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _random = new GameRandom(seed);
        Style = style;
    }

    public AutoPlayStyle Style { get; }

    /// <summary>Fight: keeps to this distance from the closest enemy before it presses attacks.</summary>
    public float EngageDistance { get; set; } = 6f;

    /// <summary>Warp Fire is pressed only when the closest enemy is this near.</summary>
    public float WarpFireDistance { get; set; } = 11f;

    /// <summary>Steps back out of reach when a brute near her raises its club (a player who has learnt the tell).</summary>
    public bool StepsBackFromSwings { get; set; } = true;

    /// <summary>On the revive offer of a story level: true watches the video, false gives up (in the arena she always watches).</summary>
    public bool ReviveWhenDown { get; set; }

    public int Deaths { get; private set; }

    public int AttackPresses { get; private set; }

    public int WarpFirePresses { get; private set; }

    /// <summary>Presses of the other unlocked abilities (2 to 5).</summary>
    public int AbilityPresses { get; private set; }

    /// <summary>Swings it saw coming and stepped back from.</summary>
    public int Dodges { get; private set; }

    /// <summary>Presses the unlocked abilities too (Force Field, Rock Wave, Bubble Blast, Omega Flame) when an enemy is near.</summary>
    public bool UsesAbilities { get; set; } = true;

    /// <summary>Steps out of a boss's shown warnings (rings, lanes, marked spots, geysers) and aside from shots flying at her.</summary>
    public bool DodgesBossAttacks { get; set; }

    /// <summary>On the level-clear panel: closes the ability award and presses Next Level.</summary>
    public bool GoesOnToTheNextLevel { get; set; }

    /// <summary>She keeps at least this far from a boss that is fighting.</summary>
    public float BossDistance { get; set; } = 4.8f;

    /// <summary>Boss warnings and shots it saw and stepped out of.</summary>
    public int BossDodges { get; private set; }

    private readonly List<(Vector3 Centre, float Radius)> _zones = [];
    // Lists the searches made every frame fill, kept so the player makes no garbage.
    private readonly List<BossBrain> _foundBossBrain = [];
    private readonly List<Geyser> _foundGeyser = [];
    private readonly List<Rigidbody> _foundRigidbody = [];
    private readonly List<WardenBrain> _foundWardenBrain = [];
    private bool _bossesFound;
    private readonly List<GameObject> _enemies1 = [];
    private readonly List<GameObject> _enemies2 = [];
    private bool _dodging;
    private bool _warned;
    private double _dodgeAt;

    private bool _wasDead;

    /// <summary>Reads the scene and writes the input of the coming frame.</summary>
    public void BeforeFrame()
    {
        var level = _world.FindWithTag(GameTags.Controller)?.GetComponent<MasterController>();
        var master = _world.FindWithTag(GameTags.Master)?.GetComponent<ZoraviController>();
        if (level is null || master is null || master.Player is null || master.Player.IsDestroyed)
        {
            LetGoOfStick();
            return;
        }
        var hero = master.Player.GetComponent<HeroController>();
        if (hero is null) return;
        if (hero.IsDead && !_wasDead) Deaths++;
        _wasDead = hero.IsDead;

        if (AnswerPanel(level)) return;
        // While a cutscene hides the controls a player's thumb comes off the stick: held through
        // it, the finger that went down on the hidden stick would never reach it.
        if (hero.IsDead || _world.Time.Scale <= 0f || !level.GameUI.Interactable)
        {
            LetGoOfStick();
            return;
        }
        Fight(level, master, hero);
    }

    /// <summary>Taps through a panel on show; true when one was on show.</summary>
    private bool AnswerPanel(MasterController level)
    {
        if (Shown(level.TutorialPanel))
        {
            LetGoOfStick();
            TapNamed(level.TutorialPanel, "NextButton");
            return true;
        }
        // The arena's pages lie over the revive offer: when her death and a boss's fall bring both in one frame, the award is answered first.
        if (level.IsSurvival && AnswerArena(level)) return true;
        if (Shown(level.RevivePanel))
        {
            LetGoOfStick();
            if (_world.Services.Find<SimulatedAdvertScreen>() is { IsShowing: true } ads)
            {
                if (ads.Current is { CanClose: true } advert) TapNamed(advert.GameObject, "Close");
                return true;
            }
            // The arena is played for as long as it lasts: there she always takes the revive.
            TapNamed(level.RevivePanel, ReviveWhenDown || level.IsSurvival ? "ReviveButton" : "GiveUpButton");
            return true;
        }
        if (GoesOnToTheNextLevel && Shown(level.LevelClearPanel))
        {
            LetGoOfStick();
            // The interstitial after a clear: skipped, or closed once it can be.
            if (_world.Services.Find<SimulatedAdvertScreen>() is { IsShowing: true } advert)
            {
                if (advert.Current is { } shown) TapNamed(shown.GameObject, shown.CanClose ? "Close" : "Skip");
                return true;
            }
            if (Shown(level.AbilityAwardPanel)) TapNamed(level.AbilityAwardPanel!, "CloseAwardButton");
            else TapNamed(level.LevelClearPanel, "NextLevelButton");
            return true;
        }
        if (Shown(level.LevelClearPanel) || Shown(level.LevelFailedPanel) || Shown(level.LevelPausePanel))
        {
            LetGoOfStick();
            return true;
        }
        return false;
    }

    private void Fight(MasterController level, ZoraviController master, HeroController hero)
    {
        var me = hero.Transform.Position;
        _bossesFound = false;
        var target = Closest(me, out var distance);
        var threat = Style == AutoPlayStyle.Fight && StepsBackFromSwings ? Threat(me) : null;
        if (Style == AutoPlayStyle.Fight && DodgesBossAttacks)
        {
            if (Escape(me) is { } escape)
            {
                Steer(master, escape);
                return;
            }
            // A warning near her: she holds her attacks, which would root her in place, and stays light on her feet.
            if (_warned)
            {
                LetGoOfStick();
                return;
            }
        }

        // A boss's slam ring on the ground: out of it, whatever else is going on.
        if (Style == AutoPlayStyle.Fight && StepsBackFromSwings && SlamUnder(me) is { } ring)
        {
            var away = Flat(me - ring);
            if (away.LengthSquared() < 1e-4f) away = -hero.Transform.Forward;
            Steer(master, Vector3.Normalize(away));
            return;
        }

        // A boulder coming at her: a step to the side of its line.
        if (Style == AutoPlayStyle.Fight && StepsBackFromSwings && IncomingBoulder(me) is { } aside)
        {
            Steer(master, aside);
            return;
        }

        if (threat is not null)
        {
            // A player sees the club go up and, a moment later, steps back out of its reach.
            if (_seenWindingUp != threat)
            {
                _seenWindingUp = threat;
                Dodges++;
                _reactAt = _world.Time.Now + _random.Range(0.12f, 0.22f);
            }
            if (_world.Time.Now >= _reactAt)
            {
                var away = Flat(me - threat.Transform.Position);
                if (away.LengthSquared() < 1e-4f) away = -hero.Transform.Forward;
                Steer(master, Vector3.Normalize(Flat(away)));
                return;
            }
        }
        else
        {
            _seenWindingUp = null;
        }

        if (target is null)
        {
            LetGoOfStick();
            return;
        }

        // A boss is fought from range: she backs off round it as it comes, as a player who has read its reach does.
        if (Style == AutoPlayStyle.Fight && DodgesBossAttacks && target.GetComponent<BossBrain>() is { IsEngaged: true } && distance < BossDistance)
        {
            var away = Flat(me - target.Transform.Position);
            away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitZ;
            var round = Vector3.Cross(MathUtil.Up, away);
            Steer(master, Vector3.Normalize(away + round * 0.9f));
            return;
        }

        if (Style == AutoPlayStyle.Fight && distance > EngageDistance)
        {
            Steer(master, Vector3.Normalize(Flat(target.Transform.Position - me)));
            return;
        }
        LetGoOfStick();
        if (Ready(master.WarpFireButton) && distance <= WarpFireDistance && Tap(master.WarpFireButton, AbilityFinger)) WarpFirePresses++;
        else if (UsesAbilities && distance <= WarpFireDistance && !NearAWarden(me) && UnlockedAndReady(level, master) is { } ability && Tap(ability, AbilityFinger)) AbilityPresses++;
        else if (Ready(master.AttackButton) && Tap(master.AttackButton, AttackFinger)) AttackPresses++;
    }

    /// <summary>
    /// Where to step when she stands in a boss's shown warning or a shot flies at her: out of the
    /// warning, away from its centre, or square to the shot. A moment passes before a player reacts.
    /// </summary>
    private Vector3? Escape(Vector3 me)
    {
        _zones.Clear();
        _warned = false;
        foreach (var boss in Bosses())
        {
            boss.DangerZones(_zones);
            // A boss winding up near her: she holds her attacks and watches for where it lands.
            if (boss.IsAttacking && Flat(boss.Transform.Position - me).LengthSquared() < 16f * 16f) _warned = true;
        }
        _world.FindObjectsOfType(_foundGeyser);
        foreach (var geyser in _foundGeyser)
            if (!geyser.HasErupted) _zones.Add((geyser.Transform.Position, TideEffects.GeyserRadius + 0.6f));
        Vector3? away = null;
        foreach (var (centre, radius) in _zones)
        {
            var off = Flat(me - centre);
            if (off.LengthSquared() < (radius + 2.5f) * (radius + 2.5f)) _warned = true;
            if (off.LengthSquared() >= radius * radius) continue;
            away = off.LengthSquared() > 1e-4f ? Vector3.Normalize(off) : Vector3.UnitX;
            break;
        }
        if (away is null)
        {
            _world.FindObjectsOfType(_foundRigidbody);
            foreach (var body in _foundRigidbody)
            {
                var shot = body.GameObject;
                if (shot.GetComponent<RK_DamageInflictorNew>() is null && shot.GetComponent<MeleeWeapon>() is null) continue;
                var v = Flat(body.Velocity);
                var to = Flat(me - shot.Transform.Position);
                if (v.LengthSquared() < 1f || to.LengthSquared() > 196f || Vector3.Dot(v, to) <= 0f) continue;
                _warned = true;
                // Coming at her within a body's width: step square to its path.
                var along = Vector3.Normalize(v);
                var miss = to - along * Vector3.Dot(to, along);
                if (miss.LengthSquared() > 1.8f * 1.8f) continue;
                away = miss.LengthSquared() > 1e-4f ? Vector3.Normalize(miss) : Vector3.Cross(along, MathUtil.Up);
                break;
            }
        }
        if (away is null)
        {
            _dodging = false;
            return null;
        }
        if (!_dodging)
        {
            _dodging = true;
            BossDodges++;
            _dodgeAt = _world.Time.Now + _random.Range(0.12f, 0.22f);
        }
        return _world.Time.Now >= _dodgeAt ? away : null;
    }

    /// <summary>
    /// The bosses and, among them, the Wardens, found by one walk of the world a frame (the dodges
    /// and the ability choice each asked again, several walks of every object a frame).
    /// </summary>
    private List<BossBrain> Bosses()
    {
        FindBosses();
        return _foundBossBrain;
    }

    private void FindBosses()
    {
        if (_bossesFound) return;
        _bossesFound = true;
        _world.FindObjectsOfType(_foundBossBrain);
        _foundWardenBrain.Clear();
        foreach (var boss in _foundBossBrain)
            if (boss is WardenBrain warden) _foundWardenBrain.Add(warden);
    }

    /// <summary>
    /// Within a few steps of a boss's slam: her abilities root her while she casts, so a player
    /// there keeps to the quick bolt and stays free to step out of the ring.
    /// </summary>
    private bool NearAWarden(Vector3 me)
    {
        FindBosses();
        foreach (var warden in _foundWardenBrain)
            if (warden.GameObject.ActiveInHierarchy && Flat(warden.Transform.Position - me).Length() <= warden.SlamReach + 3f) return true;
        return false;
    }

    /// <summary>The centre of a boss's slam ring growing on the ground where she stands (with a step to spare), or null.</summary>
    private Vector3? SlamUnder(Vector3 me)
    {
        FindBosses();
        foreach (var warden in _foundWardenBrain)
        {
            var ring = warden.SlamTelegraph;
            if (ring is null || !ring.ActiveInHierarchy) continue;
            if (Flat(ring.Transform.Position - me).Length() <= warden.TelegraphRadius + 1.2f) return ring.Transform.Position;
        }
        return null;
    }

    /// <summary>Which way to step out of the line of a boss's boulder flying at her, or null when none is.</summary>
    private Vector3? IncomingBoulder(Vector3 me)
    {
        FindBosses();
        foreach (var warden in _foundWardenBrain)
        {
            if (warden.LastBoulder is not { } boulder || !boulder.IsAlive()) continue;
            if (boulder.GetComponent<Rigidbody>() is not { } body) continue;
            var velocity = Flat(body.Velocity);
            if (velocity.LengthSquared() < 1f) continue;
            var toHer = Flat(me - boulder.Transform.Position);
            var along = Vector3.Dot(toHer, Vector3.Normalize(velocity));
            if (along <= 0f || along > 12f) continue;
            var side = toHer - Vector3.Normalize(velocity) * along;
            if (side.Length() > 1.6f) continue;
            var aside = new Vector3(-velocity.Z, 0f, velocity.X);
            if (Vector3.Dot(aside, side) < 0f) aside = -aside;
            return Vector3.Normalize(aside);
        }
        return null;
    }

    /// <summary>The closest living enemy the heroine would turn to.</summary>
    private GameObject? Closest(Vector3 me, out float distance)
    {
        GameObject? best = null;
        distance = float.PositiveInfinity;
        _world.FindAllWithTag(Character.LookAtEnemyTag, _enemies1);
        foreach (var enemy in _enemies1)
        {
            var d = Flat(enemy.Transform.Position - me).Length();
            if (d < distance)
            {
                distance = d;
                best = enemy;
            }
        }
        return best;
    }

    /// <summary>A brute near enough to hit her that has begun a swing.</summary>
    private EnemyCharacter? Threat(Vector3 me)
    {
        _world.FindAllWithTag(Character.LookAtEnemyTag, _enemies2);
        foreach (var enemy in _enemies2)
        {
            if (enemy.GetComponent<EnemyCharacter>() is not { UseMeleeBrain: true, State: EnemyBrainState.Attack } brute) continue;
            if (brute.SwingTime >= brute.WeaponActiveTo) continue;
            if (Flat(brute.Transform.Position - me).Length() <= brute.AttackReach + 1.4f) return brute;
        }
        return null;
    }

    /// <summary>Holds the stick towards a world direction, as seen through the follow camera.</summary>
    private void Steer(ZoraviController master, Vector3 direction)
    {
        if (master.JoyStick.GetComponent<RectTransform>() is not { } rect || !master.JoyStick.ActiveInHierarchy) return;
        var centre = rect.ScreenRect.Center;
        if (!_stickHeld)
        {
            _world.Input.SetTouch(StickFinger, centre);
            _stickHeld = true;
            return;
        }
        var forward = Vector3.UnitZ * -1f;
        if (_world.FindWithTag(Camera.MainCameraTag) is { } cam)
        {
            var f = Flat(cam.Transform.Forward);
            if (f.LengthSquared() > 1e-6f) forward = Vector3.Normalize(f);
        }
        var right = Vector3.Cross(forward, MathUtil.Up);
        var stick = new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward));
        var reach = Math.Min(rect.ScreenRect.Width, rect.ScreenRect.Height);
        _world.Input.SetTouch(StickFinger, centre + new Vector2(stick.X, -stick.Y) * reach);
    }

    private void LetGoOfStick()
    {
        if (!_stickHeld) return;
        _world.Input.EndTouch(StickFinger);
        _stickHeld = false;
    }

    /// <summary>The first of her other unlocked abilities that is ready, strongest first; null when none is.</summary>
    private static GameObject? UnlockedAndReady(MasterController level, ZoraviController master) =>
        UnlockedAndReady(level, 5, master.OmegaFlameButton) ?? UnlockedAndReady(level, 3, master.RockWaveButton)
        ?? UnlockedAndReady(level, 4, master.BubbleBlastButton) ?? UnlockedAndReady(level, 2, master.ForceFieldButton);

    private static GameObject? UnlockedAndReady(MasterController level, int id, GameObject button) =>
        !level.AbilityButtonCovers[id - 1].ActiveSelf && Ready(button) ? button : null;

    private static bool Ready(GameObject button) =>
        button.ActiveInHierarchy && button.GetComponent<UiButton>() is { Interactable: true };

    /// <summary>The arena's awards (watched for, as a player keen on the prize would) and its game over (played again).</summary>
    private bool AnswerArena(MasterController level)
    {
        GameObject? award = null;
        foreach (var panel in level.SurvivalAwardPanel)
        {
            if (!Shown(panel)) continue;
            award = panel;
            break;
        }
        if (award is not null)
        {
            LetGoOfStick();
            if (_world.Services.Find<SimulatedAdvertScreen>() is { IsShowing: true } ads)
            {
                if (ads.Current is { CanClose: true } advert) TapNamed(advert.GameObject, "Close");
                return true;
            }
            // With no video to be had, the notice is closed and the prize let go.
            if (Shown(level.NoAdsPanel))
            {
                TapNamed(level.NoAdsPanel, "CloseButton");
                _awardNoticeSeen = true;
                return true;
            }
            var kind = award == level.SurvivalAwardPanel[0] ? "Costume" : "Cash";
            TapNamed(award, _awardNoticeSeen ? kind + "CloseButton" : kind + "VideoButton");
            return true;
        }
        _awardNoticeSeen = false;
        if (Shown(level.SurvivalGameOverPanel))
        {
            LetGoOfStick();
            // The advert shown over the game over is closed first.
            if (_world.Services.Find<SimulatedAdvertScreen>() is { IsShowing: true } over)
            {
                if (over.Current is { CanClose: true } advert) TapNamed(advert.GameObject, "Close");
                return true;
            }
            TapNamed(level.SurvivalGameOverPanel, "RestartButton");
            return true;
        }
        return false;
    }

    private bool _awardNoticeSeen;

    private static bool Shown(GameObject? panel) => panel is not null && !panel.IsDestroyed && panel.ActiveInHierarchy;

    private void TapNamed(GameObject root, string name)
    {
        foreach (var obj in root.SelfAndDescendants())
        {
            if (obj.Name != name || !obj.ActiveInHierarchy) continue;
            Tap(obj, PanelFinger);
            return;
        }
    }

    /// <summary>A finger down on the control's centre in the coming frame and up in the next; one tap per finger at a time.</summary>
    private bool Tap(GameObject control, int finger)
    {
        var frame = _world.Input.Frame;
        if (_lastTap.TryGetValue(finger, out var last) && frame - last < 3) return false;
        if (control.GetComponent<RectTransform>() is not { } rect) return false;
        _lastTap[finger] = frame;
        _world.Input.Tap(rect.ScreenRect.Center, finger);
        return true;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
