using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Content;

/// <summary>The rescue level on its real scene: the kill target breaks the cage, the captive is saved and turns to her, and the clear follows 3 s later.</summary>
public sealed class RescueLevelTests
{
    [Fact]
    public void The_target_kill_breaks_the_cage_frees_the_captive_facing_her_and_the_clear_follows_3_s_later()
    {
        var r = SceneRig.Start(4);
        var level = r.Level;
        var cage = r.Find(RescueScenery.CageName);
        var captive = r.Find(RescueScenery.CaptiveName);
        var pip = captive.GetComponent<Animator>()!;
        Assert.Same(cage, captive.GetComponent<NPCmanager>()!.EnemyContainer);
        Assert.True(level.IsNPC);

        r.DefeatEnemies(level.EnemiesToKill - 1);
        r.RunFor(0.5f);
        Assert.False(cage.IsDestroyed);
        Assert.False(pip.GetBool(NPCmanager.SavedParameter));

        r.DefeatEnemies(1);
        var t0 = r.Now;
        Assert.Equal(1, r.Pending(nameof(MasterController.CallLevelClear)));
        r.Step();
        r.Step();
        Assert.True(cage.IsDestroyed, "the cage bursts open at the target");
        Assert.True(pip.GetBool(NPCmanager.SavedParameter));
        // Wherever the fight has taken her, the picture goes to the freed captive until the fade, her controls kept.
        var moment = r.Find("Rescue Moment").GetComponent<Zoravi.Platform.Cutscene>()!;
        Assert.True(moment.IsPlaying);
        Assert.Equal(RescueScenery.MomentSeconds, moment.Length);
        Assert.Equal(1f, level.GameUI.Alpha);

        // Wherever she stands, the happy captive turns full round to her, pitch and all.
        r.Place(captive.Transform.Position + new Vector3(4f, 1.5f, 3f));
        r.RunTo(() => pip.GetCurrentState(0).IsName(NPCmanager.HappyState) && !pip.IsInTransition(0), "the happy state");
        r.Step();
        var toHer = Vector3.Normalize(r.Heroine.Transform.Position - captive.Transform.Position);
        Assert.True(Vector3.Dot(captive.Transform.Forward, toHer) > 0.999f, "the captive faces her");

        r.RunTo(t0 + 2.99);
        Assert.False(level.FadeInPanel.ActiveSelf);
        r.RunTo(t0 + 3.01);
        Assert.True(level.FadeInPanel.ActiveSelf);
        r.RunTo(t0 + 5.0);
        r.Step();
        Assert.True(level.LevelClearPanel.ActiveSelf);
        Assert.Equal(level.LevelGoldEarned, LevelTable.Get(4).LevelGoldEarned);
    }
}
