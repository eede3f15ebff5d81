using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The heroine as the demo character: her model in a costume with what only a level needs taken
/// off, a capsule, a rigid body, the demo state machine and its poser, and the demo controller.
/// </summary>
public static class DemoCharacter
{
    public static GameObject Build(World world, Costume costume)
    {
        ArgumentNullException.ThrowIfNull(world);
        var model = HeroineModel.Build(costume);
        model.Name = "Demo Heroine";
        var own = model.GetComponent<HeroinePoser>()!;
        foreach (var obj in model.SelfAndDescendants())
        {
            if (obj != model) obj.Tag = GameObject.Untagged;
            foreach (var c in obj.Components.ToArray())
                if (IsForPlay(c)) world.Destroy(c);
        }
        model.AddComponent(new CapsuleCollider { Radius = HeroineModel.CapsuleRadius, Height = HeroineModel.Height, Center = new Vector3(0f, HeroineModel.Height / 2f, 0f) });
        model.AddComponent(new Rigidbody());
        model.GetComponent<Animator>()!.Controller = DemoCharacterAnimation.Controller;
        model.AddComponent(new DemoCharacterPoser
        {
            Body = own.Body,
            Head = own.Head,
            Hair = own.Hair,
            ArmLeft = own.ArmLeft,
            ArmRight = own.ArmRight,
            LegLeft = own.LegLeft,
            LegRight = own.LegRight,
        });
        model.AddComponent(new controller());
        return model;
    }

    /// <summary>Her level parts: bodies and volumes, health and damage, sounds, the level poser and effects.</summary>
    private static bool IsForPlay(Component c) =>
        c is Collider or Rigidbody or CharacterMotor or Platform.Character or RK_DamageReciever or CharacterSounds or AudioSource or HeroinePoser or RK_SpecialEffects;
}
