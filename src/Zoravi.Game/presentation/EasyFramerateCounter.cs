using System.Globalization;

namespace Zoravi.Game;

/// <summary>
/// The frame-rate overlay: every frame it smooths the frame time, takes a whole frames-per-second
/// sample, keeps the average, maximum and minimum, and writes them in colour (red below the
/// target, yellow on it, green above) into its rich text field, after the device and quality
/// description. Releasing <see cref="keyCode"/> hides or shows it; hidden, it takes no samples.
/// </summary>
public sealed class EasyFramerateCounter : Behaviour
{
    public const string Below = "<color=#ff0000ff>";
    public const string On = "<color=#ffff00ff>";
    public const string Above = "<color=#00ff00ff>";

    /// <summary>Past this the running average is started afresh.</summary>
    public const int AverageLimit = 1_000_000_000;

    public bool PcSpecs = true;
    public bool QualitySpecs = true;
    public bool visible = true;
    public float targetFrameRate = 30f;
    public Key keyCode = Key.None;

    /// <summary>When set, the keys the player bound to it stand in for <see cref="keyCode"/>.</summary>
    public InputAction? KeyAction;
    public UiText? FramerateCounterText;
    public float deltaTime;
    public float averageCounter;
    public int averageFps;
    public int maxFps;
    public int minFps;
    public int count;
    public string? pcSpecs;
    public string? qualitySettings;
    public string[]? qualityLevels;

    protected override void OnStart() => Initialisation();

    protected override void OnUpdate()
    {
        KeyToggle();
        if (visible) Build();
    }

    /// <summary>Reads the device and quality text from the system information.</summary>
    public void Initialisation()
    {
        var system = World.System;
        pcSpecs = "CPU: " + system.ProcessorType + " " + Number(system.ProcessorCount) + " cores \n";
        pcSpecs += "RAM: " + Number(system.SystemMemoryMegabytes) + " MB\n";
        pcSpecs += "GPU: " + system.GraphicsDeviceName + "VRAM :" + Number(system.GraphicsMemoryMegabytes);
        qualityLevels = [.. QualitySettings.Names];
        qualitySettings = "Quality Settings: " + World.Quality.Name + "\n";
        qualitySettings += "Display: " + Number(system.ScreenWidth) + " x " + Number(system.ScreenHeight) + " @ " + Number(system.RefreshRate) + "Hz";
    }

    public void KeyToggle()
    {
        if (!KeyReleased()) return;
        if (visible)
        {
            visible = false;
            if (FramerateCounterText is not null) FramerateCounterText.Text = "";
        }
        else
        {
            visible = true;
            Initialisation();
        }
    }

    public void Build()
    {
        var rate = GetFrameRate();
        // A frozen clock reports frame times of 0: the rate then stops at the largest whole number.
        var fps = float.IsNaN(rate) || rate >= int.MaxValue ? int.MaxValue : (int)rate;
        SetOtherFPS(fps);
        Display(GetSettings(), fps);
    }

    /// <summary>One smoothing step of the frame time (a tenth of the way to this frame's), as a rate.</summary>
    public float GetFrameRate()
    {
        deltaTime += (Time.DeltaTime - deltaTime) * 0.1f;
        return 1f / deltaTime;
    }

    public void SetOtherFPS(int fps)
    {
        count++;
        if (count == 50) minFps = fps;
        averageCounter += fps;
        if (count > 10)
        {
            if (fps > maxFps) maxFps = fps;
            else if (fps < minFps) minFps = fps;
        }
        if (averageFps > AverageLimit)
        {
            // Start the average afresh; with no sample counted it shows 0.
            count = 0;
            averageFps = 0;
            averageCounter = 0f;
        }
        averageFps = count == 0 ? 0 : (int)Math.Min(averageCounter / count, int.MaxValue);
    }

    public string GetSettings()
    {
        var text = "";
        if (PcSpecs) text += pcSpecs;
        if (QualitySpecs) text += "\n\n" + qualitySettings + "\n\n";
        return text;
    }

    public void Display(string text, int fps)
    {
        if (FramerateCounterText is null) return;
        var tag = fps < targetFrameRate ? Below : fps == targetFrameRate ? On : Above;
        FramerateCounterText.Text = text + "FPS: " + tag + Number(fps) + "</color> AVG: " + tag + Number(averageFps)
            + "</color>\nMAX: " + tag + Number(maxFps) + "</color> MIN: " + tag + Number(minFps) + "</color>" + FrameLine(World.Render.LastFrame);
    }

    /// <summary>Our own line under the counter: the drawn frame's draw calls and its simulation/draw split; none where nothing draws.</summary>
    public static string FrameLine(FrameReport frame) => frame.DrawCalls == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
        $"\nDRAWS: {frame.DrawCalls} TRIS: {frame.Triangles} SIM: {frame.SimulationMilliseconds:0.00} ms DRAW: {frame.DrawMilliseconds:0.00} ms");

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private bool KeyReleased()
    {
        if (KeyAction is not { } action) return Input.GetKeyUp(keyCode);
        return Input.GetActionUp(action);
    }
}
