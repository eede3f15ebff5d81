namespace Zoravi.Content;

/// <summary>The pieces of a floating health bar: a dark frame and a bright fill in front of it.</summary>
public static class HealthBarModel
{
    private static readonly Color Frame = Color.FromHex("#1E1726");
    private static readonly Color Fill = Color.FromHex("#FF4F5E");

    /// <summary>Builds the bar under <paramref name="parent"/> at a height; returns its holder and the fill.</summary>
    public static GameObject Build(Transform parent, Vector3 position, float width, out Transform fill)
    {
        var bar = new GameObject("HealthBar");
        bar.Transform.SetParent(parent, worldPositionStays: false);
        bar.Transform.LocalPosition = position;
        Primitive.Create("Frame", Shapes.Box, Paint.Unlit(Frame), Vector3.Zero, new Vector3(width + 0.08f, 0.16f, 0.02f), bar.Transform);
        fill = Primitive.Create("Fill", Shapes.Box, Paint.Unlit(Fill), new Vector3(0f, 0f, 0.015f), new Vector3(width, 0.1f, 0.02f), bar.Transform).Transform;
        return bar;
    }
}
