using BenchmarkDotNet.Running;
using SnackRush.Benchmarks;

// "--smoke [name]" runs each benchmark body once, untimed (the test suite does this); "--record-play" writes a bot's
// session as an input script; "--step-profile" times the engine step's stretches in that session, caches emptied; "--fill-report" prints what the busy kitchen's frame fills; anything else goes to
// BenchmarkDotNet.
if (args.Length > 0 && args[0] == "--smoke")
{
    return SmokeRun.Run(args.Length > 1 ? args[1] : null);
}
if (args.Length > 1 && args[0] == "--bare")
{
    return SnackRush.Benchmarks.Rendering.BareLoop.Run(args);
}
if (args.Length > 0 && args[0] == "--fill-report")
{
    return SnackRush.Benchmarks.Rendering.FillReport.Run(args.Length > 1 ? args[1] : null, args.Length > 2 ? args[2] : null);
}
if (args.Length > 0 && args[0] == "--alloc-report")
{
    return SnackRush.Benchmarks.Play.AllocationReport.Run(args);
}
if (args.Length > 0 && args[0] == "--step-profile")
{
    return StepReport.Run(args);
}
if (args.Length > 0 && args[0] == "--record-play")
{
    return PlayRecording.Run(args);
}
BenchmarkSwitcher.FromAssembly(typeof(SmokeRun).Assembly).Run(args);
return 0;
