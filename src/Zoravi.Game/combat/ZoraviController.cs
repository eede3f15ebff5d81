using System.Collections;
using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// The player ability controller, on the object tagged "Master". At creation it puts the chosen
/// heroine into the level, shows her avatar and applies the four bought stat upgrades; then it
/// serves the six attack buttons: current damage, cooldown, turn to the closest enemy, attack
/// animation, and the ability's effect after a fixed delay. Fields keep the order scenes bind.
/// </summary>
public sealed class ZoraviController : Behaviour
{
    public const string InputMagnitudeParameter = "InputMagnitude";
    public const int AttackLayer = 7;
    /// <summary>Each attack button's child that carries its cooldown overlay.</summary>
    public const int CooldownOverlayChild = 0;

    /// <summary>The heroine's live object, made at creation.</summary>
    public GameObject Player = null!;
    public Template[] Costumes = [];
    public Transform SpawnPoint = null!;
    public GameObject AnimeAvatarContainer = null!;
    public Sprite[] AnimeAvatarImages = [];
    private Animator Anim = null!;
    /// <summary>The follow camera, found when the scene starts.</summary>
    public FollowCamera CameraTemp = null!;
    private HeroController CharTemp = null!;
    private readonly List<GameObject> ListofEnemies = [];
    public GameObject? CurrentEnemy;
    /// <summary>Health granted by the health upgrade; the level controller revives her with it.</summary>
    public int DefaultHealth;
    public GameObject JoyStick = null!;
    public GameObject AttackButton = null!;
    public GameObject OmegaFlameButton = null!;
    public GameObject WarpFireButton = null!;
    public GameObject RockWaveButton = null!;
    public GameObject ForceFieldButton = null!;
    public GameObject BubbleBlastButton = null!;
    private int OmegaFlameDamage = 256;
    private float OmegaFlameWaitTime = 2.0f;
    public Template OmegaFlamePrefab = null!;
    public Transform OmegaFlameTransform = null!;
    private int WarpFireDamage = 128;
    private float WarpFireWaitTime = 1.0f;
    public Template WarpFirePrefab = null!;
    public Transform WarpFireTransform = null!;
    private int RockWaveDamage = 256;
    private float RockWaveWaitTime = 2.0f;
    public Template RockWavePrefab = null!;
    public Transform RockWaveTransform = null!;
    private int ForceFieldDamage = 64;
    private float ForceFieldWaitTime = 1.4f;
    public Template ForceFieldPrefab = null!;
    public Transform ForceFieldTransform = null!;
    private int BubbleBlastDamage = 128;
    private float BubbleBlastWaitTime = 1.2f;
    public Template BubbleBlastPrefab = null!;
    public Transform BubbleBlastTransform = null!;
    private int BasicAttackDamage = 50;
    private float BasicAttackWaitTime = 0.06f;
    public Template BasicAttackPrefab = null!;
    public Transform BasicAttackTransform = null!;
    /// <summary>The effect made last by a spawner that records it (all but Force Field).</summary>
    public GameObject? CurrentMove;
    /// <summary>Aim of the aimed spawners; kept when no enemy is current.</summary>
    public Transform? currentTarget;
    /// <summary>Damage of the attack pressed last; dealers read it at contact.</summary>
    public int CurrentDamage;

    // Read-only views of the private stats, for the level and for tests.
    public int OmegaFlameDamageValue => OmegaFlameDamage;
    public int WarpFireDamageValue => WarpFireDamage;
    public int RockWaveDamageValue => RockWaveDamage;
    public int ForceFieldDamageValue => ForceFieldDamage;
    public int BubbleBlastDamageValue => BubbleBlastDamage;
    public int BasicAttackDamageValue => BasicAttackDamage;
    public float OmegaFlameWaitTimeValue => OmegaFlameWaitTime;
    public float WarpFireWaitTimeValue => WarpFireWaitTime;
    public float RockWaveWaitTimeValue => RockWaveWaitTime;
    public float ForceFieldWaitTimeValue => ForceFieldWaitTime;
    public float BubbleBlastWaitTimeValue => BubbleBlastWaitTime;
    public float BasicAttackWaitTimeValue => BasicAttackWaitTime;
    public IReadOnlyList<GameObject> LastEnemySearch => ListofEnemies;
    public HeroController Hero => CharTemp;
    public Animator HeroAnimator => Anim;

    protected override void OnCreate()
    {
        Time.TargetFrameRate = 60;
        // An index outside the lists (a store from elsewhere, or edited) wears costume 0.
        var i = StoreKeys.ReadIndex(Store, StoreKeys.SelectedCostume, Math.Min(Costumes.Length, AnimeAvatarImages.Length));
        Player = Instantiate(Costumes[i], SpawnPoint.Position, SpawnPoint.Rotation);
        AnimeAvatarContainer.GetComponent<UiImage>()!.Sprite = AnimeAvatarImages[i];
        Anim = Player.GetComponentInChildren<Animator>(includeInactive: true)!;
        CharTemp = Player.GetComponent<HeroController>()!;
        foreach (var move in Moves) move.SpawnPoint(this) = Player.Transform.GetChild(move.SpawnPointChild);
        HealthStatUnlock();
        CoolDownStatUnlock();
        MovementStatUnlock();
        DamageStatUnlock();
    }

    protected override void OnStart()
    {
        CameraTemp = FindWithTag(Camera.MainCameraTag)!.GetComponent<FollowCamera>()!;
    }

    protected override void OnUpdate()
    {
        // Only while time runs: a frozen pause, tutorial or end panel must not be thawed by a key.
        if (Time.Scale <= 0f) return;
        if (Input.GetActionDown(InputAction.SlowMotion)) Time.Scale = 0.2f;
        if (Input.GetActionDown(InputAction.NormalTime)) Time.Scale = 1f;
    }

    // ---- stat upgrades: a level L grants max(0, L − 2) increments ----

    public void HealthStatUnlock()
    {
        DefaultHealth = 100;
        for (var c = 0; c < StoreKeys.ReadCount(Store, StoreKeys.HealthLevel, MainMenuController.MaxStatLevel); c++)
            if (c > 1) DefaultHealth += 20;
        CharTemp.ChangeHealth(DefaultHealth);
        CharTemp.ChangeMaxHealth(DefaultHealth);
    }

    public void CoolDownStatUnlock()
    {
        for (var c = 0; c < StoreKeys.ReadCount(Store, StoreKeys.CoolDownLevel, MainMenuController.MaxStatLevel); c++)
        {
            if (c <= 1) continue;
            OmegaFlameWaitTime -= 0.1f;
            BubbleBlastWaitTime -= 0.1f;
            ForceFieldWaitTime -= 0.1f;
            RockWaveWaitTime -= 0.1f;
            WarpFireWaitTime -= 0.1f;
        }
    }

    public void MovementStatUnlock()
    {
        for (var c = 0; c < StoreKeys.ReadCount(Store, StoreKeys.MovementLevel, MainMenuController.MaxStatLevel); c++)
        {
            if (c <= 1) continue;
            CharTemp.FreeSpeed.RunSpeed += 0.5f;
            CharTemp.FreeSpeed.WalkSpeed += 0.5f;
        }
    }

    public void DamageStatUnlock()
    {
        for (var c = 0; c < StoreKeys.ReadCount(Store, StoreKeys.DamageLevel, MainMenuController.MaxStatLevel); c++)
        {
            if (c <= 1) continue;
            OmegaFlameDamage += 100;
            BubbleBlastDamage += 100;
            RockWaveDamage += 100;
            WarpFireDamage += 100;
            ForceFieldDamage += 50;
        }
    }

    // ---- attack handlers and effect spawners: one row of the move table each ----

    public void PlayAttack1() => Attack(OmegaFlameMove);

    public void PlayAttack2() => Attack(WarpFireMove);

    public void PlayAttack3() => Attack(RockWaveMove);

    public void PlayAttack4() => Attack(ForceFieldMove);

    public void PlayAttack5() => Attack(BubbleBlastMove);

    public void PlayerBasicAttack() => Attack(BasicAttackMove);

    public void OmegaFlame() => Spawn(OmegaFlameMove);

    public void WarpFire() => Spawn(WarpFireMove);

    public void RockWave() => Spawn(RockWaveMove);

    public void ForceField() => Spawn(ForceFieldMove);

    public void BubbleBlast() => Spawn(BubbleBlastMove);

    public void BasicAttack() => Spawn(BasicAttackMove);

    private void Attack(Move move)
    {
        CurrentDamage = move.Damage(this);
        StartCoolDown(move.Button(this), move.WaitTime(this));
        Anim.SetFloat(InputMagnitudeParameter, 0f);
        if (move.TurnsToEnemy) LookAtEnemy();
        Anim.Play(move.State);
        // The delayed call carries the spawner's own name, as a scheduled call by name does; no
        // handle is kept, so its record is reused at the next attack.
        World.Scheduler.Post(this, SpawnerOf(move), move.SpawnDelay);
    }

    // Each move's spawner as a delegate made once, not at every press.
    private readonly Dictionary<Move, Action> _spawners = new(ReferenceEqualityComparer.Instance);

    private Action SpawnerOf(Move move)
    {
        if (!_spawners.TryGetValue(move, out var spawner)) _spawners[move] = spawner = move.Spawner(this);
        return spawner;
    }

    private void Spawn(Move move)
    {
        if (move.DestroysCurrentMove) DestroyCurrentMove();
        TakeCurrentTarget();
        var point = move.SpawnPoint(this);
        var effect = Instantiate(move.Effect(this), point.Position, point.Rotation);
        if (move.FollowsHeroine) effect.Transform.SetParent(Player.Transform, worldPositionStays: true);
        else CurrentMove = effect;
        if (move.Aims) Aiming.AimAt(effect.Transform, currentTarget);
    }

    private delegate ref Transform SpawnPointSlot(ZoraviController controller);

    /// <summary>
    /// One attack: what its button press uses (damage, cooldown factor, button, animation state,
    /// whether she turns to the enemy, spawner and its delay) and how its spawner places the
    /// effect (spawn point, template, whether it ends the tracked effect first, aims, or follows
    /// her instead of being tracked). Damage and wait time are read live, after the upgrades.
    /// </summary>
    private sealed record Move(
        Func<ZoraviController, int> Damage,
        Func<ZoraviController, float> WaitTime,
        Func<ZoraviController, GameObject> Button,
        string State,
        bool TurnsToEnemy,
        Func<ZoraviController, Action> Spawner,
        float SpawnDelay,
        int SpawnPointChild,
        SpawnPointSlot SpawnPoint,
        Func<ZoraviController, Template> Effect,
        bool DestroysCurrentMove,
        bool Aims,
        bool FollowsHeroine);

    private static readonly Move OmegaFlameMove = new(
        c => c.OmegaFlameDamage, c => c.OmegaFlameWaitTime, c => c.OmegaFlameButton, "A01", TurnsToEnemy: false,
        c => c.OmegaFlame, 0.5f, HeroineChildren.OmegaFlamePoint, c => ref c.OmegaFlameTransform, c => c.OmegaFlamePrefab,
        DestroysCurrentMove: true, Aims: false, FollowsHeroine: false);

    private static readonly Move WarpFireMove = new(
        c => c.WarpFireDamage, c => c.WarpFireWaitTime, c => c.WarpFireButton, "A02", TurnsToEnemy: true,
        c => c.WarpFire, 0.35f, HeroineChildren.WarpFirePoint, c => ref c.WarpFireTransform, c => c.WarpFirePrefab,
        DestroysCurrentMove: true, Aims: true, FollowsHeroine: false);

    private static readonly Move RockWaveMove = new(
        c => c.RockWaveDamage, c => c.RockWaveWaitTime, c => c.RockWaveButton, "A03", TurnsToEnemy: true,
        c => c.RockWave, 0.45f, HeroineChildren.RockWavePoint, c => ref c.RockWaveTransform, c => c.RockWavePrefab,
        DestroysCurrentMove: true, Aims: false, FollowsHeroine: false);

    private static readonly Move ForceFieldMove = new(
        c => c.ForceFieldDamage, c => c.ForceFieldWaitTime, c => c.ForceFieldButton, "A04", TurnsToEnemy: false,
        c => c.ForceField, 0.5f, HeroineChildren.ForceFieldPoint, c => ref c.ForceFieldTransform, c => c.ForceFieldPrefab,
        DestroysCurrentMove: false, Aims: false, FollowsHeroine: true);

    private static readonly Move BubbleBlastMove = new(
        c => c.BubbleBlastDamage, c => c.BubbleBlastWaitTime, c => c.BubbleBlastButton, "A05", TurnsToEnemy: true,
        c => c.BubbleBlast, 0.4f, HeroineChildren.BubbleBlastPoint, c => ref c.BubbleBlastTransform, c => c.BubbleBlastPrefab,
        DestroysCurrentMove: true, Aims: true, FollowsHeroine: false);

    private static readonly Move BasicAttackMove = new(
        c => c.BasicAttackDamage, c => c.BasicAttackWaitTime, c => c.AttackButton, "B01", TurnsToEnemy: true,
        c => c.BasicAttack, 0.4f, HeroineChildren.BasicAttackPoint, c => ref c.BasicAttackTransform, c => c.BasicAttackPrefab,
        DestroysCurrentMove: false, Aims: true, FollowsHeroine: false);

    private static readonly Move[] Moves = [OmegaFlameMove, WarpFireMove, RockWaveMove, ForceFieldMove, BubbleBlastMove, BasicAttackMove];

    // ---- targeting ----

    public void LookAtEnemy()
    {
        CurrentEnemy = GetClosestEnemy();
        if (CurrentEnemy is null) return;
        var hero = Player.Transform;
        var target = CurrentEnemy.Transform.Position;
        hero.LookAt(new Vector3(target.X, hero.Position.Y, target.Z));
    }

    public GameObject? GetClosestEnemy()
    {
        // Refilled in place: the search runs every frame.
        FindAllWithTag(Character.LookAtEnemyTag, ListofEnemies);
        var position = Player.Transform.Position;
        GameObject? closest = null;
        var best = float.PositiveInfinity;
        foreach (var enemy in ListofEnemies)
        {
            var d = Vector3.DistanceSquared(enemy.Transform.Position, position);
            if (d < best)
            {
                best = d;
                closest = enemy;
            }
        }
        return closest;
    }

    // ---- cooldowns ----

    /// <summary>
    /// Greys the button out and fills its overlay at the end of every frame until it is full, then
    /// hands the button back. The steps are reused from earlier cooldowns that have ended.
    /// </summary>
    public void StartCoolDown(GameObject button, float time)
    {
        CooldownSteps? steps = null;
        foreach (var spare in _cooldowns)
        {
            if (spare.Busy) continue;
            steps = spare;
            break;
        }
        if (steps is null) _cooldowns.Add(steps = new CooldownSteps());
        steps.Begin(World.Time, button, time);
        World.Scheduler.Run(this, steps, "CoolDown");
    }

    private readonly List<CooldownSteps> _cooldowns = [];

    /// <summary>The routine of one cooldown, written out so that it can run again once it has ended.</summary>
    private sealed class CooldownSteps : IEnumerator<Wait>
    {
        private Clock _clock = null!;
        private GameObject _button = null!;
        private UiImage? _overlay;
        private float _time;
        private int _step;

        /// <summary>Running, or not yet told by its routine that it has ended.</summary>
        public bool Busy { get; private set; }

        public Wait Current => Wait.EndOfFrame;

        object IEnumerator.Current => Current;

        public void Begin(Clock clock, GameObject button, float time)
        {
            _clock = clock;
            _button = button;
            _time = time;
            _overlay = null;
            _step = 0;
            Busy = true;
        }

        public bool MoveNext()
        {
            switch (_step)
            {
                case 0:
                    _step = 1;
                    _overlay = _button.Transform.GetChild(CooldownOverlayChild).GameObject.GetComponent<UiImage>()!;
                    _overlay.GameObject.SetActive(true);
                    SetUsable(_button, false);
                    return true;
                case 1:
                    var overlay = _overlay!;
                    overlay.FillAmount += LevelTimings.CooldownFillPerSecond / _time * _clock.DeltaTime;
                    if (overlay.FillAmount != 1f) return true;
                    _step = 2;
                    overlay.FillAmount = 0f;
                    overlay.GameObject.SetActive(false);
                    SetUsable(_button, true);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
            _step = 2;
            _overlay = null;
            _button = null!;
            Busy = false;
        }
    }

    public void DisableButton(GameObject button, float time)
    {
        SetUsable(button, false);
        StartRoutine(EnableButton(button, time));
    }

    public IEnumerator<Wait> EnableButton(GameObject button, float time)
    {
        yield return Wait.Seconds(time);
        SetUsable(button, true);
    }

    public void SetPlayerPosition()
    {
    }

    public void ReleasePosition()
    {
    }

    private static void SetUsable(GameObject button, bool usable)
    {
        if (button.GetComponent<UiButton>() is { } b) b.Interactable = usable;
        if (button.GetComponent<PointerEvents>() is { } trigger) trigger.Enabled = usable;
    }

    private void DestroyCurrentMove()
    {
        if (CurrentMove.IsAlive()) Destroy(CurrentMove);
    }

    private void TakeCurrentTarget()
    {
        if (CurrentEnemy.IsAlive()) currentTarget = CurrentEnemy!.Transform;
    }
}
