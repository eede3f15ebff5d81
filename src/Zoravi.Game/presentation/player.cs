namespace Zoravi.Game;

// The demo behaviours keep their own lower-case names.
#pragma warning disable CS8981

/// <summary>Plays "idle_ground" on the 1 key and "attack1" from its start on a left click.</summary>
public sealed class player : Behaviour
{
    public Animator? anim;

    protected override void OnStart() => anim = GetComponent<Animator>();

    protected override void OnUpdate()
    {
        if (anim is null) return;
        if (Input.GetKeyDown(Key.Digit1)) anim.Play("idle_ground");
        if (Input.GetMouseButtonDown(0)) anim.Play("attack1", -1, 0f);
    }
}
