/*
 * Builds two hidden pages, one to choose a mode and one to choose a level, and hands their panels
 * and lock covers to MainMenuController. A lock is a separate node laid over its button and built
 * after it, so the button needs no change when the menu hides the cover. ModeCard draws both mode
 * buttons, while LevelPage sizes its grid from LevelTable, so a new table entry adds a button, a
 * title and a lock.
 */
using System.Globalization;
using Zoravi.Game;

namespace Zoravi.Content;

// The mode page (story or survival, the arena under its lock) and the level page with a lock
// over each level not yet open.
public static partial class MainMenuScene
{
    public static int StoryLevelCount => LevelTable.All.Count;

    private static void ModePage(GameObject canvas, MainMenuController menu, ClickSound w)
    {
        var page = Hidden(UiKit.Fill(canvas, "ModeSelectionPanel"));
        ModeCard(page, w, "StoryButton", new Vector2(800f, 400f), IconName.Play, "Story", $"{StoryLevelCount} levels, one after another", Palette.Gold)
            .OnClick(() => menu.ModeSelectionButtons(1)).FocusPriority = 1;
        // The lock below repeats this centre, the card's 280 by 380 size and its centre pivot. A
        // card moved or resized alone would stick out from under it and take clicks while locked.
        var survival = ModeCard(page, w, "SurvivalButton", new Vector2(1110f, 400f), IconName.Target, "Survival", "An endless arena with bosses", Palette.Premium);
        survival.OnClick(() => menu.ModeSelectionButtons(2));

        // The lock catches the touches meant for the survival button while it shows.
        var lockCover = Hidden(UiKit.Node(page, "SurvivalModeLock", UiKit.TopLeft, new Vector2(1110f, 400f), new Vector2(280f, 380f), UiKit.Centre));
        lockCover.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(20f), Color = Palette.LockCover, RaycastTarget = true });
        UiKit.Icon(lockCover, "Lock", IconName.Lock, UiKit.Centre, new Vector2(0f, -40f), 96f, Palette.Text);
        UiKit.Label(lockCover, "Hint", UiKit.Centre, new Vector2(0f, 158f), new Vector2(240f, 40f),
            $"Clear {MainMenuController.SurvivalOpensAt} story levels", 24f, Palette.Text, bold: true);
        menu.SurvivalModeLock = lockCover;
        menu.ModeSelectionPanel = page;
    }

    private static UiButton ModeCard(GameObject page, ClickSound w, string name, Vector2 centre, IconName icon, string title, string line, Color accent)
    {
        // The caption is empty; emblem, title and line are added as children of the button, so
        // they move with it. The caller gets the button back to set its click and focus.
        var button = UiKit.Button(w, page, name, UiKit.TopLeft, centre, new Vector2(280f, 380f), "", Palette.Panel, pivot: UiKit.Centre);
        var card = button.GameObject;
        UiKit.Node(card, "Accent", UiKit.Top, Vector2.Zero, new Vector2(236f, 6f), UiKit.Top)
            .AddComponent(new UiImage { Color = accent, RaycastTarget = false });
        UiKit.Icon(card, "Emblem", icon, UiKit.Top, new Vector2(0f, 60f), 120f, accent, UiKit.Top);
        UiKit.Label(card, "Title", UiKit.Top, new Vector2(0f, 206f), new Vector2(260f, 54f), title, 42f, bold: true, pivot: UiKit.Top);
        UiKit.Label(card, "Line", UiKit.Top, new Vector2(0f, 266f), new Vector2(240f, 70f), line, 22f, Palette.TextMuted, pivot: UiKit.Top);
        return button;
    }

    private static void LevelPage(GameObject canvas, MainMenuController menu, ClickSound w)
    {
        var page = Hidden(UiKit.Fill(canvas, "LevelSelectionPanel"));
        const int columns = 4;
        var cell = new Vector2(140f, 170f);
        const float gap = 12f;
        // Centres the grid on RightColumn: it is 4 * 140 + 3 * 12 = 596 wide, so it starts at 960
        // - 298 = 662.
        var origin = new Vector2(RightColumn - (columns * cell.X + (columns - 1) * gap) / 2f, 124f);
        for (var i = 0; i < StoryLevelCount; i++)
        {
            // Levels count from 1, and both the table and the menu take that number. Declared
            // inside the loop, it is a separate variable for each click handler.
            var sceneIndex = i + 1;
            // Fills left to right, then down: i = 5 (level 6) is column 1, row 1, so x = 662 + 152
            // = 814 and y = 124 + 182 = 306.
            var at = origin + new Vector2(i % columns * (cell.X + gap), i / columns * (cell.Y + gap));
            var button = UiKit.Button(w, page, $"Level{sceneIndex}Button", UiKit.TopLeft, at, cell, "", Palette.Panel);
            button.OnClick(() => menu.LevelSelect(sceneIndex));
            // The pad's focus starts on the furthest open level: the one to play next.
            button.FocusPriority = sceneIndex;
            var face = button.GameObject;
            UiKit.Label(face, "Number", UiKit.Top, new Vector2(0f, 16f), new Vector2(140f, 70f), sceneIndex.ToString(CultureInfo.InvariantCulture), 60f,
                Palette.Gold, bold: true, pivot: UiKit.Top);
            UiKit.Label(face, "Title", UiKit.Top, new Vector2(0f, 92f), new Vector2(136f, 64f), LevelTitle(sceneIndex), 19f,
                Palette.Text, pivot: UiKit.Top);

            // Unlike the survival lock, these start visible, so a level stays covered until the
            // menu hides its lock. Level n is at position n - 1 in LevelLocks.
            var lockMarker = UiKit.Node(page, $"Level{sceneIndex}Lock", UiKit.TopLeft, at, cell);
            lockMarker.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(18f), Color = Palette.LockCover, RaycastTarget = true });
            UiKit.Icon(lockMarker, "Lock", IconName.Lock, UiKit.Centre, Vector2.Zero, 64f, Palette.Text);
            menu.LevelLocks.Add(lockMarker);
        }
        menu.LevelSelectionPanel = page;
    }

    /// <summary>The level's title for its button.</summary>
    private static string LevelTitle(int sceneIndex) => LevelTable.Get(sceneIndex).Title;
}
