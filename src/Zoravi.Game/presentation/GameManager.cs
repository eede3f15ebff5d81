namespace Zoravi.Game;

/// <summary>
/// The effects browser: steps through <see cref="fx_prefabs"/> with the two arrows (clicked, or
/// Z / ← and X / →), labels the selection "[n] name", plays it where a click meets the background
/// and at the origin on Space. The background, arrows and sign are flat objects found under the
/// pointer by name with a 2D pick at the click ray's origin, so the camera looks along z.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const string Background = "BG";
    public const string ArrowLeft = "UI-arrow-left";
    public const string ArrowRight = "UI-arrow-right";
    public const string Instructions = "Instructions";

    /// <summary>The message an arrow hears each time it is used.</summary>
    public const string Go = "Go";

    public TextMesh? text_fx_name;
    public Template[] fx_prefabs = [];
    public int index_fx;
    public Ray ray;
    public RaycastHit2D ray_cast_hit;

    /// <summary>The label of a selection: "[" n "] " and the template's name.</summary>
    public static string Label(int index, Template template) => "[" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "] " + template.Name;

    protected override void OnStart() => LabelRefresh();

    protected override void OnUpdate()
    {
        if (Input.GetMouseButtonDown(0) && World.Render.MainCamera is { } camera)
        {
            ray = camera.ScreenPointToRay(Input.MousePosition);
            ray_cast_hit = Physics.Raycast2D(new Vector2(ray.Origin.X, ray.Origin.Y), Vector2.Zero);
            if (ray_cast_hit.GameObject is { } hit)
            {
                switch (hit.Name)
                {
                    case Background:
                        Play(new Vector3(ray.Origin.X, ray.Origin.Y, 0f));
                        break;
                    case ArrowRight:
                        hit.SendMessage(Go);
                        Next();
                        LabelRefresh();
                        break;
                    case ArrowLeft:
                        hit.SendMessage(Go);
                        Previous();
                        LabelRefresh();
                        break;
                    case Instructions:
                        Destroy(hit);
                        break;
                }
            }
        }
        if (Input.GetKeyDown("z") || Input.GetKeyDown("left"))
        {
            World.Find(ArrowLeft)?.SendMessage(Go);
            Previous();
            LabelRefresh();
        }
        if (Input.GetKeyDown("x") || Input.GetKeyDown("right"))
        {
            World.Find(ArrowRight)?.SendMessage(Go);
            Next();
            LabelRefresh();
        }
        if (Input.GetKeyDown("space")) Play(Vector3.Zero);
    }

    private void Next()
    {
        index_fx++;
        if (index_fx >= fx_prefabs.Length) index_fx = 0;
    }

    private void Previous()
    {
        index_fx--;
        if (index_fx < 0) index_fx = fx_prefabs.Length - 1;
    }

    private void LabelRefresh()
    {
        // An empty list has nothing to name.
        if (text_fx_name is not null) text_fx_name.Text = Selected is { } template ? Label(index_fx, template) : "";
    }

    private Template? Selected => (uint)index_fx < (uint)fx_prefabs.Length ? fx_prefabs[index_fx] : null;

    private void Play(Vector3 at)
    {
        if (Selected is { } template) Instantiate(template, at, Quaternion.Identity);
    }
}
