using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.combat;

/// <summary>A running combat fixture: load it, press attacks, step game time, read the heroine and the enemies.</summary>
public sealed class CombatRig
{
    private CombatRig(TestWorld t) => T = t;

    public TestWorld T { get; }

    public World World => T.World;

    public ZoraviController Controller => World.FindWithTag(ZoraviController.MasterTag)!.GetComponent<ZoraviController>()!;

    public GameObject Heroine => Controller.Player;

    public HeroController Hero => Heroine.GetComponent<HeroController>()!;

    public FollowCamera Camera => World.FindWithTag(global::Zoravi.Engine.Camera.MainCameraTag)!.GetComponent<FollowCamera>()!;

    public List<EnemyCharacter> Enemies => World.FindObjectsOfType<EnemyCharacter>();

    /// <summary>Loads the fixture (store prepared first) and runs its first frame, so everything has started.</summary>
    public static CombatRig Start(CombatSetup? setup = null, Action<IStore>? prepare = null, int seed = 1)
    {
        var store = new MemoryStore();
        prepare?.Invoke(store);
        var t = new TestWorld(CombatFixture.Catalog(setup ?? new CombatSetup()), store, seed);
        var rig = new CombatRig(t);
        t.Load(CombatFixture.SceneIndex);
        t.Step();
        return rig;
    }

    public GameObject Button(string name) => World.Find(name + "Button")!;

    public UiImage Overlay(string name) => Button(name).Transform.GetChild(0).GameObject.GetComponent<UiImage>()!;

    public bool IsCooling(string name) => !Button(name).GetComponent<UiButton>()!.Interactable;

    /// <summary>Objects made from a marker template, in creation order.</summary>
    public List<GameObject> Effects(string spawner) =>
        World.Roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.Name == $"FX {spawner}" && !o.IsDestroyed).ToList();

    public void RunFor(float seconds) => T.RunFor(seconds);
}
