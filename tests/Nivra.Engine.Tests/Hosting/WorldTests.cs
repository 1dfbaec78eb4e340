/*
 * Checks that each headless host owns a separate world, though game code reaches it through static
 * classes such as Time, Input and Debug. Creating a host enters its world on the calling thread,
 * and disposing it gives back the world entered before. The tests drive hosts one after another,
 * side by side on one thread, from a thread with no world and on many threads at once. Table
 * builds the same small scene each time, and its Tally records random draws, clicks and time, so
 * that two games can be compared.
 */
using System.Numerics;

namespace Nivra.Engine.Tests.Hosting;

public class WorldTests
{
    // Each frame draws from the generator, keeps the clock's time and counts clicks on it.
    sealed class Tally : Component
    {
        public readonly List<int> Draws = new();
        public int Clicks;
        public float SeenTime;

        public override void Update()
        {
            Draws.Add(Random.Range(0, 1000));
            SeenTime = Time.time;
        }

        public override void OnMouseUpAsButton() => Clicks++;
    }

    static Tally Table(HeadlessHost host, string name)
    {
        // Entering the host's world first puts the new objects there, whichever world the thread
        // had entered. The guard leaves it again on return. The collider gives Click something to
        // hit.
        using var _ = host.World.Enter();
        new GameObject("camera").AddComponent<Camera>();
        var go = new GameObject(name);
        go.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
        return go.AddComponent<Tally>();
    }

    // Runs on a thread of its own, which has entered no world.
    static T OnBareThread<T>(Func<T> work)
    {
        T result = default;
        // An exception that escapes a plain thread would end the whole test process. It is caught
        // there, carried over and thrown again on the caller's thread, with the first one as its
        // inner exception. Join comes before either variable is read.
        Exception failed = null;
        var thread = new Thread(() =>
        {
            try { result = work(); }
            catch (Exception e) { failed = e; }
        });
        thread.Start();
        thread.Join();
        if (failed != null) throw new Exception("On the bare thread: " + failed.Message, failed);
        return result;
    }

    [Fact]
    public void A_new_host_has_nothing_of_the_game_before_it()
    {
        int quitCalls = 0;
        using (var old = new HeadlessHost(seed: 4))
        {
            _ = new GameObject("left over");
            old.Frames(30);
            Time.timeScale = 0f;
            Input.SetKey(Key.Space, true);
            Input.SetButton(0, true);
            Screen.width = 800;
            Screen.fullScreen = true;
            Application.isMobilePlatform = true;
            Application.systemLanguage = "French";
            Application.Quit();
            // Subscribed after Quit was called, so the one call counted below comes from disposing
            // the host.
            Application.quitting += () => quitCalls++;
            Audio.MusicLevel = 0.2f;
            TextMeasure.Measurer = (line, size) => 99f;
            Debug.Log("from the last game");
        }
        Assert.Equal(1, quitCalls);

        using var fresh = new HeadlessHost();
        Assert.Null(GameObject.Find("left over"));
        Assert.Equal((0f, 0, 1f), (Time.time, Time.frameCount, Time.timeScale));
        Assert.False(Input.GetKey(Key.Space) || Input.GetMouseButton(0));
        Assert.Equal((1600, 900, false), (Screen.width, Screen.height, Screen.fullScreen));
        Assert.Equal(("English", false, false), (Application.systemLanguage, Application.isMobilePlatform, Application.QuitRequested));
        Assert.Equal(1f, Audio.MusicLevel);
        Assert.Same(fresh.Store, PreferenceStore.Current);
        Assert.Equal(TextMeasure.HeadlessWidth("abcd", 1f), TextMeasure.Width("abcd", 1f));
        Assert.Empty(Debug.Recent);
        // Disposed by hand so that the count can be read afterwards: the old handler must not run
        // again. The using disposes it a second time, which must do no harm.
        fresh.Dispose();
        Assert.Equal(1, quitCalls);
    }

    [Fact]
    public void Two_hosts_on_one_thread_each_drive_their_own_game()
    {
        using var first = new HeadlessHost(seed: 1);
        var firstTally = Table(first, "thing");
        using var second = new HeadlessHost(seed: 1);    // entered last: the thread reads this one
        var secondTally = Table(second, "thing");

        first.Frames(10);
        first.Click("thing");
        using (first.World.Enter()) Debug.Log("only in the first");

        // The ten frames and the click went to the first world. This thread still reads the
        // second, which has not run a frame yet.
        Assert.Equal(0, Time.frameCount);
        Assert.Same(secondTally, GameObject.Find("thing")!.GetComponent<Tally>());
        Assert.Empty(Debug.Recent);
        Assert.Equal((1, 0), (firstTally.Clicks, secondTally.Clicks));

        // A click takes two frames, so the first game has run 10 + 2 = 12. The second needs as
        // many for its list of draws to have the same length.
        second.Frames(12);
        Assert.Equal(firstTally.Draws, secondTally.Draws);      // one seed, one sequence, wherever it is drawn
        using (first.World.Enter())
        {
            Assert.Equal(12, Time.frameCount);
            Assert.Contains("INFO only in the first", Debug.Recent);
        }
    }

    [Fact]
    public void A_host_drives_its_game_from_a_thread_that_entered_no_world()
    {
        using var host = new HeadlessHost();
        var tally = Table(host, "thing");

        bool leftEntered = OnBareThread(() =>
        {
            host.Frames(6);
            host.Click("thing");
            return World.AnyEntered;
        });

        Assert.False(leftEntered);
        // Six frames and the two of the click make 8. This thread is still in the host's world, so
        // it can read the count directly.
        Assert.Equal((8, 1), (Time.frameCount, tally.Clicks));
        Assert.Equal(8 * HeadlessHost.FrameTime, tally.SeenTime, 4);
    }

    [Fact]
    public void Games_on_many_threads_at_once_play_as_each_would_alone()
    {
        static List<int> Play(int seed)
        {
            using var host = new HeadlessHost(seed: seed);
            var tally = Table(host, "thing");
            for (int i = 0; i < 20; i++)
            {
                host.Frames(5);
                host.Click("thing");
            }
            // Twenty rounds of 5 + 2 frames give 140 draws. The click count goes on the end, so
            // one list comparison covers both.
            return tally.Draws.Append(tally.Clicks).ToList();
        }

        var alone = Enumerable.Range(1, 8).Select(Play).ToList();
        var together = new List<int>[8];
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => together[i] = Play(i + 1));

        Assert.Equal(alone, together);
    }

    [Fact]
    public void Ending_a_host_gives_the_thread_back_its_world_before()
    {
        using var outer = new HeadlessHost();
        var inner = new HeadlessHost();
        Assert.Same(inner.World, World.Current);
        inner.Dispose();
        Assert.Same(outer.World, World.Current);
    }

    [Fact]
    public void Without_a_world_the_engine_says_so_and_the_log_stays_quiet()
    {
        var (message, logged) = OnBareThread(() =>
        {
            // Logging without a world must not throw, while reading the time must.
            Debug.LogWarning("no world here");
            string said = Assert.Throws<InvalidOperationException>(() => Time.time).Message;
            return (said, Debug.Recent.Count);
        });

        Assert.Contains("No world is entered", message);
        Assert.Equal(0, logged);
    }
}
