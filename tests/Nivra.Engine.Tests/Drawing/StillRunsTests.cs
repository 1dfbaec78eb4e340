using Nivra.Engine;

namespace Nivra.Engine.Tests.Drawing;

// The still pictures save a frame only if nothing that changed is ever taken from one.
public class StillRunsTests
{
    static List<int> Table(int count) => Enumerable.Range(1, count).ToList();

    // Plays the frames and returns, per frame, (back, front, made back, made front).
    static List<(int back, int front, bool makeBack, bool makeFront)> Play(StillRuns runs, params List<int>[] frames)
    {
        var seen = new List<(int, int, bool, bool)>();
        foreach (var f in frames)
        {
            runs.Next(f, true, out bool mb, out bool mf);
            seen.Add((runs.Back, runs.Front, mb, mf));
        }
        return seen;
    }

    [Fact]
    public void A_still_table_is_pictured_once_and_one_moving_renderer_leaves_the_rest_to_the_pictures()
    {
        var still = Table(40);
        Assert.Equal(new[] { (0, 0, false, false), (0, 0, false, false), (40, 0, true, false), (40, 0, false, false) },
            Play(new StillRuns(), still, still, still, still));

        var runs = new StillRuns();
        var frames = Enumerable.Range(0, 4).Select(k => { var t = Table(40); t[20] = 1000 + k; return t; }).ToArray();
        var seen = Play(runs, frames);
        Assert.Equal((20, 19, true, true), seen[2]);
        Assert.Equal((20, 19, false, false), seen[3]);
    }

    [Fact]
    public void A_change_inside_a_picture_drops_it_at_once_and_a_new_view_drops_both()
    {
        var runs = new StillRuns();
        var still = Table(40);
        Play(runs, still, still, still);
        Assert.Equal(40, runs.Back);
        var moved = Table(40);
        moved[30] = -1;
        runs.Next(moved, true, out bool makeBack, out _);
        Assert.Equal(0, runs.Back);                       // the back still shows the old renderer 31
        Assert.False(makeBack);                           // and is not made again before the change settles

        Play(runs, moved, moved);
        Assert.True(runs.Back + runs.Front > 0);
        runs.Next(moved, false, out _, out _);
        Assert.Equal((0, 0), (runs.Back, runs.Front));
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
            runs.Next(t, true, out bool mb, out bool mf);
            Assert.False(mb || mf, $"a picture made on frame {k}");
        }
    }

    // Random frames against a model of what each picture holds: a renderer drawn from
    // a picture is always the one that is there now.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Nothing_drawn_from_a_picture_ever_differs_from_the_frame(int seed)
    {
        var random = new System.Random(seed);
        var runs = new StillRuns();
        var frame = Table(30);
        List<int> backHolds = new(), frontHolds = new();
        int next = 100;
        for (int k = 0; k < 2000; k++)
        {
            switch (random.Next(6))
            {
                case 0: frame[random.Next(frame.Count)] = next++; break;
                case 1: frame.Insert(random.Next(frame.Count + 1), next++); break;
                case 2 when frame.Count > 1: frame.RemoveAt(random.Next(frame.Count)); break;
                case 3: frame.Add(next++); break;
                default: break;                           // a frame where nothing moves
            }
            if (random.Next(40) == 0) continue;          // a frame drawn without the pictures
            bool sameView = random.Next(50) != 0;
            runs.Next(frame, sameView, out bool makeBack, out bool makeFront);
            if (makeBack) backHolds = frame.Take(runs.Back).ToList();
            if (makeFront) frontHolds = frame.Skip(frame.Count - runs.Front).ToList();

            Assert.True(runs.Back + runs.Front <= frame.Count, $"frame {k}: the pictures overlap");
            Assert.Equal(backHolds.Take(runs.Back), frame.Take(runs.Back));
            Assert.Equal(frontHolds.Skip(frontHolds.Count - runs.Front), frame.Skip(frame.Count - runs.Front));
        }
    }
}
