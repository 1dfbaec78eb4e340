using Nivra.Engine;

namespace Nivra.Engine.Tests.Drawing;

// The still pictures save a frame only if nothing that changed is ever taken from one.
public class StillRunsTests
{
    static List<int> Table(int count) => Enumerable.Range(1, count).ToList();

    // What each piece of the frame is: "L" drawn live, "P" from a picture, "M" a picture made now; with its size.
    static string Shape(StillRuns runs) =>
        string.Join(" ", runs.Pieces.Select(p => (p.picture < 0 ? "L" : p.make ? "M" : "P") + p.count));

    static List<string> Play(StillRuns runs, params List<int>[] frames)
    {
        var seen = new List<string>();
        foreach (var f in frames)
        {
            runs.Next(f, true);
            seen.Add(Shape(runs));
        }
        return seen;
    }

    static List<int> Moving(int count, int frame, params int[] at)
    {
        var t = Table(count);
        foreach (int i in at) t[i] = 1000 * (i + 1) + frame;
        return t;
    }

    [Fact]
    public void A_still_table_is_pictured_once()
    {
        var still = Table(40);
        Assert.Equal(new[] { "L40", "L40", "M40", "P40" }, Play(new StillRuns(), still, still, still, still));
    }

    // Snow behind the cards and a warning throbbing over them: three still runs pictured,
    // the moving renderers between them drawn live.
    [Fact]
    public void Renderers_moving_at_several_depths_leave_each_still_run_to_its_own_picture()
    {
        var frames = Enumerable.Range(0, 4).Select(k => Moving(60, k, 10, 11, 12, 40)).ToArray();
        var seen = Play(new StillRuns(), frames);
        Assert.Equal("M10 L3 M27 L1 M19", seen[2]);
        Assert.Equal("P10 L3 P27 L1 P19", seen[3]);
    }

    [Fact]
    public void Short_runs_and_runs_past_the_last_picture_are_drawn_live()
    {
        // Runs of 9, 4, 9, 9, 9, 10: the short one is not worth a picture, the fifth long one finds none free.
        var frames = Enumerable.Range(0, 3).Select(k => Moving(55, k, 9, 14, 24, 34, 44)).ToArray();
        var seen = Play(new StillRuns(), frames);
        Assert.Equal($"M9 L6 M9 L1 M9 L1 M9 L11", seen[2]);
    }

    [Fact]
    public void A_change_inside_a_picture_drops_it_at_once_and_a_new_view_drops_them_all()
    {
        var runs = new StillRuns();
        var still = Table(40);
        Play(runs, still, still, still);
        var moved = Table(40);
        moved[30] = -1;
        runs.Next(moved, true);
        Assert.Equal("L40", Shape(runs));                 // the old picture still shows the old renderer 31, and none is made before the change settles

        Assert.Equal(new[] { "L40", "M40" }, Play(runs, moved, moved));
        runs.Next(moved, false);
        Assert.Equal("L40", Shape(runs));
    }

    [Theory]
    [InlineData(5)]     // too few renderers for a picture
    [InlineData(40)]
    public void While_a_hand_is_dealt_nothing_is_pictured(int count)
    {
        var runs = new StillRuns();
        for (int k = 0; k < 30; k++)
        {
            var t = Table(count);
            t[(k * 7) % count] = -k - 1;                  // a different renderer moves each frame
            t[(k * 7 + 3) % count] = -k - 1000;
            runs.Next(t, true);
            Assert.DoesNotContain(runs.Pieces, p => p.make && p.count > count / 2);
        }
    }

    // Random frames against a model of what each picture holds: a renderer drawn from
    // a picture is always the one that is there now, and the pieces cover the frame in order.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Nothing_drawn_from_a_picture_ever_differs_from_the_frame(int seed)
    {
        var random = new System.Random(seed);
        var runs = new StillRuns();
        var frame = Table(30);
        var holds = new Dictionary<int, (List<int> prints, bool back)>();
        int next = 100;
        for (int k = 0; k < 3000; k++)
        {
            switch (random.Next(7))
            {
                case 0: frame[random.Next(frame.Count)] = next++; break;
                case 1: frame.Insert(random.Next(frame.Count + 1), next++); break;
                case 2 when frame.Count > 1: frame.RemoveAt(random.Next(frame.Count)); break;
                case 3: frame.Add(next++); break;
                case 4: frame[random.Next(frame.Count)] = next++; frame[random.Next(frame.Count)] = next++; break;
                default: break;                           // a frame where nothing moves
            }
            bool sameView = random.Next(50) != 0;
            runs.Next(frame, sameView);
            int at = 0;
            foreach (var p in runs.Pieces)
            {
                Assert.Equal(at, p.first);
                Assert.Equal(p.first == 0, p.back);
                at += p.count;
                if (p.picture < 0) continue;
                var shown = frame.Skip(p.first).Take(p.count).ToList();
                if (p.make) holds[p.picture] = (shown, p.back);
                Assert.Equal(holds[p.picture].prints, shown);
                Assert.Equal(holds[p.picture].back, p.back);
            }
            Assert.Equal(frame.Count, at);
        }
    }
}
