using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>
/// The fragment levels on their real scenes: every fallen enemy fills the shard bar, the set
/// completes on exactly the target's kill and only once, stores the ability at that kill, and
/// runs the cutscene (in which she shows the ability), the clear and the award on time.
/// </summary>
public sealed class FragmentLevelTests
{
    public static TheoryData<int> FragmentLevels => new() { 3, 6 };

    [Theory]
    [MemberData(nameof(FragmentLevels))]
    public void The_set_completes_on_exactly_the_target_kill_and_kills_after_it_change_nothing(int index)
    {
        var store = new RecordingStore();
        var r = SceneRig.Start(index, store: store);
        var level = r.Level;
        var target = level.EnemiesToKill;
        var bar = level.FragmentBar.GetComponent<UiImage>()!;
        var key = StoreKeys.Ability(level.AbilityID);
        Assert.True(r.LevelEnemies.Count() > target, "more enemies than shards");
        Assert.Equal(0f, bar.FillAmount);

        r.DefeatEnemies(target - 1);
        r.Step();
        Assert.Equal((target - 1) / (float)target, bar.FillAmount, 4);
        Assert.True(level.FragmentBar.Parent!.ActiveInHierarchy, "the bar stays up one short of the set");
        Assert.Equal(0, store.GetInt(key));
        Assert.Equal(0, r.Pending(nameof(MasterController.PlayFragCutscene)));
        Assert.Equal($"{target - 1} / {target}", r.Text("ShardCount"));

        r.DefeatEnemies(1);
        Assert.Equal(1f, bar.FillAmount, 4);
        Assert.False(level.FragmentBar.Parent!.ActiveSelf, "the full bar goes with its frame");
        Assert.Equal(1, store.GetInt(key));
        Assert.Equal(1, r.Pending(nameof(MasterController.PlayFragCutscene)));
        Assert.Equal(1, r.Pending(nameof(MasterController.CallLevelClear)));
        var writes = store.Writes.Count(w => w.Key == key);

        // One more: nothing is written, hidden or scheduled again.
        r.Step();
        r.DefeatEnemies(1);
        r.Step();
        Assert.Equal(1f, bar.FillAmount, 4);
        Assert.Equal(writes, store.Writes.Count(w => w.Key == key));
        Assert.Equal(1, r.Pending(nameof(MasterController.PlayFragCutscene)));
        Assert.Equal(1, r.Pending(nameof(MasterController.CallLevelClear)));
    }

    [Theory]
    [MemberData(nameof(FragmentLevels))]
    public void The_cutscene_comes_at_2_s_the_panel_at_F_plus_2_s_and_the_award_1_s_of_real_time_later(int index)
    {
        var r = SceneRig.Start(index);
        var level = r.Level;
        var cutscene = level.FragmentCutscene;
        var f = cutscene.Length;
        Assert.Equal(FragmentScenery.CutsceneSeconds, f);
        r.RunToSinceStart(6.0);
        r.DefeatEnemies(level.EnemiesToKill);
        var t0 = r.Now;

        r.RunTo(t0 + 1.99);
        Assert.False(cutscene.IsPlaying);
        Assert.Equal(1f, level.GameUI.Alpha);
        r.RunTo(t0 + 2.0);
        r.Step();
        Assert.True(cutscene.IsPlaying);
        Assert.Equal(0f, level.GameUI.Alpha);
        Assert.False(level.JoyStick.ActiveSelf);

        // The scene's event draws her to her stage; her new ability goes off 1 s later, as from its button.
        r.RunTo(t0 + 2.0 + FragmentScenery.ShowAt + 0.05);
        Assert.True(Vector3.Distance(level.PlayerPosition.Position, r.Heroine.Transform.Position) < 0.05f, "she stands on her stage");
        Assert.Equal(1, r.Pending(nameof(MasterController.CallPower)));
        r.RunTo(t0 + 2.0 + FragmentScenery.ShowAt + 1.05);
        var move = ShownAbility(level.AbilityID);
        Assert.True(r.Zoravi.HeroAnimator.GetCurrentState(ZoraviController.AttackLayer).IsName(move), $"she plays {move}");

        r.RunTo(t0 + f - 0.01);
        Assert.False(level.FadeInPanel.ActiveSelf);
        r.RunTo(t0 + f + 0.01);
        Assert.True(level.FadeInPanel.ActiveSelf);
        r.RunTo(t0 + f + 1.99);
        Assert.False(level.LevelClearPanel.ActiveSelf);
        r.RunTo(t0 + f + 2.0);
        r.Step();
        Assert.True(level.LevelClearPanel.ActiveSelf);
        Assert.False(cutscene.IsPlaying);
        Assert.Equal(1f, level.GameUI.Alpha);
        Assert.Equal(0f, r.Scale);

        // Game time is frozen now; the award follows on real time.
        r.RunFor(0.9f);
        Assert.False(level.AbilityAwardPanel.ActiveSelf);
        r.RunFor(0.15f);
        Assert.True(level.AbilityAwardPanel.ActiveSelf);
        var look = AbilityLook.Of(level.AbilityID);
        var picture = SceneRig.FindUnder(level.AbilityAwardPanel, "AbilityPicture");
        Assert.Equal(Sprite.Icon(look.Icon), SceneRig.FindUnder(picture, "Icon").GetComponent<UiImage>()!.Sprite);
        Assert.Equal(look.Name, SceneRig.FindUnder(level.AbilityAwardPanel, "AbilityName").GetComponent<UiText>()!.Text);
        // Its decoration turns a degree a rendered frame, frozen game or not.
        var rays = SceneRig.FindUnder(level.AbilityAwardPanel, "AwardRays").Transform;
        var before = rays.LocalRotation;
        r.Step();
        Assert.Equal(1f, MathUtil.Angle(before, rays.LocalRotation), 2);

        // The interstitial of the clear lies over both; once it is closed the award's own button closes it.
        r.WatchAdvertToTheEnd();
        r.Tap("CloseAwardButton");
        Assert.False(level.AbilityAwardPanel.ActiveSelf);
        Assert.True(level.LevelClearPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.G, Key.None, "Force Field unlocked · key G")]
    [InlineData(Key.G, Key.X, "Force Field unlocked · key G or X")]
    [InlineData(Key.None, Key.None, "Force Field unlocked · give it a key on the options page")]
    public void The_cutscene_names_the_ability_keys_as_bound_when_its_line_comes_up(Key first, Key second, string line)
    {
        var r = SceneRig.Start(3);
        var cutscene = r.Level.FragmentCutscene;
        // Rebound after the scene was built, as from the pause page's options.
        var bindings = r.World.Input.Bindings;
        foreach (var (slot, key) in new[] { (0, first), (1, second) })
        {
            if (key == Key.None) bindings.Clear(InputAction.Ability2, slot);
            else Assert.Equal(BindResult.Bound, bindings.TryBind(InputAction.Ability2, slot, key));
        }

        r.DefeatEnemies(r.Level.EnemiesToKill);
        r.RunTo(() => cutscene.IsPlaying && cutscene.Elapsed >= FragmentScenery.KeyLineAt, "the key line");

        Assert.Equal(line, cutscene.CurrentCaption?.Text);
    }

    [Theory]
    [MemberData(nameof(FragmentLevels))]
    public void The_ability_is_kept_when_she_quits_before_the_panel_and_its_button_works_in_the_next_level(int index)
    {
        var r = SceneRig.Start(index);
        var ability = r.Level.AbilityID;
        r.DefeatEnemies(r.Level.EnemiesToKill);
        r.RunFor(0.5f);
        r.Key(Key.Escape);
        Assert.True(r.Level.LevelPausePanel.ActiveSelf);
        r.Tap("MainMenuButton");
        r.FinishLoad();
        Assert.Equal(0, r.World.Scenes.ActiveIndex);
        Assert.True(StoreKeys.IsAbilityUnlocked(r.Store, ability));

        // The level after it, or this one again where the next is not built yet.
        r.LoadAndStart(GameCatalog.Create().Contains(index + 1) ? index + 1 : index);
        Assert.False(r.Level.AbilityButtonCovers[ability - 1].ActiveSelf, "its cover is gone");
        r.Key(AbilityLook.Of(ability).Key);
        Assert.True(r.Zoravi.HeroAnimator.GetCurrentState(ZoraviController.AttackLayer).IsName(ShownAbility(ability)));
    }

    /// <summary>The attack state each ability plays.</summary>
    private static string ShownAbility(int ability) => ability switch
    {
        2 => "A04",
        3 => "A03",
        4 => "A05",
        5 => "A01",
        _ => "A02",
    };
}
