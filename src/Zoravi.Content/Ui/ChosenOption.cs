using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The marker of a settings option: while it is on (the option is the stored one) its button is
/// filled gold with dark type, so the chosen option reads at a glance; off, the button is as built.
/// </summary>
public sealed class ChosenOption : Behaviour
{
    private Color _face;
    private Color _ink;
    private bool _saved;

    public UiImage Face = null!;
    public UiText Caption = null!;

    protected override void OnEnable()
    {
        if (!_saved)
        {
            (_face, _ink, _saved) = (Face.Color, Caption.Color, true);
        }
        Face.Color = Palette.Gold;
        Caption.Color = Palette.TextOnGold;
    }

    protected override void OnDisable()
    {
        if (!_saved) return;
        Face.Color = _face;
        Caption.Color = _ink;
    }

    /// <summary>Adds the marker to an option button: the fill, and a small spinning flower inside its top-right corner.</summary>
    public static GameObject On(UiButton button, string name)
    {
        var obj = button.GameObject;
        var marker = UiKit.Node(obj, name, new Vector2(1f, 0f), new Vector2(-13f, 13f), new Vector2(18f, 18f), new Vector2(0.5f, 0.5f));
        UiKit.Image(marker, Palette.TextOnGold, Sprite.Icon(IconName.Damage));
        marker.AddComponent(new FlowerRotation());
        marker.AddComponent(new ChosenOption
        {
            Face = obj.GetComponent<UiImage>()!,
            Caption = obj.GetComponentInChildren<UiText>(includeInactive: true)!,
        });
        return marker;
    }
}
