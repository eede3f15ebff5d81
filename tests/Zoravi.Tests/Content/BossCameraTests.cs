using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>
/// The follow camera in the real boss fights: it swings round to keep the boss in view beyond
/// her, wherever she has gone, and never ends inside the boss's body, even turned by hand.
/// </summary>
public sealed class BossCameraTests
{
    /// <summary>The level past its opening and the boss's entrance, its other enemies gone.</summary>
    private static (SceneRig Rig, FollowCamera Camera, GameObject Boss, CharacterMotor Body) Fight(int level)
    {
        var r = SceneRig.Start(level).PastOpening();
        foreach (var e in r.LivingEnemies) r.World.Destroy(e);
        r.Level.CallBoss();
        r.RunTo(() => r.Level.BossCutscene.PlayCount > 0 && !r.Level.BossCutscene.IsPlaying, "the boss entrance to end");
        var boss = r.Level.Boss!;
        return (r, r.Level.CameraTemp, boss, boss.GetComponent<CharacterMotor>()!);
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(12)]
    public void Wherever_she_goes_it_swings_round_to_keep_the_boss_in_view(int level)
    {
        var (r, camera, boss, body) = Fight(level);
        // Off to the boss's side and facing away from it, the camera behind her: the boss is out of the picture.
        var her = r.Heroine.Transform;
        her.Position = boss.Transform.Position + new Vector3(7f, 0f, 0f);
        her.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, -90f, 0f));
        camera.TurnBehindTarget();
        r.Step();
        // Degrees between the view's centre and the boss's chest.
        float Off()
        {
            var to = Vector3.Normalize(boss.Transform.Position + new Vector3(0f, body.Height * 0.6f, 0f) - camera.Transform.Position);
            return MathF.Acos(Math.Clamp(Vector3.Dot(camera.Transform.Forward, to), -1f, 1f)) * MathUtil.Rad2Deg;
        }
        Assert.True(Off() > 60f, $"the boss is already {Off():0} degrees off the view's centre");

        r.RunFor(2.5f);

        Assert.True(camera.IsFraming);
        Assert.True(Off() < 20f, $"the boss is {Off():0} degrees off the view's centre");
        Assert.True(Flat(camera.Transform.Position, boss.Transform.Position) > body.Radius, "outside its body");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(12)]
    public void Turned_by_hand_onto_the_boss_it_stays_out_of_its_body_and_in_front_of_it(int level)
    {
        var (r, camera, boss, body) = Fight(level);
        var her = r.Heroine.Transform;
        var away = new Vector3(0f, 0f, 1f);
        her.Position = boss.Transform.Position + away * (body.Radius + 1.2f);
        r.Step();
        // The right button held, and the camera turned to look at her from where the boss stands.
        r.World.Input.SetMouseButton(1, true);
        for (var i = 0; i < 10; i++)
        {
            camera.Yaw = FollowCamera.YawOf(away);
            r.Step();
            var gap = Flat(camera.Transform.Position, boss.Transform.Position);
            Assert.True(gap >= body.Radius + 0.5f, $"the camera is {gap:0.00} m from the boss's axis, its body {body.Radius:0.00} m round");
            var nearer = Vector3.Distance(camera.Transform.Position, her.Position + new Vector3(0f, camera.CurrentState.Height, 0f));
            Assert.True(nearer < camera.CurrentState.Distance - 0.5f, $"{nearer:0.00} m from her: it should have come in, between her and the boss");
        }
        Assert.False(camera.IsFraming, "a drag wins over the framing");
        r.World.Input.SetMouseButton(1, false);
    }
}
