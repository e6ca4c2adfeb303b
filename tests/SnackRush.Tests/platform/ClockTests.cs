/*
 * Steps a single GameClock through more than six days of 1/60 s frames. It checks the total after
 * ten hours, then the gain over one further second.
 */
using SnackRush.Platform;

namespace SnackRush.Tests.Platform;

public class ClockTests
{
    [Fact]
    public void Game_time_keeps_pace_with_frames_over_days_of_running()
    {
        var clock = new GameClock();
        const float frame = 1f / 60f;
        const long tenHours = 60L * 60 * 60 * 10;
        // 2^19 s and a little more: where a float running sum of 1/60 s steps stops moving altogether.
        const long pastStall = 60L * 530_000;

        for (var i = 0L; i < tenHours; i++)
        {
            clock.Advance(frame);
        }
        Assert.InRange(clock.Time, 36_000f - 0.01f, 36_000f + 0.01f);

        for (var i = tenHours; i < pastStall; i++)
        {
            clock.Advance(frame);
        }
        var before = clock.Time;
        for (var i = 0; i < 60; i++)
        {
            clock.Advance(frame);
        }
        // Near 530,000 s neighbouring floats lie 1/16 s apart, so both readings are rounded and
        // the difference needs the 0.1 s margin.
        Assert.InRange(clock.Time - before, 0.9f, 1.1f);
        Assert.Equal(pastStall + 60, clock.FrameCount);
    }
}
