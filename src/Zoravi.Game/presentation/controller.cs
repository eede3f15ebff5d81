namespace Zoravi.Game;

// The demo behaviours keep their own lower-case names.
#pragma warning disable CS8981

/// <summary>
/// The demo character: walks forwards and backwards and turns with the axes, jumps from
/// locomotion, plays the cute pose when jump is pressed while idle, and shortens its capsule
/// during a jump by the jump animation's "JumpHeight" curve. An on-screen box lists the keys.
/// All of it runs in the physics step, so the speeds are per physics step of 0.02 s.
/// </summary>
public sealed class controller : Behaviour
{
    public const string CameraJumpMessage = "setCameraPositionJumpView";

    public static readonly int idle_cState = Animator.StringToHash("Base Layer.Idle_C");
    public static readonly int idle_aState = Animator.StringToHash("Base Layer.Idle_A");
    public static readonly int locoState = Animator.StringToHash("Base Layer.Locomotion");
    public static readonly int jumpState = Animator.StringToHash("Base Layer.Jump");
    public static readonly int cute1State = Animator.StringToHash("Base Layer.Cute1");

    /// <summary>The box's texts, top to bottom.</summary>
    public static readonly string[] HelpLines =
    [
        "Up/Down Arrow : Go Forwald/Go Back",
        "Left/Right Arrow : Turn Left/Turn Right",
        "Hit Space key while Running : Jump",
        "Hit Spase key while Stopping : Cute1",
        "Left Control : Front Camera",
        "Alt : LookAt Camera",
    ];

    public float animSpeed = 1.5f;
    public float lookSmoother = 3f;
    public bool useCurves = true;
    public float useCurvesHeight = 0.5f;
    public float forwardSpeed = 7f;
    public float backwardSpeed = 2f;
    public float rotateSpeed = 2f;
    public float jumpPower = 3f;
    public CapsuleCollider? col;
    public Rigidbody? rb;
    public Vector3 velocity;
    public float orgColHight;
    public Vector3 orgVectColCenter;
    public Animator? anim;
    public AnimatorStateInfo currentBaseState;
    public GameObject? cameraObject;

    // A press seen by the frame, kept until the next physics step reads it.
    private bool _jumpPressed;

    protected override void OnStart()
    {
        anim = GetComponent<Animator>();
        col = GetComponent<CapsuleCollider>();
        rb = GetComponent<Rigidbody>();
        cameraObject = FindWithTag(Camera.MainCameraTag);
        if (col is null) return;
        orgColHight = col.Height;
        orgVectColCenter = col.Center;
    }

    protected override void OnUpdate() => _jumpPressed |= Input.GetButtonDown("Jump");

    protected override void OnFixedUpdate()
    {
        if (anim is null || col is null || rb is null) return;
        var jump = _jumpPressed;
        _jumpPressed = false;

        var h = Input.GetAxis("Horizontal");
        var v = Input.GetAxis("Vertical");
        anim.SetFloat("Speed", v);
        anim.SetFloat("Direction", h);
        anim.Speed = animSpeed;
        currentBaseState = anim.GetCurrentState(0);
        rb.UseGravity = true;

        velocity = Transform.TransformDirection(new Vector3(0f, 0f, -v));
        if ((double)v > 0.1) velocity *= forwardSpeed;
        else if ((double)v < -0.1) velocity *= backwardSpeed;

        var state = currentBaseState.FullPathHash;
        if (jump && state == locoState && !anim.IsInTransition(0))
        {
            rb.AddForce(MathUtil.Up * jumpPower, ForceMode.VelocityChange);
            anim.SetBool("Jump", true);
        }

        Transform.LocalPosition += velocity * Clock.FixedStep;
        // A positive turn input turns right: the engine's positive yaw turns left.
        Transform.Rotate(new Vector3(0f, -h * rotateSpeed, 0f));

        if (state == locoState)
        {
            if (useCurves) resetCollider();
        }
        else if (state == jumpState)
        {
            if (cameraObject.IsAlive()) cameraObject!.SendMessage(CameraJumpMessage);
            if (anim.IsInTransition(0)) return;
            if (useCurves)
            {
                var jumpHeight = anim.GetFloat("JumpHeight");
                if (anim.GetFloat("GravityControl") > 0f) rb.UseGravity = false;
                var from = Transform.Position + MathUtil.Up;
                if (Physics.Raycast(from, -MathUtil.Up, out var hit))
                {
                    if (hit.Distance > useCurvesHeight)
                    {
                        col.Height = orgColHight - jumpHeight;
                        col.Center = new Vector3(0f, orgVectColCenter.Y + jumpHeight, 0f);
                    }
                    else
                    {
                        resetCollider();
                    }
                }
            }
            anim.SetBool("Jump", false);
        }
        else if (state == idle_cState || state == idle_aState)
        {
            if (useCurves) resetCollider();
            if (jump) anim.SetBool("Cute1", true);
        }
        else if (state == cute1State)
        {
            if (!anim.IsInTransition(0)) anim.SetBool("Cute1", false);
        }
    }

    protected override void OnGui(Gui gui)
    {
        var w = gui.ScreenWidth;
        gui.Box(w - 260f, 10f, 250f, 150f, "Interaction");
        for (var i = 0; i < HelpLines.Length; i++) gui.Label(w - 245f, 30f + 20f * i, 250f, 30f, HelpLines[i]);
    }

    /// <summary>Gives the collider back its height and centre of the scene's start.</summary>
    public void resetCollider()
    {
        if (col is null) return;
        col.Height = orgColHight;
        col.Center = orgVectColCenter;
    }
}
