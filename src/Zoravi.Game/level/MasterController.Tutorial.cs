namespace Zoravi.Game;

// The tutorial pages and the opening cutscene.
public sealed partial class MasterController
{
    public void Tutorial()
    {
        TutorialPanel.SetActive(true);
        Time.Scale = 0f;
    }

    public void TutorialNext()
    {
        TutorialCounter++;
        if (TutorialCounter < TutorialImages.Count)
        {
            TutorialDisplay();
            return;
        }
        TutorialPanel.SetActive(false);
        Time.Scale = 1f;
        PlayStartCutscene();
    }

    public void TutorialDisplay()
    {
        TutorialImages[TutorialCounter - 1].SetActive(false);
        TutorialImages[TutorialCounter].SetActive(true);
    }

    /// <summary>The controls stay usable while it plays; nothing follows it.</summary>
    public void PlayStartCutscene() => StartingCutscene.Play();
}
