using SnackRush.Platform;

namespace SnackRush.Data;

/// <summary>One upgrade offer of a restaurant. A value record.</summary>
public sealed class Upgrades
{
    public int UpgradeUIIndexID;

    /// <summary>Shown in the offer's row of the upgrades screen.</summary>
    public Sprite? image;

    /// <summary>Price in diamonds.</summary>
    public int Price;

    /// <summary>What the offer opens: a cooker, a dish or a drink machine; any other kind opens nothing.</summary>
    public enumInputTypes m_UpgradeType;

    /// <summary>The group from which the offer opens the next locked object.</summary>
    public EnumUpgradeID UpgradeID;

    /// <summary>What the kitchen calls the thing the offer opens, as its row on the upgrades screen names it.</summary>
    public string? Title;

    /// <summary>A copy sharing the picture.</summary>
    public Upgrades Copy() => (Upgrades)MemberwiseClone();
}
