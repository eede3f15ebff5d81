using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Content;

/// <summary>Damage numbers on the real level 10 never show through the HUD's see-through panels.</summary>
public sealed class DamageNumberHudTests
{
    private const int Level = 10;

    /// <summary>A damage number 10 m out along the view's ray through a canvas point, one frame on.</summary>
    private static FloatingNumber NumberAt(SceneRig r, Vector2 canvasPoint)
    {
        var ray = r.World.Render.MainCamera!.ScreenPointToRay(canvasPoint);
        var template = new Template("DamageNumber", () => FloatingNumber.Build(120, Color.White, 0.6f));
        var number = r.World.Instantiate(template, ray.Origin + ray.Direction * 10f, Quaternion.Identity).GetComponent<FloatingNumber>()!;
        r.Step();
        return number;
    }

    private static ScreenRect RectOf(SceneRig r, string name) => r.Find(name).GetComponent<RectTransform>()!.ScreenRect;

    [Theory]
    [InlineData("PlayerFrame", 0.5f, 0.5f, true)]
    [InlineData("PlayerFrame", 0.9f, 1f, true)]      // its box meets the panel's bottom edge
    [InlineData("PlayerFrame", 0.5f, 1.6f, false)]   // well under the panel
    [InlineData("JoyStick", 0.5f, 0.5f, true)]
    [InlineData("PauseButton Frame", 0.5f, 0.5f, true)]
    [InlineData("CameraZoomButton Frame", 0.5f, 0.5f, true)]
    [InlineData("AttackButton", 0.5f, 0.5f, false)]  // an opaque disc hides it by itself
    public void A_number_behind_a_see_through_HUD_panel_is_hidden_and_elsewhere_shown(string panel, float x, float y, bool hidden)
    {
        var r = SceneRig.Start(Level).PastOpening();
        var number = NumberAt(r, RectOf(r, panel).PointAt(new Vector2(x, y)));

        Assert.Equal(hidden, number.IsHiddenByHud);
    }

    [Fact]
    public void A_number_shows_again_once_it_is_clear_of_the_panel_or_the_HUD_is_hidden()
    {
        var r = SceneRig.Start(Level).PastOpening();
        var number = NumberAt(r, RectOf(r, "PlayerFrame").Center);
        Assert.True(number.IsHiddenByHud);

        r.Level.UIOff(); // as around a cutscene: nothing on show to hide it
        r.Step();
        Assert.False(number.IsHiddenByHud);
        r.Level.UIOn();
        r.Step();
        Assert.True(number.IsHiddenByHud);

        var clear = r.World.Render.MainCamera!.ScreenPointToRay(new Vector2(640f, 360f));
        number.Transform.Position = clear.Origin + clear.Direction * 10f;
        r.Step();
        Assert.False(number.IsHiddenByHud);
    }
}
