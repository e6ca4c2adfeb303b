/*
 * Keys the effects table, where GetSound returns the first matching entry's clip.
 */
namespace SnackRush.Audio;

public enum EnumSounds
{
    BUTTON = 0,
    ACHEIVMENT = 1,
    /// <summary>
    /// PlaySound uses the caller's clip here, skipping the table.
    /// </summary>
    FROM_PARAMETER = 2,
    NONE = 3,
    GAMEPLAY_CLICK = 4,
    COOKER_DONE = 5,
    COOKER_BURNED = 6,
    ORDER_CART_OPEN = 7,
    CUSTOMER_SERVED = 8,
    LEVEL_START = 9,
    LEVEL_COMPLETE = 10,
    LEVEL_FAIL = 11,
    TRASH_BIN = 12,
}
