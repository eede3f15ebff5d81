namespace Zoravi.Content;

/// <summary>
/// Level 6, "Shard of the Earth": in the sunken ruins, blinkers hop round the ring of columns
/// while brutes hold the courtyard; each of eight fallen enemies leaves a shard of Rock Wave,
/// and the gathered shard waits on the rune dais in the middle, where she shows it.
/// </summary>
public static class Level6Scene
{
    public const int Index = 6;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 25;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), new LevelLayout(new Vector3(0f, 0f, 19f), 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            stage.Blinker(new Vector3(-8f, 0f, 6f), 160f);
            stage.Blinker(new Vector3(9f, 0f, 2f), 200f);
            stage.Blinker(new Vector3(-6f, 0f, -10f), 170f);
            stage.Blinker(new Vector3(7f, 0f, -11f), 190f);
            stage.Melee(new Vector3(-1.5f, 0f, 8f), 180f);
            stage.Melee(new Vector3(1f, 0f, 6.5f), 190f);
            stage.Melee(new Vector3(-11f, 0f, -3f), 150f);
            stage.Melee(new Vector3(-12.5f, 0f, -4.5f), 140f);
            stage.Melee(new Vector3(11f, 0f, -5f), 210f);
            stage.Melee(new Vector3(0f, 0f, -16f), 180f);
            stage.Melee(new Vector3(1.5f, 0f, -17.5f), 190f);
        })
        {
            // The rune dais in the courtyard's middle.
            StagePosition = Vector3.Zero,
            StageYaw = 0f,
        });
}
