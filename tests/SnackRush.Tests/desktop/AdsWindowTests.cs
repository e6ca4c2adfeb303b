using System.Net.NetworkInformation;
using System.Text.Json;

namespace SnackRush.Tests.Desktop;

/// <summary>The map's free-diamond video in the real window: a clip closed early grants nothing, one watched to the end ten diamonds.</summary>
public sealed class AdsWindowTests
{
    /// <summary>Plays <paramref name="script"/> with clips that load in half a second and always fill, and checks the game ended well.</summary>
    private static DesktopProcess.Result PlayScript(ScratchFolder scratch, string script, IReadOnlyDictionary<string, string?> environment, string size, float clipSeconds)
    {
        var path = Path.Combine(scratch.Path, "script.txt");
        File.WriteAllText(path, script);
        var result = DesktopProcess.Run(TimeSpan.FromSeconds(120), environment, "--size", size, "--seed", "3",
            "--ad-seconds", clipSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--ad-load-seconds", "0.5", "--ad-fill", "1", "--input-script", path);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        return result;
    }

    /// <summary>
    /// A 3 s clip that loads in half a second. The first is closed with Esc halfway (the next one then loads); the
    /// second plays to the end and Enter takes the reward; the item-received dialog is closed and the game quits.
    /// </summary>
    private const string TwoVideos = """
        4.50 tap Tips Start Button
        5.50 tap Free Diamonds Button
        7.00 key Escape
        8.50 tap Free Diamonds Button
        12.50 key Enter
        13.50 tap Item Received Button
        14.00 quit
        """;

    [NetworkFact]
    public void A_video_closed_early_grants_nothing_and_one_watched_to_the_end_saves_exactly_ten_diamonds()
    {
        using var scratch = new ScratchFolder("snackrush-ads-");
        var data = Path.Combine(scratch.Path, "data");

        var result = PlayScript(scratch, TwoVideos, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data }, "1280x720", clipSeconds: 3f);

        var save = Path.Combine(data, "snackrush", "progress.json");
        Assert.True(File.Exists(save), $"nothing was saved\n{result.Stdout}");
        using var progress = JsonDocument.Parse(File.ReadAllText(save));
        Assert.Equal(10, progress.RootElement.GetProperty("values").GetProperty("Diamonds").GetProperty("int").GetInt32());
    }

    /// <summary>The map's music plays, a clip opens at 6 s and is closed at 14 s, the music goes on.</summary>
    private const string OneLongVideo = """
        4.50 tap Tips Start Button
        6.00 tap Free Diamonds Button
        14.00 key Escape
        19.00 quit
        """;

    [NetworkFact]
    public void The_game_falls_silent_while_a_clip_plays_and_its_music_goes_on_after_it()
    {
        using var scratch = new ScratchFolder("snackrush-ads-sound-");
        var mix = Path.Combine(scratch.Path, "mix.wav");

        PlayScript(scratch, OneLongVideo, SoundMix.Recording(scratch.Path, mix), "640x360", clipSeconds: 30f);

        var seconds = SoundMix.SecondsRms(File.ReadAllBytes(mix));
        var shown = string.Join(" ", seconds.Select(rms => rms.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)));
        var musicStarts = seconds.FindIndex(rms => rms > 0.01);
        Assert.True(musicStarts >= 0, $"no music before the clip: {shown}");
        var silence = seconds.FindIndex(musicStarts, rms => rms < 0.002);
        var silentSeconds = silence < 0 ? 0 : seconds.Skip(silence).TakeWhile(rms => rms < 0.002).Count();
        Assert.True(silentSeconds >= 5, $"the game was not silent while the clip played: {shown}");
        Assert.Contains(seconds.Skip(silence + silentSeconds), rms => rms > 0.01);
    }
}

/// <summary>A temporary folder for one run's saves, script and recorded mix, removed afterwards (a mix is megabytes).</summary>
internal sealed class ScratchFolder(string prefix) : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere: the system's temp cleaning takes it later.
        }
    }
}

/// <summary>Rewarded videos are offered only with a network; a machine without one cannot show them.</summary>
internal sealed class NetworkFactAttribute : FactAttribute
{
    public NetworkFactAttribute()
    {
        if (!NetworkInterface.GetIsNetworkAvailable())
        {
            Skip = "no network interface is up, so the game offers no rewarded video";
        }
    }
}
