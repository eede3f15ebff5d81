using System.Globalization;

namespace Zoravi.Desktop.Tests;

/// <summary>What the window keeps on the GPU as scenes come and go, read from the game's own frame log.</summary>
public sealed class SceneMemoryWindowTests
{
    /// <summary>
    /// Menu, level 1, menu, level 1, menu, by the player's keys and clicks: each level load builds
    /// its scenery meshes anew, so the meshes of a scene left behind must go with it, not pile up.
    /// </summary>
    [XvfbFact]
    public void A_scene_left_takes_its_meshes_with_it_and_coming_back_holds_the_same_count()
    {
        using var dir = new TempFolder();
        var log = dir.File("perf.csv");
        var script = dir.File("menu-level.input");
        // Play, Story, level 1; skip its tutorial, pause, Main Menu; and the same again.
        const string round = """
            {0} press return
            {1} press return
            {2} click 800 400
            {3} click 732 210
            {4} press escape
            {5} press escape
            {6} click 640 460
            """;
        File.WriteAllText(script, string.Format(CultureInfo.InvariantCulture, round, 0.5, 1, 1.5, 2, 5, 5.5, 6) + "\n" +
            string.Format(CultureInfo.InvariantCulture, round, 8, 8.5, 9, 9.5, 12.5, 13, 13.5) + "\n15.5 quit\n");

        var run = GameProcess.RunUnderXvfb("--input", script, "--fixed-step", "--seed", "7", "--perf-log", log, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var visits = Visits(log);
        Assert.True(visits.Select(v => v.Scene).SequenceEqual([0, 1, 0, 1, 0]), "scenes visited: " + string.Join(", ", visits));
        var (level1, menu1, level2, menu2) = (visits[1], visits[2], visits[3], visits[4]);
        // Back in the menu, from its first frame, only what the menu draws is held: far fewer than the level's.
        Assert.True(menu1.First < level1.Last && menu1.First == menu1.Last, string.Join(", ", visits));
        // The second round holds exactly what the first did.
        Assert.Equal(level1.Last, level2.Last);
        Assert.Equal(menu1.Last, menu2.First);
    }

    private sealed record Visit(int Scene, int First, int Last)
    {
        public override string ToString() => $"scene {Scene}: {First} → {Last} meshes";
    }

    /// <summary>Stretches of frames with one scene on show, with the GPU meshes held at their first and last frame.</summary>
    private static List<Visit> Visits(string log)
    {
        var lines = File.ReadAllLines(log);
        var header = lines[0].Split(',');
        var meshes = Array.IndexOf(header, "gpu_meshes");
        var scene = Array.IndexOf(header, "scene");
        var visits = new List<Visit>();
        foreach (var line in lines.Skip(1))
        {
            var f = line.Split(',');
            var (s, m) = (int.Parse(f[scene], CultureInfo.InvariantCulture), int.Parse(f[meshes], CultureInfo.InvariantCulture));
            if (visits.Count > 0 && visits[^1].Scene == s) visits[^1] = visits[^1] with { Last = m };
            else visits.Add(new Visit(s, m, m));
        }
        return visits;
    }
}
