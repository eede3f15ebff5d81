using System.Globalization;

namespace Zoravi.Game;

// The four stat upgrades: pips and labels from the stored levels, and one level bought at a time.
public sealed partial class MainMenuController
{
    public const int MaxStatLevel = 5;

    // Per stat, in stat order (0 health, 1 cooldown, 2 movement, 3 damage): the label below the
    // maximum takes the level after its prefix; the blanks are part of the labels.
    private static readonly string[] StatKeys = [StoreKeys.HealthLevel, StoreKeys.CoolDownLevel, StoreKeys.MovementLevel, StoreKeys.DamageLevel];
    private static readonly string[] StatLabelPrefixes = ["生命等级 ", "冷却等级   ", "速度等级   ", "伤害等级 "];
    private static readonly string[] StatLabelsAtMax = ["生命等级Max ", "冷却等级Max   ", "速度等级Max   ", "伤害等级 Max"];

    /// <summary>Per stat, in stat order, the line under its pips with the value now and after the next level (optional).</summary>
    public List<UiText> StatEffectTexts = [];

    public static string StatLabel(int stat, int level) =>
        level < MaxStatLevel ? StatLabelPrefixes[stat] + level.ToString(CultureInfo.InvariantCulture) : StatLabelsAtMax[stat];

    /// <summary>Redraws pips, labels and upgrade buttons of all four stats; a button at the maximum is switched off for good.</summary>
    public void StatChecker()
    {
        for (var i = 0; i < MaxStatLevel; i++)
        {
            HealthObjects[i].SetActive(i < Store.GetInt(StoreKeys.HealthLevel));
            CoolDownObjects[i].SetActive(i < Store.GetInt(StoreKeys.CoolDownLevel));
            MovementObjects[i].SetActive(i < Store.GetInt(StoreKeys.MovementLevel));
            DamageObjects[i].SetActive(i < Store.GetInt(StoreKeys.DamageLevel));
        }
        UiText[] labels = [HealthStatLevelText, CoolDownStateLevelText, MovementLevelText, DamageLevelText];
        for (var stat = 0; stat < StatKeys.Length; stat++)
        {
            var level = Store.GetInt(StatKeys[stat]);
            labels[stat].Text = StatLabel(stat, level);
            if (stat < StatEffectTexts.Count) StatEffectTexts[stat].Text = StatEffects.NowAndNext(stat, level);
            if (level >= MaxStatLevel) StatsPlusButton[stat].Interactable = false;
        }
    }

    /// <summary>Opens the purchase box of stat <paramref name="x"/> with its price.</summary>
    public void SelectStat(int x)
    {
        if ((uint)x >= (uint)StatPrice.Count) return;
        Store.SetInt(StoreKeys.StatSelected, x);
        ExtendedStatsPanel.SetActive(true);
        StatPriceText.Text = StatPrice[Store.GetInt(StoreKeys.StatSelected)].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys one level of the stat in the open box; too little cash or a stat at its maximum shows the low-cash notice.</summary>
    public void BuyStats()
    {
        var stat = Store.GetInt(StoreKeys.StatSelected);
        if ((uint)stat >= (uint)StatKeys.Length) return;
        var key = StatKeys[stat];
        var price = StatPrice[stat];
        var cash = Store.GetInt(StoreKeys.PlayerCash);
        var level = Store.GetInt(key);
        if (cash < price || level > MaxStatLevel - 1)
        {
            LowCashPanel.SetActive(true);
            return;
        }
        Store.SetInts((StoreKeys.PlayerCash, cash - price), (key, level + 1));
        ExtendedStatsPanel.SetActive(false);
        StatChecker();
    }
}
