using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// Draws the world's particles as camera-facing quads (or streaks along their motion) with
/// procedurally made sprites: see-through systems farthest first, then light-adding ones.
/// </summary>
internal sealed unsafe class ParticleDrawer : IDisposable
{
    private const int SpriteSize = 64;

    private readonly Rl.Texture2D[] _sprites;
    private readonly List<(ParticleSystem System, float Distance)> _alpha = [];
    private readonly List<(ParticleSystem System, int Order)> _additive = [];
    private int _lastTexture;

    public ParticleDrawer()
    {
        var kinds = Enum.GetValues<ParticleTexture>();
        _sprites = new Rl.Texture2D[kinds.Length];
        foreach (var kind in kinds) _sprites[(int)kind] = MakeSprite(kind);
    }

    public int LastParticleCount { get; private set; }

    public void Draw(ParticleWorld particles, in CameraView view, Func<float, float> fogAt)
    {
        LastParticleCount = 0;
        if (particles.Systems.Count == 0) return;
        _alpha.Clear();
        _additive.Clear();
        var systems = particles.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (s.ParticleCount == 0) continue;
            if (s.Blend == ParticleBlend.Additive) _additive.Add((s, _additive.Count));
            else _alpha.Add((s, Vector3.DistanceSquared(s.Transform.Position, view.Position)));
        }
        _alpha.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        // Light adds up alike in any order, so light-adding systems go by sprite: one draw per sprite, not per system.
        // Compared as numbers: an enum's own CompareTo boxes both sides at every comparison.
        _additive.Sort(static (a, b) => a.System.Texture != b.System.Texture ? ((int)a.System.Texture).CompareTo((int)b.System.Texture) : a.Order.CompareTo(b.Order));

        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.DisableDepthMask();
        Rl.Rlgl.DisableBackfaceCulling();
        _lastTexture = -1;
        foreach (var (s, _) in _alpha) DrawSystem(s, view, fogAt, additive: false);
        if (_additive.Count > 0)
        {
            BeginBlendMode(Rl.BlendMode.Additive);
            _lastTexture = -1;
            foreach (var (s, _) in _additive) DrawSystem(s, view, fogAt, additive: true);
            EndBlendMode();
        }
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.SetTexture(0);
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.EnableDepthMask();
    }

    private void DrawSystem(ParticleSystem system, in CameraView view, Func<float, float> fogAt, bool additive)
    {
        var sprite = _sprites[(int)system.Texture];
        var right = view.Right;
        var up = view.Up;
        var forward = view.Forward;
        var eye = view.Position;
        var stretched = system.RenderMode == ParticleRenderMode.Stretched;
        var fog = fogAt(Vector3.Distance(system.Transform.Position, eye));
        var keep = 1f - fog;
        if (keep <= 0.01f) return;
        // Systems moved in the physics step are drawn where they are by now, so they glide at any frame rate.
        var ahead = system.DrawAhead;

        Rl.Rlgl.SetTexture(sprite.Id);
        var before = LastParticleCount;
        foreach (ref readonly var p in system.Particles)
        {
            var position = p.Position + p.Velocity * ahead;
            var toParticle = position - eye;
            if (Vector3.Dot(toParticle, forward) < view.Near) continue;
            var c = p.Color;
            // Light-adding sparks fade into fog by dimming; see-through ones by turning clear.
            var color = additive
                ? new Rl.Color(RaylibConvert.ToByte(c.R * c.A * keep), RaylibConvert.ToByte(c.G * c.A * keep), RaylibConvert.ToByte(c.B * c.A * keep), (byte)255)
                : new Rl.Color(RaylibConvert.ToByte(c.R), RaylibConvert.ToByte(c.G), RaylibConvert.ToByte(c.B), RaylibConvert.ToByte(c.A * keep));
            var half = p.Size * 0.5f;
            Vector3 axisX, axisY;
            if (stretched && p.Velocity.LengthSquared() > 1e-6f)
            {
                // Long along the motion as seen on screen, as wide as the particle across it.
                var along = p.Velocity * system.VelocityScale;
                var side = Vector3.Cross(along, toParticle);
                side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) * half : right * half;
                axisX = along * 0.5f + Vector3.Normalize(along) * half;
                axisY = side;
                Quad(position - along * 0.5f, axisX, axisY, color);
            }
            else
            {
                axisX = right * half;
                axisY = up * half;
                Quad(position, axisX, axisY, color);
            }
            LastParticleCount++;
        }
        // A texture change (or a change of blending) starts a draw; two triangles a quad.
        if (LastParticleCount == before) return;
        var texture = (int)system.Texture;
        DrawCounts.Add(texture == _lastTexture ? 0 : 1, 2L * (LastParticleCount - before));
        _lastTexture = texture;
    }

    /// <summary>A quad centred at <paramref name="centre"/>, half-extents along the two axes; the sprite's u runs along x.</summary>
    private static void Quad(Vector3 centre, Vector3 x, Vector3 y, Rl.Color color)
    {
        Rl.Rlgl.CheckRenderBatchLimit(4);
        var a = centre - x + y;
        var b = centre - x - y;
        var c = centre + x - y;
        var d = centre + x + y;
        Rl.Rlgl.Begin(Rl.DrawMode.Quads);
        Rl.Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rl.Rlgl.TexCoord2f(0f, 0f);
        Rl.Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rl.Rlgl.TexCoord2f(0f, 1f);
        Rl.Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rl.Rlgl.TexCoord2f(1f, 1f);
        Rl.Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rl.Rlgl.TexCoord2f(1f, 0f);
        Rl.Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rl.Rlgl.End();
    }

    /// <summary>White sprites whose alpha draws the shape, so a particle's colour tints them.</summary>
    private static Rl.Texture2D MakeSprite(ParticleTexture kind)
    {
        var image = GenImageColor(SpriteSize, SpriteSize, new Rl.Color(255, 255, 255, 0));
        var pixels = (Rl.Color*)image.Data;
        for (var y = 0; y < SpriteSize; y++)
            for (var x = 0; x < SpriteSize; x++)
            {
                var u = (x + 0.5f) / SpriteSize * 2f - 1f;
                var v = (y + 0.5f) / SpriteSize * 2f - 1f;
                var r = MathF.Sqrt(u * u + v * v);
                var a = kind switch
                {
                    ParticleTexture.Soft => MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.6f),
                    ParticleTexture.Disc => Math.Clamp((0.92f - r) * 16f, 0f, 1f),
                    ParticleTexture.Ring => Math.Clamp(1f - MathF.Abs(r - 0.78f) * 9f, 0f, 1f),
                    ParticleTexture.Spark => Math.Clamp(1f - MathF.Abs(u), 0f, 1f) * MathF.Pow(Math.Clamp(1f - MathF.Abs(v) * 2.2f, 0f, 1f), 1.5f),
                    _ => MathF.Max(Math.Clamp(1f - MathF.Abs(u) * 9f - MathF.Abs(v) * 1.1f, 0f, 1f), Math.Clamp(1f - MathF.Abs(v) * 9f - MathF.Abs(u) * 1.1f, 0f, 1f))
                         + 0.6f * MathF.Pow(Math.Clamp(1f - r * 2.2f, 0f, 1f), 2f),
                };
                pixels[y * SpriteSize + x] = new Rl.Color((byte)255, (byte)255, (byte)255, RaylibConvert.ToByte(Math.Clamp(a, 0f, 1f)));
            }
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, Rl.TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _sprites) UnloadTexture(t);
    }
}
