namespace SnackRush.Ads;

/// <summary>What a rewarded video grants when watched to the end; the video buttons pass these as plain integers.</summary>
public enum EnumRewards
{
    /// <summary>Ten diamonds, from the restaurant map.</summary>
    DIAMONDS_MAIN_MENU = 0,

    /// <summary>The customer-missed failure is forgiven and play resumes.</summary>
    CUSTOMER_MISSED = 1,

    /// <summary>Three more customers for a level that ran out of them.</summary>
    BUY_CUSTOMER_3 = 2,

    /// <summary>Thirty more seconds for a level that ran out of time.</summary>
    BUY_TIME = 3,

    /// <summary>Grants nothing.</summary>
    DOUBLE_COINS = 4,
}
