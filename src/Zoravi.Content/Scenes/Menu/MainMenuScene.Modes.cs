using System.Globalization;
using Zoravi.Game;

namespace Zoravi.Content;

// The mode page (story or survival, the arena under its lock) and the level page with a lock
// over each level not yet open.
public static partial class MainMenuScene
{
    public static int StoryLevelCount => LevelTable.All.Count;

    private static void ModePage(GameObject canvas, MainMenuController menu, MenuWidgets w)
    {
        var page = Hidden(MenuWidgets.Fill(canvas, "ModeSelectionPanel"));
        ModeCard(page, w, "StoryButton", new Vector2(800f, 400f), IconName.Play, "Story", $"{StoryLevelCount} levels, one after another", MenuPalette.Gold)
            .OnClick(() => menu.ModeSelectionButtons(1));
        var survival = ModeCard(page, w, "SurvivalButton", new Vector2(1110f, 400f), IconName.Target, "Survival", "An endless arena with bosses", MenuPalette.Premium);
        survival.OnClick(() => menu.ModeSelectionButtons(2));

        // The lock catches the touches meant for the survival button while it shows.
        var lockCover = Hidden(MenuWidgets.Node(page, "SurvivalModeLock", MenuWidgets.TopLeft, new Vector2(1110f, 400f), new Vector2(280f, 380f), MenuWidgets.Centre));
        lockCover.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(20f), Color = MenuPalette.LockCover, RaycastTarget = true });
        MenuWidgets.Icon(lockCover, "Lock", IconName.Lock, MenuWidgets.Centre, new Vector2(0f, -40f), 96f, MenuPalette.Text);
        MenuWidgets.Label(lockCover, "Hint", MenuWidgets.Centre, new Vector2(0f, 158f), new Vector2(240f, 40f),
            $"Clear {MainMenuController.SurvivalOpensAt} story levels", 24f, MenuPalette.Text, bold: true);
        menu.SurvivalModeLock = lockCover;
        menu.ModeSelectionPanel = page;
    }

    private static UiButton ModeCard(GameObject page, MenuWidgets w, string name, Vector2 centre, IconName icon, string title, string line, Color accent)
    {
        var button = w.Button(page, name, MenuWidgets.TopLeft, centre, new Vector2(280f, 380f), "", MenuPalette.Panel, pivot: MenuWidgets.Centre);
        var card = button.GameObject;
        MenuWidgets.Node(card, "Accent", MenuWidgets.Top, Vector2.Zero, new Vector2(236f, 6f), MenuWidgets.Top)
            .AddComponent(new UiImage { Color = accent, RaycastTarget = false });
        MenuWidgets.Icon(card, "Emblem", icon, MenuWidgets.Top, new Vector2(0f, 60f), 120f, accent, MenuWidgets.Top);
        MenuWidgets.Label(card, "Title", MenuWidgets.Top, new Vector2(0f, 206f), new Vector2(260f, 54f), title, 42f, bold: true, pivot: MenuWidgets.Top);
        MenuWidgets.Label(card, "Line", MenuWidgets.Top, new Vector2(0f, 266f), new Vector2(240f, 70f), line, 22f, MenuPalette.TextMuted, pivot: MenuWidgets.Top);
        return button;
    }

    private static void LevelPage(GameObject canvas, MainMenuController menu, MenuWidgets w)
    {
        var page = Hidden(MenuWidgets.Fill(canvas, "LevelSelectionPanel"));
        const int columns = 4;
        var cell = new Vector2(140f, 170f);
        const float gap = 12f;
        var origin = new Vector2(RightColumn - (columns * cell.X + (columns - 1) * gap) / 2f, 124f);
        for (var i = 0; i < StoryLevelCount; i++)
        {
            var sceneIndex = i + 1;
            var at = origin + new Vector2(i % columns * (cell.X + gap), i / columns * (cell.Y + gap));
            var button = w.Button(page, $"Level{sceneIndex}Button", MenuWidgets.TopLeft, at, cell, "", MenuPalette.Panel);
            button.OnClick(() => menu.LevelSelect(sceneIndex));
            var face = button.GameObject;
            MenuWidgets.Label(face, "Number", MenuWidgets.Top, new Vector2(0f, 16f), new Vector2(140f, 70f), sceneIndex.ToString(CultureInfo.InvariantCulture), 60f,
                MenuPalette.Gold, bold: true, pivot: MenuWidgets.Top);
            MenuWidgets.Label(face, "Title", MenuWidgets.Top, new Vector2(0f, 92f), new Vector2(136f, 64f), LevelTitle(sceneIndex), 19f,
                MenuPalette.Text, pivot: MenuWidgets.Top);

            var lockMarker = MenuWidgets.Node(page, $"Level{sceneIndex}Lock", MenuWidgets.TopLeft, at, cell);
            lockMarker.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(18f), Color = MenuPalette.LockCover, RaycastTarget = true });
            MenuWidgets.Icon(lockMarker, "Lock", IconName.Lock, MenuWidgets.Centre, Vector2.Zero, 64f, MenuPalette.Text);
            menu.LevelLocks.Add(lockMarker);
        }
        menu.LevelSelectionPanel = page;
    }

    /// <summary>The level's title for its button.</summary>
    private static string LevelTitle(int sceneIndex) => LevelTable.Get(sceneIndex).Title;
}
