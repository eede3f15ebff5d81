namespace Zoravi.Content;

/// <summary>The world's HUD panels that world labels must not show through; made by the first panel.</summary>
public sealed class WorldLabelCovers
{
    private readonly List<CoversWorldLabels> _covers = [];

    public static WorldLabelCovers? Find(World world) => world.Services.Find<WorldLabelCovers>();

    public static WorldLabelCovers Of(World world)
    {
        if (Find(world) is { } known) return known;
        var made = new WorldLabelCovers();
        world.Services.Register(made);
        return made;
    }

    internal void Add(CoversWorldLabels cover)
    {
        if (!_covers.Contains(cover)) _covers.Add(cover);
    }

    internal void Remove(CoversWorldLabels cover) => _covers.Remove(cover);

    /// <summary>
    /// Whether a panel on show meets the text's box on the canvas, as seen from the view drawn. The box is the text's
    /// line, about 0.6 of its size wide a character, round its centre; a text behind the camera is never covered.
    /// </summary>
    public bool Hides(TextMesh text, in CameraView view)
    {
        if (_covers.Count == 0 || string.IsNullOrEmpty(text.Text)) return false;
        var t = text.Transform;
        var scale = t.LossyScale;
        var size = text.CharacterSize * (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) * 0.5f;
        var canvas = RenderSettings.CanvasSize;
        var centre = view.WorldToScreenPoint(t.Position, canvas);
        if (centre.Z <= view.Near) return false;
        var top = view.WorldToScreenPoint(t.Position + view.Up * (size * 0.5f), canvas);
        var halfHeight = MathF.Abs(centre.Y - top.Y);
        var halfWidth = halfHeight * 0.6f * text.Text.Length;
        var box = new ScreenRect(centre.X - halfWidth, centre.Y - halfHeight, 2f * halfWidth, 2f * halfHeight);
        for (var i = 0; i < _covers.Count; i++)
            if (_covers[i].Covers(box)) return true;
        return false;
    }
}
