namespace Zoravi.Platform;

/// <summary>The platform's share sheet: the player picks where a subject, a text and a file go.</summary>
public interface IShareSheet
{
    ShareRequest NewRequest();

    /// <summary>Puts the sheet on screen; whether the player completes the share is not reported.</summary>
    void Show(ShareRequest request);
}
