using SnackRush.Desktop.Hosting;

namespace SnackRush.Desktop.Tests.Hosting;

/// <summary>The profile's percentiles come from binned durations: they must land on the right frames.</summary>
public class FrameHistogramTests
{
    [Fact]
    public void Percentiles_the_maximum_and_late_frames_come_out_of_the_bins_as_the_durations_went_in()
    {
        var histogram = new FrameHistogram();
        // 97 frames on time, two a little late, one stall far past the last bin.
        for (var i = 0; i < 97; i++)
        {
            histogram.Add(1 / 60.0);
        }
        histogram.Add(0.025);
        histogram.Add(0.030);
        histogram.Add(0.250);

        Assert.Equal(1 / 60.0, histogram.Percentile(50), 0.00001);
        Assert.Equal(1 / 60.0, histogram.Percentile(97), 0.00001);
        Assert.Equal(0.025, histogram.Percentile(98), 0.00001);
        Assert.Equal(0.250, histogram.Percentile(100));
        Assert.Equal(0.250, histogram.Max);
        Assert.Equal(0.03, histogram.FractionAbove(0.0208), 0.0001);

        histogram.Clear();
        Assert.Equal(0, histogram.Percentile(99));
    }
}
