using SnackRush.Tests.Desktop;

namespace SnackRush.Tests.Performance;

/// <summary>Benchmarks are run by hand, so a broken one would go unseen: every body runs once here, untimed.</summary>
public class BenchmarkBodyTests
{
    [Fact]
    public void Every_benchmark_body_runs_once_without_throwing()
    {
        var result = DesktopProcess.RunBenchmarks(TimeSpan.FromMinutes(5), "--smoke");

        Assert.True(result.ExitCode == 0, $"a benchmark failed:\n{result.Stdout}\n{result.Stderr}");
        Assert.Contains("smoke: every benchmark ran", result.Stdout);
    }
}
