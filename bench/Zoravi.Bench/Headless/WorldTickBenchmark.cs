using BenchmarkDotNet.Attributes;
using Zoravi.Engine;

namespace Zoravi.Bench.Headless;

/// <summary>One frame of a busy headless world, after warm-up.</summary>
[MemoryDiagnoser]
public class WorldTickBenchmark
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = BusyWorld.Build();
        for (var i = 0; i < 600; i++) _world.Tick(BusyWorld.Frame);
    }

    [Benchmark]
    public void Tick() => _world.Tick(BusyWorld.Frame);
}
