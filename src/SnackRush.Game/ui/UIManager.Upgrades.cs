using SnackRush.Audio;
using SnackRush.Levels;

namespace SnackRush.UI;

/// <summary>One row of the upgrades screen.</summary>
public sealed class UpgradeUI
{
    public int UpgradeIndexID;

    /// <summary>The row's content; hidden when the row has no offer.</summary>
    public SceneObject? m_PackageContetnobj;

    public UiImage? ImgUpgradeItem;

    public TextLabel? Price;

    /// <summary>A notice with two children: the first says the upgrade is done, the second that the group is fully open.</summary>
    public SceneObject? MaximumUpgraded;

    /// <summary>What the offer opens, by name.</summary>
    public TextLabel? TxtTitle;

    /// <summary>How many objects of the offer's group the kitchen has open, of how many.</summary>
    public TextLabel? TxtOpenCount;
}

public sealed partial class UIManager
{
    public List<UpgradeUI> m_UpgradeUiList = [];

    /// <summary>The diamond balance on the upgrades screen.</summary>
    public TextLabel? m_TxtUpgradeBalance;

    /// <summary>The not-enough-diamonds notice.</summary>
    public SceneObject? m_UpgradeInsufficientBalance;

    private static Kitchen.Restaurant? Kitchen => SingleInstance<ResturantManager>.Find()?.m_selectedRestaurant;

    /// <summary>Fills at most four rows with the kitchen's offers, hides rows without one, and shows the balance.</summary>
    public void SetUpgradeRestaurantDataInMenu()
    {
        var offers = Kitchen?.m_Upgrades ?? [];
        for (var a = 0; a < 4 && a < m_UpgradeUiList.Count; a++)
        {
            var row = m_UpgradeUiList[a];
            if (a < offers.Count)
            {
                if (row.ImgUpgradeItem != null)
                {
                    row.ImgUpgradeItem.Sprite = offers[a].image;
                }
                if (row.Price != null)
                {
                    row.Price.Text = NumberText.Of(offers[a].Price);
                }
                row.m_PackageContetnobj?.SetActive(true);
                ShowRowDetails(row, offers[a]);
            }
            else
            {
                row.m_PackageContetnobj?.SetActive(false);
            }
        }
        ShowUpgradeBalance();
    }

    /// <summary>Buys offer <paramref name="Ind"/>: opens the next locked object of its group if the balance covers the price.</summary>
    public void OnUpgradeClick(int Ind)
    {
        var sounds = SoundsManager.Instance;
        sounds.PlaySound(EnumSounds.BUTTON, sounds.m_SoundSourceGamplayClick);
        var kitchen = Kitchen;
        if (kitchen != null && Ind >= 0 && Ind < kitchen.m_Upgrades.Count)
        {
            var offer = kitchen.m_Upgrades[Ind];
            if (GlobalInfo.g_Diamonds < offer.Price)
            {
                PopNotice(m_UpgradeInsufficientBalance, resetScale: true);
                return;
            }
            m_UpgradeInsufficientBalance?.SetActive(false);
            if (OpenNext(kitchen, offer) is { } count)
            {
                SetDiamonds(-offer.Price);
                ShowMaximumNotice(Ind, fullyOpen: false);
                RefreshRowCounts(kitchen);
                PlayerPrefsManager.Instance.SetKitchenUpgradePlayerPrefs(kitchen.UpgradeKey(offer.UpgradeID), count);
                ShowUpgradeBalance();
                PopNotice(RowNotice(Ind), resetScale: false);
                return;
            }
        }
        ShowMaximumNotice(Ind, fullyOpen: true);
        PopNotice(RowNotice(Ind), resetScale: false);
    }

    /// <summary>Changes the diamond balance and saves it.</summary>
    public void SetDiamonds(int DiamondsToAdd)
    {
        GlobalInfo.g_Diamonds += DiamondsToAdd;
        PlayerPrefsManager.Instance.SetPlayerPrefsData(enumPlayerPrefsData.Diamonds);
    }

    /// <summary>Opens the first locked object of the offer's group; the count of the group's objects up to it, or none.</summary>
    private static int? OpenNext(Kitchen.Restaurant kitchen, Upgrades offer) => offer.m_UpgradeType switch
    {
        enumInputTypes.Cookers => OpenFirstLocked(kitchen.m_Cookers, offer.UpgradeID, c => c.m_UpgradeID, c => c.m_CookerState == EnumCookerState.LOCKED, c => c.m_CookerState = EnumCookerState.NONE),
        enumInputTypes.FoodContainersReady => OpenFirstLocked(kitchen.m_FoodContainersReady, offer.UpgradeID, d => d.m_UpgradeID, d => d.m_Islocked, d => d.m_Islocked = false),
        enumInputTypes.Drinks => OpenFirstLocked(kitchen.m_DrinkMachines, offer.UpgradeID, m => m.m_UpgradeID, m => m.m_MachineState == EnumDrinkMachineState.LOCKED, m => m.m_MachineState = EnumDrinkMachineState.Idle),
        _ => null,
    };

    private static int? OpenFirstLocked<T>(List<T> objects, EnumUpgradeID group, Func<T, EnumUpgradeID> groupOf, Func<T, bool> isLocked, Action<T> open)
    {
        var count = 0;
        foreach (var item in objects)
        {
            if (groupOf(item) != group)
            {
                continue;
            }
            count++;
            if (isLocked(item))
            {
                open(item);
                return count;
            }
        }
        return null;
    }

    private void RefreshRowCounts(Kitchen.Restaurant kitchen)
    {
        for (var a = 0; a < m_UpgradeUiList.Count && a < kitchen.m_Upgrades.Count; a++)
        {
            ShowRowDetails(m_UpgradeUiList[a], kitchen.m_Upgrades[a]);
        }
    }

    private static void ShowRowDetails(UpgradeUI row, Upgrades offer)
    {
        if (row.TxtTitle != null)
        {
            row.TxtTitle.Text = UpgradeTitles.Of(offer);
        }
        if (row.TxtOpenCount != null && Kitchen is { } kitchen)
        {
            var (open, total) = GroupCount(kitchen, offer);
            row.TxtOpenCount.Text = total == 0 ? string.Empty : $"{open} of {total} in your kitchen";
        }
    }

    /// <summary>Objects of the offer's group that are open, and how many the group has.</summary>
    private static (int Open, int Total) GroupCount(Kitchen.Restaurant kitchen, Upgrades offer) => offer.m_UpgradeType switch
    {
        enumInputTypes.Cookers => Count(kitchen.m_Cookers, offer.UpgradeID, c => c.m_UpgradeID, c => c.m_CookerState != EnumCookerState.LOCKED),
        enumInputTypes.FoodContainersReady => Count(kitchen.m_FoodContainersReady, offer.UpgradeID, d => d.m_UpgradeID, d => !d.m_Islocked),
        enumInputTypes.Drinks => Count(kitchen.m_DrinkMachines, offer.UpgradeID, m => m.m_UpgradeID, m => m.m_MachineState != EnumDrinkMachineState.LOCKED),
        _ => (0, 0),
    };

    private static (int Open, int Total) Count<T>(List<T> objects, EnumUpgradeID group, Func<T, EnumUpgradeID> groupOf, Func<T, bool> isOpen)
    {
        var open = 0;
        var total = 0;
        foreach (var item in objects)
        {
            if (groupOf(item) == group)
            {
                total++;
                open += isOpen(item) ? 1 : 0;
            }
        }
        return (open, total);
    }

    private SceneObject? RowNotice(int index) => index >= 0 && index < m_UpgradeUiList.Count ? m_UpgradeUiList[index].MaximumUpgraded : null;

    private void ShowMaximumNotice(int index, bool fullyOpen)
    {
        if (RowNotice(index) is { ChildCount: >= 2 } notice)
        {
            notice.GetChild(0).SetActive(!fullyOpen);
            notice.GetChild(1).SetActive(fullyOpen);
        }
    }

    private void ShowUpgradeBalance()
    {
        if (m_TxtUpgradeBalance != null)
        {
            m_TxtUpgradeBalance.Text = NumberText.Of(GlobalInfo.g_Diamonds);
        }
    }

    /// <summary>The notice grows to twice its size with a spring, then settles back.</summary>
    private void PopNotice(SceneObject? notice, bool resetScale)
    {
        if (notice is null)
        {
            return;
        }
        if (resetScale)
        {
            notice.SetActive(true);
            notice.LocalScale = Vector3.One;
        }
        Scene.Tweens.Sequence()
            .Append(Scene.Tweens.Scale(notice, new Vector3(2f, 2f, 2f), 1f).SetEase(Ease.OutElastic))
            .Append(Scene.Tweens.Scale(notice, Vector3.One, 0.5f).SetEase(Ease.InOutElastic));
    }
}
