/*
 * Builds the real game catalog's menu scene and checks how it is wired, without playing through
 * it. It looks at the controller's references and lists, at which pages start hidden, and at
 * whether the buttons have handlers. The expected values come largely from the content tables, so
 * new costumes or prices need no edit here.
 */
using System.Reflection;
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Tests.Game.menu;

namespace Zoravi.Tests.Content.Menu;

public class MainMenuSceneTests
{
    [Fact]
    public void The_game_catalog_opens_with_the_menu_and_it_has_one_controller_and_its_advert_manager()
    {
        var t = new TestWorld(GameCatalog.Create());
        t.Load(0);
        t.Step();

        Assert.Equal(MainMenuScene.Name, t.World.Scenes.Active!.Name);
        // Assert.Single fails on none as well as on two, and returns the one object found.
        var controller = Assert.Single(t.World.FindAllWithTag(GameTags.Controller));
        var menu = controller.GetComponent<MainMenuController>()!;
        Assert.Same(menu, menu.AdsTemp.MenuTemp);
        Assert.True(menu.AdsTemp is { IsMenuScene: true, IsGameScene: false });
        Assert.NotNull(t.World.Render.MainCamera);
    }

    [Fact]
    public void Every_reference_of_the_controller_is_set_and_every_list_has_its_entries()
    {
        var m = SceneRig.StartMenu().Menu;

        // Reflection picks up newly added public fields by itself. Value types are skipped because
        // they can't be left null, and the names are gathered so that a failure lists the fields
        // left unset.
        var unset = typeof(MainMenuController).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.GetValue(m) is null)
            .Select(f => f.Name);
        Assert.Empty(unset);
        Assert.Equal(CostumeTable.Count, m.Costumes.Count);
        Assert.Equal(CostumeTable.All.Select(c => c.Name), m.CostumeNames);
        Assert.Equal(CostumeTable.All.Select(c => c.Price), m.CostumePrices);
        Assert.Equal(MenuPrices.Stats, m.StatPrice);
        Assert.Equal(4, m.StatsPlusButton.Count);
        Assert.All(new[] { m.HealthObjects, m.CoolDownObjects, m.MovementObjects, m.DamageObjects }, pips => Assert.Equal(5, pips.Count));
        Assert.Equal(Enumerable.Range(1, 12).Select(k => $"Level{k}Lock"), m.LevelLocks.Select(l => l.Name));
        Assert.All(new[] { m.StorePageLink, m.DeveloperPageLink }, link => Assert.True(Uri.TryCreate(link, UriKind.Absolute, out var u) && u.Scheme == Uri.UriSchemeHttps));
    }

    [Fact]
    public void The_opening_page_is_on_show_and_every_other_page_cover_and_notice_is_hidden()
    {
        var m = SceneRig.StartMenu(otherScenes: [1, 14]).Menu;

        Assert.True(m.MainMenuPanel.ActiveInHierarchy);
        Assert.All(new[]
        {
            m.CostumeSelectionPanel, m.ModeSelectionPanel, m.LevelSelectionPanel, m.LoadingPanel, m.ExtendedStatsPanel, m.TopPanel,
            m.SettingsPanel, m.NoAdsPanel, m.LowCashPanel, m.PremiumPanel, m.CostumeBackButton, m.ModeBackButton, m.LevelBackButton,
            m.ExtrasPanel!, m.ShopPanel!,
        }, page => Assert.False(page.ActiveInHierarchy, page.Name));
    }

    [Fact]
    public void Every_button_of_the_menu_is_bound_to_something_beyond_its_click_sound()
    {
        var rig = SceneRig.StartMenu(otherScenes: [1, 14]);

        // Inactive objects are included because the buttons of hidden pages would otherwise be
        // missed.
        var buttons = rig.World.Roots.SelectMany(r => r.GetComponentsInChildren<UiButton>(includeInactive: true)).ToList();

        // Assert.All passes on an empty list, so this floor proves the search found the buttons.
        Assert.True(buttons.Count > 40);
        // One handler is the click sound; a second one shows the button does something.
        Assert.All(buttons, b => Assert.True(b.ClickHandlerCount >= 2, b.GameObject.Name));
    }
}
