namespace Zoravi.RenderBench;

/// <summary>Frame times of one loop, in milliseconds.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> _ms = [];

    public int Count => _ms.Count;

    public void Add(double ms) => _ms.Add(ms);

    public double Median => Percentile(0.5);

    public double P95 => Percentile(0.95);

    /// <summary>The frames no one else on a loaded machine interrupted say most about the work itself.</summary>
    public double P10 => Percentile(0.10);

    public double Fps => 1000.0 / Median;

    private double Percentile(double p)
    {
        if (_ms.Count == 0) return double.NaN;
        var sorted = _ms.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Round(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }
}
