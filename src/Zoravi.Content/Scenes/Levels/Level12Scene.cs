namespace Zoravi.Content;

/// <summary>
/// Level 12, "The Last Citadel": the Sovereign's guard — brutes, bats on the walls and blinkers
/// between the pillars — holds the courtyard before the keep; when twelve have fallen the
/// Sovereign rises on the keep's stair and the light turns red. Its fall ends the story.
/// </summary>
public static class Level12Scene
{
    public const int Index = 12;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 32;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), new LevelLayout(new Vector3(0f, 0f, 19f), 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            // The walls' bats near the gate, blinkers and brutes deeper in the yard: what is left when the Sovereign rises walks up to her.
            stage.Bat(new Vector3(-7f, 0f, 11f));
            stage.Bat(new Vector3(7f, 0f, 10f));
            stage.Melee(new Vector3(-1.5f, 0f, 8f), 170f);
            stage.Melee(new Vector3(1.5f, 0f, 7f), 190f);
            stage.Melee(new Vector3(-13f, 0f, 3f), 160f);
            stage.Melee(new Vector3(13f, 0f, 2f), 200f);
            stage.Blinker(new Vector3(-7f, 0f, 1f), 160f);
            stage.Blinker(new Vector3(7f, 0f, 0f), 200f);
            stage.Melee(new Vector3(-12f, 0f, -5f), 150f);
            stage.Melee(new Vector3(-13.5f, 0f, -6.5f), 140f);
            stage.Melee(new Vector3(12f, 0f, -5f), 210f);
            stage.Melee(new Vector3(13.5f, 0f, -6.5f), 220f);
            stage.Blinker(new Vector3(0f, 0f, -12f), 180f);
            stage.Melee(new Vector3(0f, 0f, -15f), 180f);
        })
        {
            StagePosition = new Vector3(0f, 0f, 6f),
            StageYaw = 0f,
            Boss = new BossPlacement(CitadelSovereignModel.Template, CitadelSovereignModel.DisplayName, new Vector3(0f, 0f, -10f), 180f) { WallRadius = 15f, Hint = "Read its marks: the ring before it, the spot it leaps for, the orbs it throws!", RedLightAt = 1.6f, },
        });
}
