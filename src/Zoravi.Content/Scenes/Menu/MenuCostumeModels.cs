using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The heroine of each costume as the menu shows her: the very model of the levels, with what
/// only play needs taken off (her capsule, hero controller, damage receivers, sounds, tags), and
/// the menu's pose machine in place of her own.
/// </summary>
public static class MenuCostumeModels
{
    public static GameObject Build(World world, Costume costume)
    {
        ArgumentNullException.ThrowIfNull(world);
        var model = HeroineModel.Build(costume);
        model.Name = $"Costume {costume.Number} {costume.Name}";
        foreach (var obj in model.SelfAndDescendants())
        {
            obj.Tag = GameObject.Untagged;
            obj.Layer = GameLayers.Default;
            foreach (var c in obj.Components.ToArray())
                if (IsForPlay(c)) world.Destroy(c);
        }
        model.GetComponent<Animator>()!.Controller = MenuPoseAnimation.Controller;
        return model;
    }

    /// <summary>What plays a part in a level: bodies and volumes, health and damage, her sounds.</summary>
    private static bool IsForPlay(Component c) =>
        c is Collider or Rigidbody or CharacterMotor or Platform.Character or RK_DamageReciever or CharacterSounds or AudioSource;
}
