using Nivra.Engine;

namespace Nivra.Engine.Tests.Core;

// The main camera is kept between looks; keeping it must never hand out a camera that
// is gone, hidden, or of an earlier world.
public class CameraTests
{
    [Fact]
    public void The_main_camera_follows_the_camera_that_is_really_there()
    {
        using (new HeadlessHost(seed: 1))
        {
            var first = new GameObject("first").AddComponent<Camera>();
            var second = new GameObject("second").AddComponent<Camera>();
            Assert.Same(first, Camera.main);

            first.gameObject.SetActive(false);
            Assert.Same(second, Camera.main);

            first.gameObject.SetActive(true);
            Runtime.Current.Destroy(second.gameObject);
            Runtime.Current.Step(1f / 60f);
            Assert.Same(first, Camera.main);

            Runtime.Current.Destroy(first.gameObject);
            Runtime.Current.Step(1f / 60f);
            Assert.Null(Camera.main);
        }

        using (new HeadlessHost(seed: 1))
        {
            Assert.Null(Camera.main);
            var fresh = new GameObject("fresh").AddComponent<Camera>();
            Assert.Same(fresh, Camera.main);
        }
    }
}
