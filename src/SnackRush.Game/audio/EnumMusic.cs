/*
 * Tells PlayMusic whether to stop the music or which track to loop.
 */
namespace SnackRush.Audio;

public enum EnumMusic
{
    NONE = 0,
    MENU = 1,
    GAMEPLAY = 2,
    FROM_PARAMETER = 3,
}
