namespace SnackRush.Data;

/// <summary>The saved items; each name, as declared, is the text of its key. The numbers are never stored.</summary>
public enum enumPlayerPrefsData
{
    ALL,
    MusicOnOff,
    SoundOnOff,
    MusicVol,
    SoundVol,
    Money,
    DailyRewardTime,
    EnvironmentLockedStatus,
    TotalLevelsUnlocked,
    InstructionPnlShown,
    Diamonds,
    NewKitchenUnlocked,
    TutorialShown,
}
