/*
 * Checks that a frame's opaque boxes spare the drawing of what lies beneath them. Surveyed runs a
 * survey pass, where Next hands out order numbers and Add ties boxes to them, then switches to
 * drawing. StartSurvey must come before the boxes and StartDrawing before the questions, and each
 * test builds its own covers.
 */
using SnackRush.Desktop.Ads;
using SnackRush.Desktop.Rendering;

namespace SnackRush.Desktop.Tests.Ads;

/// <summary>What a clip frame's opaque boxes hide is left out only of what is drawn before them.</summary>
public class ClipCoversTests
{
    private static readonly ScreenRect Screen = new(0, 0, 1920, 1080);
    private static readonly ScreenRect Card = new(100, 100, 500, 600);
    private static readonly ScreenRect Badge = new(1000, 100, 1100, 200);

    /// <summary>A frame drawing the backdrop (order 1) between a badge (0) and a card (2), surveyed, then drawn.</summary>
    private static ClipCovers Surveyed()
    {
        var covers = new ClipCovers();
        covers.StartSurvey();
        covers.Add(covers.Next(), Badge);
        covers.Next();
        covers.Add(covers.Next(), Card);
        covers.StartDrawing();
        return covers;
    }

    [Fact]
    public void The_backdrop_loses_only_what_is_drawn_over_it()
    {
        var covers = Surveyed();
        var backdrop = covers.Next();
        var cuts = new CoverCuts();
        cuts.Start(Screen);
        covers.CutFrom(backdrop, cuts);

        var area = 0f;
        foreach (var piece in cuts.Pieces)
        {
            area += piece.Area;
            Assert.True(piece.Intersect(Card).IsEmpty, $"{piece} is drawn under the card");
        }
        // The pieces avoid the card, so a gap would lower the sum and an overlap raise it: 1920 ×
        // 1080 less 400 × 500 leaves 1,873,600.
        Assert.Equal(Screen.Area - Card.Area, area);
        Assert.True(covers.Hides(backdrop, new ScreenRect(200, 200, 300, 300)));
        Assert.False(covers.Hides(backdrop, new ScreenRect(450, 200, 550, 300)), "a picture half outside the card still shows");
        Assert.False(covers.Hides(backdrop, new ScreenRect(1020, 120, 1050, 150)), "the badge is drawn before the backdrop");
        Assert.Equal(1, covers.Over(backdrop, new ScreenRect(0, 0, 2000, 2000), new ScreenRect[4]).Length);
    }

    [Fact]
    public void A_new_survey_forgets_the_last_frames_boxes()
    {
        var covers = Surveyed();
        covers.StartSurvey();
        covers.StartDrawing();

        // The rectangle lies inside the first survey's card and −1 comes before the badge's 0, so
        // a remembered card would hide it.
        Assert.False(covers.Hides(-1, new ScreenRect(200, 200, 300, 300)));
    }
}
