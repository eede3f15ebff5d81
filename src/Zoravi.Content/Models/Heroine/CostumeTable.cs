/*
 * Holds the fixed list of costumes that the rest of the game looks up by number. The list is built
 * once, when the class is initialised, and HeroineModel makes its templates and avatars from it by
 * position. An entry's place in the list therefore has to equal its Number.
 */
namespace Zoravi.Content;

/// <summary>
/// The nine costumes in menu order: the number is the stored "SelectedCostume" index and the
/// position in both the heroine template list and the avatar list. Names and prices as the
/// content decisions give them; the looks are ours.
/// </summary>
public static class CostumeTable
{
    /// <summary>
    /// The eight colours go in by position: hair, eyes, top, skirt, trim, legs, shoes, accent. They
    /// share one type, so swapping two still compiles.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Add new costumes at the end. Inserting or reordering changes which costume a saved index
    /// selects.
    /// </summary>
    public static IReadOnlyList<Costume> All { get; } =
    [
        new(0, "Classic", 0, new CostumeLook(
            C("#7A4A2E"), C("#3B6FD8"), C("#F5F3EE"), C("#2F5FB3"), C("#E23C4E"), C("#F5F3EE"), C("#5A3A28"), C("#E23C4E"),
            HairStyle.Bob, SignaturePiece.Ribbon)),
        new(1, "Crimson Blade", 1500, new CostumeLook(
            C("#2B1E24"), C("#D8263A"), C("#B3162E"), C("#26161C"), C("#E8C36A"), C("#26161C"), C("#3A2228"), C("#C9CDD6"),
            HairStyle.Ponytail, SignaturePiece.ShoulderGuards)),
        new(2, "Azure Tide", 2000, new CostumeLook(
            C("#7FD3F0"), C("#1C8FB8"), C("#E9F7FC"), C("#1D6FA8"), C("#8EF0E0"), C("#E9F7FC"), C("#1D4E74"), C("#52E3D0"),
            HairStyle.Long, SignaturePiece.BellSkirt)),
        new(3, "Forest Ranger", 2500, new CostumeLook(
            C("#9B5A2C"), C("#3C9A4C"), C("#6E8F3A"), C("#5B4330"), C("#D9B45A"), C("#4A3A2A"), C("#3A2A1E"), C("#2F6B34"),
            HairStyle.Ponytail, SignaturePiece.HoodedCape)),
        new(4, "Sunfire", 3000, new CostumeLook(
            C("#FF9A2E"), C("#E0501C"), C("#FFD23F"), C("#F2662B"), C("#FFF1B8"), C("#FFE9C2"), C("#B8401C"), C("#FFC83A"),
            HairStyle.TwinTails, SignaturePiece.SunCrown)),
        new(5, "Moonlight", 4000, new CostumeLook(
            C("#E8ECF7"), C("#8B6CE0"), C("#4B3A8C"), C("#2C2458"), C("#D7DCF5"), C("#2C2458"), C("#1E1840"), C("#FFE7A0"),
            HairStyle.Long, SignaturePiece.WitchHat)),
        new(6, "Shadow Veil", 5000, new CostumeLook(
            C("#2A2438"), C("#B04CE8"), C("#2E2A3C"), C("#1A1726"), C("#9A4CE0"), C("#1A1726"), C("#120F1A"), C("#6E2FA8"),
            HairStyle.Spiky, SignaturePiece.ShadowHood)),
        new(7, "Sakura", 6000, new CostumeLook(
            C("#FF9EC4"), C("#D8407A"), C("#FFE1EC"), C("#E2557F"), C("#8C2F52"), C("#FFF3F7"), C("#8C2F52"), C("#FFFFFF"),
            HairStyle.Buns, SignaturePiece.FlowerObi)),
        new(8, "Celestial", 8000, new CostumeLook(
            C("#FFE9A8"), C("#F2B53A"), C("#FFFFFF"), C("#F7E7B5"), C("#F2B53A"), C("#FFFFFF"), C("#E0B050"), C("#FFF6D0"),
            HairStyle.Long, SignaturePiece.HaloWings)),
    ];

    public static int Count => All.Count;

    /// <summary>
    /// Looks up by list position and does not compare Number: Get(3) returns Forest Ranger at 2500,
    /// while -1 or 9 throws.
    /// </summary>
    public static Costume Get(int number) => All[number];
}
