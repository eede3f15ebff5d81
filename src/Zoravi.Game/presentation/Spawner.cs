namespace Zoravi.Game;

/// <summary>
/// The floating-text demonstration: a click on scene geometry within <see cref="RayLength"/> units
/// creates a copy of the selected label template there with a "+N" text (5 to 99), removed after
/// <see cref="LifeTime"/> seconds; three immediate-mode buttons pick the template.
/// </summary>
public sealed class Spawner : Behaviour
{
    public const float RayLength = 100f;

    public Template?[] TextFloat = [];
    public int index;
    public float LifeTime = 5f;

    protected override void OnUpdate()
    {
        if (!Input.GetMouseButtonDown(0) && !NewTouch()) return;
        if (World.Render.MainCamera is not { } camera) return;
        var ray = camera.ScreenPointToRay(PointerPosition());
        if (!Physics.Raycast(ray, out var hit, RayLength)) return;
        if ((uint)index >= (uint)TextFloat.Length || TextFloat[index] is not { } template) return;

        var copy = Instantiate(template, hit.Point, Quaternion.Identity);
        Destroy(copy, LifeTime);
        copy.GetComponentInChildren<FloatingText>()?.SetText("+" + Random.Range(5, 100));
    }

    protected override void OnGui(Gui gui)
    {
        var selected = (uint)index < (uint)TextFloat.Length && TextFloat[index] is { } t ? t.Name : "";
        gui.Label(10f, 10f, 300f, 30f, "Floating Text : " + selected);
        if (gui.Button(10f, 50f, 180f, 30f, "Floating Text")) index = 0;
        if (gui.Button(10f, 85f, 180f, 30f, "Floating text with object")) index = 1;
        if (gui.Button(10f, 120f, 180f, 30f, "3D text")) index = 2;
    }

    /// <summary>A finger that went down this frame while the mouse button did not (a touch screen).</summary>
    private bool NewTouch()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Phase == TouchPhase.Began) return !Input.MousePresent;
        return false;
    }

    private Vector2 PointerPosition()
    {
        if (Input.MousePresent) return Input.MousePosition;
        return Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
    }
}
