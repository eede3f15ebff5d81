using System.Globalization;
using Zoravi.Engine;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Bench.Headless;

/// <summary>
/// `--fingerprint [frames] [counts...]`: plays the fight of <see cref="LevelFight"/> (default 600
/// frames at 10, 30, 100 and 300 enemies) and prints one hash of every object's world pose and
/// every character's health after it. A change meant to leave play as it was must print what the
/// build before it printed.
/// </summary>
public static class FightFingerprint
{
    private static readonly int[] Counts = [10, 30, 100, 300];

    public static int Run(string[] args)
    {
        var inv = CultureInfo.InvariantCulture;
        var frames = args.Length > 0 ? int.Parse(args[0], inv) : 600;
        var counts = args.Length > 1 ? args[1..].Select(a => int.Parse(a, inv)).ToArray() : Counts;
        foreach (var count in counts)
        {
            var world = LevelFight.Build(count);
            var zoravi = world.FindObjectOfType<ZoraviController>()!;
            for (var i = 0; i < frames; i++) LevelFight.PlayFrame(world, zoravi);
            var hash = new Fnv();
            var objects = 0;
            foreach (var root in world.Roots) objects += Add(ref hash, root.Transform);
            foreach (var character in world.FindObjectsOfType<Character>()) hash.Add(character.CurrentHealth);
            Console.WriteLine(string.Create(inv, $"{count,3} enemies, {frames} frames: {objects} objects, fingerprint {hash.Value:x16}"));
        }
        return 0;
    }

    private static int Add(ref Fnv hash, Transform t)
    {
        var m = t.LocalToWorld;
        hash.Add(t.GameObject.ActiveSelf ? 1 : 0);
        foreach (var v in (ReadOnlySpan<float>)[m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33, m.M41, m.M42, m.M43])
            hash.Add(BitConverter.SingleToInt32Bits(v));
        var n = 1;
        for (var i = 0; i < t.ChildCount; i++) n += Add(ref hash, t.GetChild(i));
        return n;
    }

    private struct Fnv
    {
        public ulong Value = 14695981039346656037UL;

        public Fnv() { }

        public void Add(int v)
        {
            Value = (Value ^ (uint)v) * 1099511628211UL;
        }
    }
}
