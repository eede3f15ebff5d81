namespace Zoravi.Content;

/// <summary>The loading cover's bar: the progress of the scene load under way.</summary>
public sealed class LoadingBar : Behaviour
{
    public UiImage Fill = null!;

    protected override void OnEnable() => Fill.FillAmount = 0f;

    protected override void OnUpdate()
    {
        if (Scenes.PendingLoad is { } load) Fill.FillAmount = MathF.Max(Fill.FillAmount, load.Progress);
    }
}
