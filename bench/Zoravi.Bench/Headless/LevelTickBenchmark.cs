using BenchmarkDotNet.Attributes;
using Zoravi.Engine;
using Zoravi.Game;

namespace Zoravi.Bench.Headless;

/// <summary>One frame of the 30-enemy fight on level 2's scene, after 10 s of it.</summary>
[MemoryDiagnoser]
public class LevelTickBenchmark
{
    private World _world = null!;
    private ZoraviController _zoravi = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = LevelFight.Build();
        _zoravi = _world.FindObjectOfType<ZoraviController>()!;
        for (var i = 0; i < 600; i++) LevelFight.PlayFrame(_world, _zoravi);
    }

    [Benchmark]
    public void Tick() => LevelFight.PlayFrame(_world, _zoravi);
}
