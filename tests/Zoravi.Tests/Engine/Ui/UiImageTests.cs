/*
 * Checks the data side of images, without a stage: how UiImage limits its fill amount and turns it
 * into a part of a rect or a slice of a circle, and how Sprite values are made and compared.
 * FilledPart serves the linear fills and RadialSlice the round one. Both work from properties set
 * on a bare UiImage.
 */
namespace Zoravi.Tests.Engine.Ui;

public class UiImageTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.0001f, 1f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_fill_amount_is_kept_within_zero_and_one_when_set(float set, float read)
    {
        // NaN needs its own row because comparisons with it are false, so a plain clamp can let it
        // through; it must read as 0.
        var image = new UiImage { FillAmount = set };
        Assert.Equal(read, image.FillAmount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, null, 0f, 0f, 50f, 20f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 150f, 0f, 50f, 20f)]
    [InlineData(FillMethod.Vertical, null, 0f, 15f, 200f, 5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 0f, 200f, 5f)]
    [InlineData(FillMethod.None, null, 0f, 0f, 200f, 20f)]
    [InlineData(FillMethod.Radial360, null, 0f, 0f, 200f, 20f)]
    public void Linear_fills_show_a_share_of_the_rect_from_their_origin(FillMethod method, FillOrigin? origin, float x, float y, float w, float h)
    {
        var image = new UiImage { FillMethod = method, FillOrigin = origin, FillAmount = 0.25f };
        // A quarter of 200 × 20 is 50 wide or 5 high. From the right it starts at 200 - 50 = 150;
        // a vertical fill rises from the bottom unless told otherwise, so it starts at 20 - 5 =
        // 15. Without a linear method the whole rect comes back.
        Assert.Equal(new ScreenRect(x, y, w, h), image.FilledPart(new ScreenRect(0, 0, 200, 20)));
    }

    [Theory]
    [InlineData(null, true, 0f, 90f)]
    [InlineData(null, false, 0f, -90f)]
    [InlineData(FillOrigin.Right, true, 90f, 90f)]
    [InlineData(FillOrigin.Bottom, true, 180f, 90f)]
    [InlineData(FillOrigin.Left, false, 270f, -90f)]
    public void A_radial_fill_turns_a_full_circle_from_the_top_clockwise_by_default(FillOrigin? origin, bool clockwise, float start, float sweep)
    {
        var image = new UiImage { FillMethod = FillMethod.Radial360, FillOrigin = origin, FillClockwise = clockwise, FillAmount = 0.25f };
        // Angles are in degrees, measured clockwise from the top, so right is 90 and left 270. The
        // sweep is 360 × 0.25 = 90, negative when the fill runs anticlockwise.
        Assert.Equal((start, sweep), image.RadialSlice());
    }

    [Fact]
    public void Sprites_describe_what_the_front_end_resolves()
    {
        var model = new Template("Costume3", () => new GameObject());
        var portrait = Sprite.Portrait(model, cornerRadius: 12);
        Assert.Equal((SpriteKind.Portrait, "Costume3", 12f), (portrait.Kind, portrait.Name, portrait.CornerRadius));
        Assert.Same(model, portrait.Model);

        var locked = Sprite.Icon(IconName.CameraLocked);
        Assert.Equal((SpriteKind.Icon, IconName.CameraLocked, "camera-locked"), (locked.Kind, locked.IconName, locked.Name));
        // Two sprites made from the same icon compare equal, although they come from separate
        // calls.
        Assert.Equal(locked, Sprite.Icon(IconName.CameraLocked));
        Assert.NotEqual(locked, Sprite.Icon(IconName.CameraUnlocked));
        // The kind is part of the identity: a picture called lock is not the Lock icon, and it
        // carries no icon name.
        Assert.NotEqual(Sprite.Icon(IconName.Lock), Sprite.Picture("lock"));
        Assert.Null(Sprite.Picture("lock").IconName);
        // A negative radius is raised to 0 instead of being refused, while an undefined icon value
        // throws.
        Assert.Equal(0f, Sprite.RoundedPanel(-4).CornerRadius);
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Icon((IconName)999));
    }
}
