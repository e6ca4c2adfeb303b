/*
 * Checks that SetCameraZoomAccordingToAspect turns the viewport's width over height into an
 * orthographic size, in a bare scene with one camera handed to the manager.
 */
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.UI;

public class CameraManagerTests
{
    /// <summary>
    /// 1950 by 1000 is 1.95 and gives 6.2, 1950 by 900 is about 2.17 and gives 5.25, and 2.5 gives
    /// 6.5 again.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 6.5f)]
    [InlineData(1800, 1000, 6.5f)]
    [InlineData(1950, 1000, 6.2f)]
    [InlineData(2000, 1000, 5.8f)]
    [InlineData(2150, 1000, 5.5f)]
    [InlineData(1950, 900, 5.25f)]
    [InlineData(2100, 900, 5f)]
    [InlineData(2400, 1000, 5f)]
    [InlineData(2500, 1000, 6.5f)]
    public void The_camera_size_follows_the_first_matching_aspect_row(int width, int height, float size)
    {
        CameraManager? manager = null;
        var game = GameHarness.WithScene(scene =>
        {
            var camera = scene.Create("camera").AddComponent<Camera2D>();
            manager = scene.Create("manager").AddComponent<CameraManager>();
            manager.m_MainCamera = camera;
        });
        game.Engine.ViewportSize = new Vector2(width, height);

        manager!.SetCameraZoomAccordingToAspect();

        Assert.Equal(size, manager.m_MainCamera!.OrthographicSize);
    }
}
