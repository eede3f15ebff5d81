using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests;

// The combat arena: the heroine's six buttons, her effects and the melee enemies.
public sealed partial class SceneRig
{
    public FollowCamera Camera => World.FindWithTag(global::Zoravi.Engine.Camera.MainCameraTag)!.GetComponent<FollowCamera>()!;

    public List<EnemyCharacter> EnemyCharacters => World.FindObjectsOfType<EnemyCharacter>();

    /// <summary>Loads the combat arena on a store as prepared (no first-run defaults) and runs its first frame.</summary>
    public static SceneRig Combat(CombatSetup? setup = null, Action<IStore>? prepare = null, int seed = 1)
    {
        var store = new MemoryStore();
        prepare?.Invoke(store);
        var t = new TestWorld(CombatFixture.Catalog(setup ?? new CombatSetup()), store, seed);
        var rig = new SceneRig(t);
        rig.LoadAndStart(CombatFixture.SceneIndex);
        return rig;
    }

    public GameObject Button(string name) => World.Find(name + "Button")!;

    public UiImage Overlay(string name) => Button(name).Transform.GetChild(0).GameObject.GetComponent<UiImage>()!;

    public bool IsCooling(string name) => !Button(name).GetComponent<UiButton>()!.Interactable;

    /// <summary>Objects made from a marker template, in creation order.</summary>
    public List<GameObject> Effects(string spawner) =>
        World.Roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.Name == $"FX {spawner}" && !o.IsDestroyed).ToList();
}
