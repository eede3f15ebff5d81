using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// The moment a kill level's last enemy falls: the camera punches in on her and she turns to it and
/// cheers, while the level's own clear (its fade and its panel) goes on at its own time. Nothing of
/// the level's time or timing is touched; a boss level, whose last kill calls the boss, has none.
/// </summary>
public sealed class VictoryMoment : Behaviour
{
    /// <summary>Share of the camera's distance it punches in to.</summary>
    public float PunchIn = 0.55f;

    public bool HasPlayed { get; private set; }

    protected override void OnLateUpdate()
    {
        if (HasPlayed) return;
        var level = FindWithTag(GameTags.Controller)?.GetComponent<MasterController>();
        if (level is null || !level.IsEnemyKillLevel || level.IsBoss || level.EnemiesToKill <= 0 || level.EnemiesKilled < level.EnemiesToKill) return;
        var master = FindWithTag(GameTags.Master)?.GetComponent<ZoraviController>();
        if (master?.Player is not { IsDestroyed: false } heroine || heroine.GetComponent<Character>() is { IsDead: true }) return;
        HasPlayed = true;
        var camera = FindWithTag(Camera.MainCameraTag)?.GetComponent<FollowCamera>();
        if (camera is not null)
        {
            camera.DistanceScale = PunchIn;
            var toCamera = camera.Transform.Position - heroine.Transform.Position;
            toCamera.Y = 0f;
            if (toCamera.LengthSquared() > 1e-4f) heroine.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(toCamera), MathUtil.Up);
        }
        heroine.GetComponent<Animator>()?.Play(HeroineAnimation.Victory, HeroineAnimation.ReactionLayer);
    }
}
