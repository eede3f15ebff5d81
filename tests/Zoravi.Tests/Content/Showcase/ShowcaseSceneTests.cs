/*
 * Drives the showcase scenes and the menu's extras page through input on a SceneRig, then reads
 * the world to see what came of it. Each test starts its own rig, gives it keys, taps on named
 * widgets or a click at a screen point, and lets frames pass before it looks at the result. The
 * showcases are entered from the menu's buttons or directly by build index. World positions are
 * turned into screen points through the scene's main camera where a test has to click on something
 * in the world.
 */
using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Content.Showcase;

public class ShowcaseSceneTests
{
    [Theory]
    [InlineData(14, "Effects Gallery")]
    [InlineData(15, "Character Demo")]
    [InlineData(16, "Floating Text")]
    public void Each_showcase_opens_from_the_extras_page_and_its_back_control_or_esc_returns_to_the_menu(int index, string name)
    {
        var rig = SceneRig.Start(0);
        rig.Tap("ExtrasButton");
        Assert.Equal(name, rig.Find($"Showcase{index}").GetComponentInChildren<UiText>()!.Text);
        rig.Tap($"Showcase{index}");
        // The index is read after FinishLoad, so the check sees the scene the tap led to and not
        // the menu it was made in.
        rig.FinishLoad();
        Assert.Equal(index, rig.World.Scenes.ActiveIndex);
        Assert.NotNull(rig.World.FindObjectOfType<SceneLook>());

        rig.Key(Key.Escape);
        rig.FinishLoad();
        Assert.Equal(0, rig.World.Scenes.ActiveIndex);

        // Escape has already left the showcase, so it is entered again, this time by index, to
        // give the back button something to leave.
        rig.LoadAndStart(index);
        rig.Tap("BackButton");
        rig.FinishLoad();
        Assert.Equal(0, rig.World.Scenes.ActiveIndex);
    }

    [Fact]
    public void Every_scene_of_the_build_carries_the_hidden_frame_rate_counter_that_F3_shows_with_the_device_text()
    {
        // Walks the catalogue and not a fixed list, so a scene added to it is covered with no
        // change here.
        foreach (var entry in GameCatalog.Create().Indexed)
        {
            var rig = SceneRig.Start(entry.BuildIndex);
            var counters = rig.World.FindObjectsOfType<EasyFramerateCounter>();
            var counter = Assert.Single(counters);
            // Hidden means an empty text: the counter and its text object are there from the
            // start, and F3 only switches what they show.
            Assert.Equal((false, Key.F3), (counter.visible, counter.keyCode));
            Assert.Equal("", counter.FramerateCounterText!.Text);

            rig.Key(Key.F3);
            Assert.True(counter.visible, $"scene {entry.BuildIndex}");
            Assert.StartsWith("CPU: ", counter.FramerateCounterText.Text);
            Assert.Contains("Quality Settings: ", counter.FramerateCounterText.Text);
            rig.Key(Key.F3);
            Assert.Equal("", counter.FramerateCounterText.Text);
        }
    }

    [Fact]
    public void The_gallery_browses_every_effect_of_the_game_and_plays_each_without_a_heroine_to_deal_for()
    {
        var rig = SceneRig.Start(EffectsGalleryScene.Index);
        var browser = rig.World.FindObjectOfType<GameManager>()!;
        var label = rig.Find("Effect Name").GetComponent<TextMesh>()!;
        Assert.True(browser.fx_prefabs.Length >= 15);
        Assert.Equal("[1] Basic Attack", label.Text);

        // Left from the first entry wraps to the last, and Right wraps forward again, so the loop
        // below starts at entry 1.
        rig.Key(Key.Left);
        Assert.Equal($"[{browser.fx_prefabs.Length}] {browser.fx_prefabs[^1].Name}", label.Text);
        rig.Key(Key.Right);

        var names = new List<string>();
        for (var i = 0; i < browser.fx_prefabs.Length; i++)
        {
            // The label is noted before the keys are pressed, so the first name is entry 1. Each
            // round moves the browser on by one, and the last round wraps it back to the start.
            names.Add(label.Text);
            rig.Key(Key.Space);
            rig.RunFor(0.3f);
            rig.Key(Key.X);
        }
        rig.RunFor(4f);

        Assert.Equal(browser.fx_prefabs.Select((t, i) => $"[{i + 1}] {t.Name}"), names);
        Assert.Equal("[1] Basic Attack", label.Text);
        // Cuts the number off the label: in "[7] Name" the space is at 3, so the slice from 4
        // leaves "Name".
        Assert.Contains("Omega Flame", names.Select(n => n[(n.IndexOf(' ') + 1)..]));
    }

    [Fact]
    public void A_click_on_the_gallery_sign_puts_it_away_and_a_click_on_the_backdrop_plays_the_effect_there()
    {
        var rig = SceneRig.Start(EffectsGalleryScene.Index);
        var sign = rig.Find(GameManager.Instructions);
        var camera = rig.World.Render.MainCamera!;
        // The click point is projected from the sign's own place, so it still hits if the sign or
        // the camera is moved.
        var onSign = camera.WorldToScreenPoint(sign.Transform.Position);
        Click(rig, new Vector2(onSign.X, onSign.Y));
        rig.Step();
        Assert.True(sign.IsDestroyed);

        // A point clear of the sign, projected to the screen and clicked; the effect must appear
        // at the same world X and Y to two decimals.
        var at = new Vector3(3f, -2f, 0f);
        var screen = camera.WorldToScreenPoint(at);
        Click(rig, new Vector2(screen.X, screen.Y));
        var played = rig.World.Roots.Single(r => r.Name == "Basic Attack");
        Assert.Equal(at.X, played.Transform.Position.X, 2);
        Assert.Equal(at.Y, played.Transform.Position.Y, 2);
    }

    [Fact]
    public void The_demo_heroine_walks_jumps_from_a_run_with_a_shorter_collider_and_poses_cutely_from_idle()
    {
        var rig = SceneRig.Start(CharacterDemoScene.Index);
        var hero = rig.World.FindObjectOfType<controller>()!;
        var col = hero.col!;
        var start = hero.Transform.Position;
        Assert.Equal(HeroineModel.Height, hero.orgColHight);
        Assert.Equal(CameraControl.PlayerTag, hero.GameObject.Tag);

        rig.World.Input.Hold(Key.Up);
        rig.RunFor(1f);
        var forward = hero.Transform.Forward;
        // The dot product counts only the way made along her facing, so sliding sideways would not
        // pass as walking.
        Assert.True(Vector3.Dot(hero.Transform.Position - start, forward) > 3f);
        Assert.True(hero.anim!.GetCurrentState(0).IsName(DemoCharacterAnimation.Locomotion));

        // Up is still held, which makes this the jump from a run; the same key pressed from idle
        // further down gives the pose.
        rig.World.Input.Press(Key.Space);
        var shortest = col.Height;
        var highest = 0f;
        // The condition also samples: each time it is asked it keeps the lowest collider height
        // and the highest position so far, until the jump is past its half.
        rig.RunTo(() =>
        {
            shortest = MathF.Min(shortest, col.Height);
            highest = MathF.Max(highest, hero.Transform.Position.Y);
            return hero.anim.GetCurrentState(0).IsName(DemoCharacterAnimation.Jump) && hero.anim.GetCurrentState(0).Progress > 0.5f;
        }, "the jump's top");
        Assert.True(highest > 0.3f);
        // The collider must have shrunk by at least 0.1, and by no more than JumpHeightTop with
        // 0.01 to spare.
        Assert.InRange(shortest, HeroineModel.Height - DemoCharacterAnimation.JumpHeightTop - 0.01f, HeroineModel.Height - 0.1f);
        rig.World.Input.Release(Key.Up);
        // Idle counts only once no fade is running, so the height and position below are read from
        // a settled pose.
        rig.RunTo(() => hero.anim.GetCurrentState(0).IsName(DemoCharacterAnimation.IdleA) && !hero.anim.IsInTransition(0), "idle");
        Assert.Equal(HeroineModel.Height, col.Height);
        Assert.True(hero.Transform.Position.Y < 0.05f);

        rig.World.Input.Press(Key.Space);
        rig.RunTo(() => hero.anim.GetCurrentState(0).IsName(DemoCharacterAnimation.Cute1), "the cute pose");
        Assert.True(hero.Transform.Position.Y < 0.05f);
    }

    [Fact]
    public void The_floating_text_demo_labels_a_click_with_the_chosen_template()
    {
        var rig = SceneRig.Start(FloatingTextScene.Index);
        var spawner = rig.World.FindObjectOfType<Spawner>()!;
        Click(rig, new Vector2(640f, 560f));
        var first = rig.World.Roots.Single(r => r.Name == "Floating Text");
        Assert.Matches(@"^\+\d{1,2}$", first.GetComponentInChildren<TextMesh>()!.Text);

        // This tap picks another template, seen as index 2 on the spawner; the same click as
        // before then makes a "3D text" object.
        rig.World.Input.Tap(new Vector2(100f, 135f));
        rig.Step();
        rig.Step();
        Assert.Equal(2, spawner.index);
        Click(rig, new Vector2(640f, 560f));
        Assert.Single(rig.World.Roots, r => r.Name == "3D text");
    }

    /// <summary>
    /// Sends a mouse press and a finger tap at the same point, so it reaches code that listens to
    /// either, and has stepped two frames when it returns.
    /// </summary>
    private static void Click(SceneRig rig, Vector2 point)
    {
        rig.World.Input.SetMousePosition(point);
        rig.World.Input.PressMouse(0);
        rig.World.Input.Tap(point);
        rig.Step();
        // The finger lifts in the next frame.
        rig.Step();
    }
}
