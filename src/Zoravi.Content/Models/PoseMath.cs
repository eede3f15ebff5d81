namespace Zoravi.Content;

/// <summary>Small easing helpers the posers shape their motions with.</summary>
public static class PoseMath
{
    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, eased between.</summary>
    public static float Smooth(float from, float to, float x)
    {
        if (to <= from) return x >= to ? 1f : 0f;
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>One smooth hump from 0 up to 1 and back over [from, to].</summary>
    public static float Hump(float from, float to, float x)
    {
        if (x <= from || x >= to) return 0f;
        return MathF.Sin(MathF.PI * (x - from) / (to - from));
    }

    /// <summary>A sine over a looping phase 0..1.</summary>
    public static float Wave(float phase) => MathF.Sin(MathF.Tau * phase);

    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, roll));
}
