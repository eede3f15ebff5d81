namespace Zoravi.Content;

/// <summary>The loading cover's bar: follows the progress of the scene load under way.</summary>
public sealed class MenuLoadingBar : Behaviour
{
    public UiImage Fill = null!;

    protected override void OnEnable() => Fill.FillAmount = 0f;

    protected override void OnUpdate()
    {
        if (Scenes.PendingLoad is { } load) Fill.FillAmount = Math.Max(Fill.FillAmount, load.Progress);
    }
}
