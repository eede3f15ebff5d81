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

    /// <summary>Leaves the tutorial from any page, as the last page's next button does.</summary>
    public void TutorialSkip()
    {
        if (TutorialCounter >= TutorialImages.Count) return;
        if (TutorialImages.Count > 0) TutorialImages[TutorialCounter].SetActive(false);
        TutorialCounter = TutorialImages.Count - 1;
        TutorialNext();
    }

    public void TutorialDisplay()
    {
        TutorialImages[TutorialCounter - 1].SetActive(false);
        TutorialImages[TutorialCounter].SetActive(true);
    }

    /// <summary>The controls stay usable while it plays; nothing follows it.</summary>
    public void PlayStartCutscene() => StartingCutscene.Play();
}
