namespace Zoravi.Content;

/// <summary>
/// Base of the posers that move a <see cref="FigureRig"/> from the state the animator's first
/// layer plays, a looping layer's progress giving the breath: each frame it poses the current
/// state, blends in the next one through a transition and applies the result. A poser supplies
/// only its poses, the point it falls about and whatever it moves besides the rig; a part of its
/// own that follows the states (a claw's jaw, a cape) is one extra channel, blended with the pose.
/// </summary>
public abstract class FigurePoser : Behaviour
{
    private readonly FigureRig _rig = new();
    private Animator? _animator;

    public Transform? Body;
    public Transform? Head;
    public Transform? ArmLeft;
    public Transform? ArmRight;
    public Transform? LegLeft;
    public Transform? LegRight;

    public BodyPose LastPose { get; private set; }

    /// <summary>The extra channel as blended in the last frame (0 for a poser without one).</summary>
    public float LastChannel { get; private set; }

    /// <summary>The point, in the root's space, the figure falls backwards about.</summary>
    protected abstract Vector3 FallPivot { get; }

    /// <summary>The looping layer whose progress drives the breath (or hover) wave.</summary>
    protected virtual int BreathLayer => 1;

    protected override void OnCreate()
    {
        _rig.Body = Body;
        _rig.Head = Head;
        _rig.ArmLeft = ArmLeft;
        _rig.ArmRight = ArmRight;
        _rig.LegLeft = LegLeft;
        _rig.LegRight = LegRight;
        _rig.FallPivot = FallPivot;
        _rig.Capture();
        _animator = GetComponent<Animator>();
    }

    protected override void OnLateUpdate()
    {
        if (_animator is not { Controller: not null } a || a.LayerCount <= BreathLayer) return;
        var breath = PoseMath.Wave(a.GetCurrentState(BreathLayer).Progress);
        var layer = a.GetLayerPose(0);
        var (pose, channel) = PoseWithChannel(layer.Current, breath);
        if (layer.InTransition)
        {
            var (next, nextChannel) = PoseWithChannel(layer.Next, breath);
            pose = BodyPose.Lerp(pose, next, layer.Blend);
            channel += (nextChannel - channel) * layer.Blend;
        }
        _rig.Apply(pose);
        LastPose = pose;
        LastChannel = channel;
        AfterPose(a, layer, pose);
        ApplyChannel(channel, pose);
    }

    /// <summary>The figure's pose in one state, <paramref name="breath"/> a wave from -1 to 1.</summary>
    protected abstract BodyPose Pose(in AnimatorStateInfo state, float breath);

    /// <summary>The pose and the extra channel's value in one state; without a channel, 0.</summary>
    protected virtual (BodyPose Pose, float Channel) PoseWithChannel(in AnimatorStateInfo state, float breath) => (Pose(state, breath), 0f);

    /// <summary>Moves the parts the rig does not own, once the frame's pose is applied.</summary>
    protected virtual void AfterPose(Animator animator, in AnimatorLayerPose layer, in BodyPose pose) { }

    /// <summary>Puts the frame's blended extra channel on the part it moves.</summary>
    protected virtual void ApplyChannel(float channel, in BodyPose pose) { }
}
