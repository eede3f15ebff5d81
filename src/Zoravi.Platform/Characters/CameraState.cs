namespace Zoravi.Platform;

/// <summary>One framing of the follow camera: how far back and how high it sits, and its pitch range.</summary>
public sealed class CameraState
{
    public CameraState(string name) => Name = name;

    public string Name { get; }

    /// <summary>Metres from the pivot to the camera.</summary>
    public float Distance { get; set; } = 6f;

    /// <summary>Height of the pivot above the target's feet.</summary>
    public float Height { get; set; } = 1.4f;

    /// <summary>Degrees the camera looks down when the state is entered.</summary>
    public float DefaultPitch { get; set; } = 18f;

    public float MinPitch { get; set; } = -10f;

    public float MaxPitch { get; set; } = 60f;

    public float FieldOfView { get; set; } = 55f;

    /// <summary>The two framings the in-level zoom button switches between.</summary>
    public static List<CameraState> Standard() =>
    [
        new CameraState(FollowCamera.DefaultState),
        new CameraState(FollowCamera.SecondState) { Distance = 10f, Height = 1.8f, DefaultPitch = 28f, FieldOfView = 58f },
    ];
}
