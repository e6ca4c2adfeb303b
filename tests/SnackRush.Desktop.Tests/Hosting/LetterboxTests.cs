/*
 * Checks the rectangle Letterbox.Fit places in a window and how ToViewport turns window pixels
 * into positions inside it.
 */
using Microsoft.Xna.Framework;
using SnackRush.Desktop.Hosting;

namespace SnackRush.Desktop.Tests.Hosting;

public class LetterboxTests
{
    /// <summary>
    /// For 1000x700 the height is 1000 * 9 / 16 = 562.5, cut to 562, and the top is (700 - 562) / 2
    /// = 69. An empty window still gets a 1x1 rectangle.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1000, 700, 0, 69, 1000, 562)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_scene_is_the_largest_centred_16_to_9_rectangle(int width, int height, int x, int y, int w, int h)
    {
        Assert.Equal(new Rectangle(x, y, w, h), Letterbox.Fit(width, height));
    }

    [Fact]
    public void A_window_pixel_maps_into_the_scene_rectangle_and_off_it_over_the_bars()
    {
        var viewport = Letterbox.Fit(1000, 700);

        // The rectangle's origin is subtracted: 350 - 69 = 281.
        Assert.Equal(new System.Numerics.Vector2(500f, 281f), Letterbox.ToViewport(viewport, 500f, 350f));
        Assert.Equal(new System.Numerics.Vector2(0f, 0f), Letterbox.ToViewport(viewport, 0f, 69f));
        Assert.True(Letterbox.ToViewport(viewport, 10f, 20f).Y < 0f);
    }
}
