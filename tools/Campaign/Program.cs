using System.Diagnostics;
using System.Globalization;
using SnackRush.Campaign;
using SnackRush.Tests.Harness.Campaign;

// Plays the campaign headless: every level of every restaurant in order, once per seed with the 300 ms bot and once
// with the 600 ms "new player", then writes docs/levels.md and the margin and memory plots beside it.
//   dotnet run --project tools/Campaign -c Release -- [--seeds N] [--docs DIR] [--runs FILE.csv]
var seeds = Bots.Seeds;
var docs = "docs";
string? runsCsv = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--seeds" when int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
            seeds = n;
            break;
        case "--docs":
            docs = args[i + 1];
            break;
        case "--runs":
            runsCsv = args[i + 1];
            break;
        default:
            Console.Error.WriteLine($"Campaign: unknown option '{args[i]} {args[i + 1]}'; use --seeds N, --docs DIR and --runs FILE.csv.");
            return 2;
    }
}

var total = Stopwatch.StartNew();
var fast = new List<CampaignResult>();
for (var seed = 1; seed <= seeds; seed++)
{
    fast.Add(CampaignResult.Play(seed, Bots.Steady));
    Console.WriteLine(fast[^1].Summary());
}
var newPlayer = CampaignResult.Play(1, Bots.NewPlayer);
Console.WriteLine(newPlayer.Summary());

Directory.CreateDirectory(docs);
var report = new CampaignReport(fast, newPlayer, total.Elapsed);
File.WriteAllText(Path.Combine(docs, "levels.md"), report.Markdown());
MarginPlot.Save(report, Path.Combine(docs, "levels-margin.png"));
MarginPlot.SaveMemory(fast[0], Path.Combine(docs, "campaign-memory.png"));
if (runsCsv != null)
{
    // Every play of every seed, one a line: what a clock is tuned from.
    File.WriteAllLines(runsCsv, ["bot,seed,restaurant,level,task,won,tries,margin,slack,seconds,served,diamonds",
        .. fast.Append(newPlayer).SelectMany(c => c.Runs.Select(r => string.Create(CultureInfo.InvariantCulture,
            $"{c.ReactionTime * 1000:0},{r.Seed},{r.Restaurant},{r.LevelNo},{r.Task},{r.Won},{r.Tries},{r.Margin},{r.Slack},{r.GameSeconds},{r.Served},{r.Diamonds}")))]);
}
Console.WriteLine($"Campaign: {report.Levels.Count} levels, {seeds} seeds and the new player in {total.Elapsed.TotalSeconds:0.0} s; wrote {docs}/levels.md and its plots.");
return report.AllWon ? 0 : 1;
