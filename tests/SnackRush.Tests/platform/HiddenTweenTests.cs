namespace SnackRush.Tests.Platform;

/// <summary>
/// Tweens of a hidden screen keep their values to themselves until something looks; whatever looks, and whenever,
/// must see exactly what it would see had the screen been shown all along.
/// </summary>
public class HiddenTweenTests
{
    private const float Dt = 1f / 60f;
    private const int Frames = 300;

    // Frames after whose step every placement is read (most frames read nothing, so values wait between them).
    private static readonly int[] ReadFrames = [45, 46, 97, 150, 151, 188, 230, 299];

    [Fact]
    public void A_hidden_screen_reads_the_same_as_a_shown_one_at_every_look()
    {
        var shown = Play(hidden: false);
        var hidden = Play(hidden: true);

        Assert.True(hidden.MostParked >= 5, $"only {hidden.MostParked} items waited unread");
        Assert.Equal(shown.Readings.Count, hidden.Readings.Count);
        for (var i = 0; i < shown.Readings.Count; i++)
        {
            Assert.True(shown.Readings[i] == hidden.Readings[i], $"reading {i}: shown {shown.Readings[i]}, hidden {hidden.Readings[i]}");
        }
        Assert.Equal(shown.Events, hidden.Events);
    }

    private sealed record Run(List<string> Readings, List<string> Events, int MostParked);

    private static Run Play(bool hidden)
    {
        var engine = new Engine();
        engine.RegisterScene("T", _ => { });
        engine.LoadScene("T");
        var scene = engine.Scene;
        var tweens = scene.Tweens;
        var events = new List<string>();
        var frame = 0;

        var elsewhere = scene.Create("elsewhere");
        var screen = scene.Create("screen");
        screen.LocalPosition = new Vector3(3f, 1f, 0f);
        screen.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        screen.SetActive(!hidden);

        var cloud = scene.Create("cloud", screen);
        var mark = scene.Create("mark", screen);
        var ring = scene.Create("ring", mark);
        ring.LocalPosition = new Vector3(1f, 0f, 0f);
        var marker = scene.Create("marker", screen);
        var bar = scene.Create("bar", screen);
        var van = scene.Create("van", screen);
        var pair = scene.Create("pair", screen);
        // The ring first: its world placement is read through its pulsing parent before the parent is read itself.
        var nodes = new[] { ring, cloud, mark, marker, bar, van, pair };

        var drift = tweens.MoveLocal(cloud, new Vector3(4f, 0.5f, 0f), 1.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var pulse = tweens.Scale(mark, new Vector3(1.2f, 1.2f, 1f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        tweens.Sequence()
            .Append(tweens.MoveLocalY(marker, 1f, 0.4f).SetEase(Ease.OutSine))
            .Append(tweens.MoveLocalY(marker, 0f, 0.45f).SetEase(Ease.InSine).OnComplete(() => events.Add($"marker down {frame}")))
            .SetLoops(3, LoopType.Yoyo)
            .OnComplete(() => events.Add($"marker done {frame}"));
        tweens.MoveLocalX(bar, 2f, 0.9f).SetLoops(2, LoopType.Restart).OnComplete(() => events.Add($"bar done {frame}"));
        var turn = tweens.Rotate(van, new Vector3(0f, 0f, 360f), 2.1f).SetLoops(-1, LoopType.Restart);
        tweens.MoveLocalX(pair, 3f, 0.8f).SetLoops(-1, LoopType.Yoyo);

        var readings = new List<string>();
        var mostParked = 0;
        for (frame = 1; frame <= Frames; frame++)
        {
            switch (frame)
            {
                case 60 or 61 or 110 or 260:
                    // Changes of activity away from the screen: what waits unread there stays so.
                    elsewhere.SetActive(!elsewhere.ActiveSelf);
                    break;
                case 50:
                    // A second tween of the same node: the later writer wins every frame.
                    tweens.MoveLocal(pair, new Vector3(-1f, 2f, 0f), 1.5f).SetEase(Ease.OutBack);
                    break;
                case 90:
                    // Until the next step the cloud stands where the old ease put it.
                    drift.SetEase(Ease.OutQuad);
                    readings.Add($"eased {cloud.LocalPosition}");
                    break;
                case 120:
                    pulse.Kill();
                    break;
                case 140:
                    // The game writes a node the hidden tween holds a value for.
                    bar.LocalPosition += new Vector3(0f, 0.25f, 0f);
                    break;
                case 150:
                    screen.SetActive(true);
                    break;
                case 200:
                    screen.SetActive(hidden ? false : true);
                    tweens.Scale(mark, new Vector3(0.8f, 0.8f, 1f), 0.6f).SetDelay(0.1f).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 220:
                    van.Destroy();
                    break;
            }
            engine.Step(Dt);
            mostParked = Math.Max(mostParked, tweens.ParkedCount);
            if (frame == 221)
            {
                events.Add($"van turning {turn.IsActive}");
            }
            if (Array.IndexOf(ReadFrames, frame) >= 0)
            {
                foreach (var node in nodes)
                {
                    if (!node.IsDestroyed)
                    {
                        readings.Add($"{frame} {node.Name} {node.LocalPosition} {node.LocalScale} {node.LocalRotation} {node.WorldMatrix}");
                    }
                }
            }
        }
        return new Run(readings, events, mostParked);
    }
}
