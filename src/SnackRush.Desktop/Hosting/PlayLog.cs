using System.Globalization;
using SnackRush.Levels;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>Prints a line to standard output whenever a customer is served or a diamond is earned (window tests read it).</summary>
public sealed class PlayLog
{
    private int _served;
    private int _diamonds;

    public void Observe(Engine engine)
    {
        if (SingleInstance<LevelsManager>.Find() is not { } levels)
        {
            return;
        }
        if (levels.m_CustomersServed != _served || levels.m_DiamondsEarned != _diamonds)
        {
            _served = levels.m_CustomersServed;
            _diamonds = levels.m_DiamondsEarned;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"SnackRush: {engine.Clock.Time:0.00} s: served {_served}, diamonds {_diamonds}"));
        }
    }
}
