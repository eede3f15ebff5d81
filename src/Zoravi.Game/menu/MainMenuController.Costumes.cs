using System.Globalization;

namespace Zoravi.Game;

// The costume page: stepping through the costumes, buying one with cash, picking one to play.
public sealed partial class MainMenuController
{
    public const string UnlockedText = "UNLOCKED";

    /// <summary>Shows the model of the costume on show; the argument is not used, <see cref="Counter"/> decides.</summary>
    public void CostumeDisplay(int x)
    {
        for (var i = 0; i < Costumes.Count; i++) Costumes[i].SetActive(i == Counter);
    }

    public void CostumeNamesManager(int x) => CostumeNameText.Text = CostumeNames[x];

    /// <summary>Exactly one of buy and select is on offer: select for an owned costume, buy with its price otherwise.</summary>
    public void CostumeAvailabilityManager(int x)
    {
        if (StoreKeys.IsCostumeOwned(Store, x))
        {
            BuyKey.SetActive(false);
            PlayKey.SetActive(true);
            PriceText.Text = UnlockedText;
        }
        else
        {
            BuyKey.SetActive(true);
            PlayKey.SetActive(false);
            PriceText.Text = CostumePrices[x].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void CostumeSelectionButtons(int x)
    {
        switch (x)
        {
            case 0:
                ExtendedStatsPanel.SetActive(false);
                MainMenuPanel.SetActive(true);
                CostumeSelectionPanel.SetActive(false);
                CostumeBackButton.SetActive(false);
                TopPanel.SetActive(false);
                // The opening page shows the costume she plays in, not the last one browsed.
                Counter = SelectedCostume();
                RefreshCostume();
                break;
            case 1:
                Counter--;
                if (Counter < 0) Counter = Costumes.Count - 1;
                RefreshCostume();
                break;
            case 2:
                Counter++;
                if (Counter >= Costumes.Count) Counter = 0;
                RefreshCostume();
                break;
            case 3:
                Store.SetInt(StoreKeys.SelectedCostume, Counter);
                ModeSelectionPanel.SetActive(true);
                RetitleTopPanel(ModePageTitle);
                ModeBackButton.SetActive(true);
                CostumeSelectionPanel.SetActive(false);
                CostumeBackButton.SetActive(false);
                break;
            case 4:
                BuyCostume();
                break;
        }
    }

    /// <summary>Buys the costume on show when the cash covers its price (exactly the price leaves 0).</summary>
    public void BuyCostume()
    {
        var price = CostumePrices[Counter];
        if (Store.GetInt(StoreKeys.PlayerCash) < price)
        {
            LowCashPanel.SetActive(true);
            return;
        }
        // Paid and owned in one write: a kill never takes the cash without the costume.
        Store.SetInts((StoreKeys.PlayerCash, Store.GetInt(StoreKeys.PlayerCash) - price), (StoreKeys.Costume(Counter), 1));
        CostumeAvailabilityManager(Counter);
    }

    /// <summary>The stored costume when it is one she owns, else the first.</summary>
    public int SelectedCostume()
    {
        var stored = Store.GetInt(StoreKeys.SelectedCostume);
        return (uint)stored < (uint)Costumes.Count && StoreKeys.IsCostumeOwned(Store, stored) ? stored : 0;
    }

    private void RefreshCostume()
    {
        CostumeDisplay(Counter);
        CostumeNamesManager(Counter);
        CostumeAvailabilityManager(Counter);
    }
}
