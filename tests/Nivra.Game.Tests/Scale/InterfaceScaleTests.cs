using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Game.Tests.Scale;

// The interface's size: stepped in the options, kept in the store, and every screen
// grows or shrinks to it as far as its window leaves room.
public class InterfaceScaleTests
{
    [Theory]
    [InlineData(null, 100)]            // never chosen
    [InlineData(125, 125)]
    [InlineData(90, 90)]
    [InlineData(105, 105)]             // a size between the steps is kept as it is
    [InlineData(40, 90)]               // out of range: the nearest end
    [InlineData(900, 150)]
    [InlineData(int.MinValue, 90)]
    [InlineData("big", 100)]           // not a whole number: the normal size
    [InlineData(1.5f, 100)]
    public void The_stored_size_reads_back_safely(object stored, int percent)
    {
        var store = new MemoryPreferenceStore();
        switch (stored)
        {
            case int i: store.SetInt(InterfaceScale.KEY, i); break;
            case float f: store.SetFloat(InterfaceScale.KEY, f); break;
            case string s: store.SetString(InterfaceScale.KEY, s); break;
        }
        Assert.Equal(percent, InterfaceScale.Percent(store));
    }

    [Fact]
    public void The_options_step_the_size_round_and_the_next_start_keeps_it()
    {
        string folder = Directory.CreateTempSubdirectory("nivra-scale-").FullName;
        try
        {
            FilePreferenceStore OnDisk() => new(Path.Combine(folder, "prefs.txt"), Path.Combine(folder, "prefs.bak"), "nivra-preferences");
            using (var menu = TestGame.Launch(OnDisk()).ToMenu())
            {
                menu.Click("OPTIONS");
                menu.Settle();
                Assert.Equal("100%", menu.Text("UISCALE"));
                // The menu fills its world: only a smaller interface shows more of it round the same cards.
                var seen = new List<(string, float)>();
                for (int i = 0; i < 5; i++)
                {
                    menu.Click("UISCALE");
                    menu.Host.Advance(0.35f);
                    seen.Add((menu.Text("UISCALE"), MathF.Round(Camera.main.VisibleWidth, 2)));
                }
                Assert.Equal(new[] { ("110%", 20f), ("125%", 20f), ("150%", 20f), ("90%", 22.22f), ("100%", 20f) }, seen);
                menu.Click("UISCALE");
                menu.Host.Advance(0.35f);
                Assert.Equal("110%", menu.Text("UISCALE"));
            }

            using (var menu = TestGame.Launch(OnDisk()).ToMenu())
            {
                Assert.Equal(110, PreferenceStore.Current.GetInt(InterfaceScale.KEY));
                menu.Click("OPTIONS");
                menu.Settle();
                Assert.Equal("110%", menu.Text("UISCALE"));
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    // A short row of the menu grows with the interface, as far as the title card above it
    // and the screen's foot under its seed field leave room; the long first row already fills the width.
    [Theory]
    [InlineData(100, 1600, 900, 1f, 1f)]
    [InlineData(125, 1600, 900, 1.1f, 1.25f)]          // the seed field under the row holds it back
    [InlineData(150, 1600, 900, 1.1f, 1.4f)]
    [InlineData(125, 1280, 1024, 1.1f, 1.25f)]
    [InlineData(150, 1280, 1024, 1.1f, 1.4f)]
    [InlineData(150, 2560, 1080, 1.1f, 1.4f)]
    public void The_journeys_grow_with_the_interface_as_far_as_the_screen_lets_them(int percent, int width, int height, float least, float most)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(InterfaceScale.KEY, percent);
        using var menu = TestGame.Launch(store, settings: () => { Screen.width = width; Screen.height = height; }).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        var row = GameObject.Find("PlayClassicCards");
        Assert.InRange(row.transform.localScale.X, least - 0.001f, most + 0.001f);
        var hint = TestGame.BoxOf(GameObject.Find("seedhint").GetComponent<TextMesh>());
        Assert.True(TestGame.Seen().Holds(hint), $"the seed's hint {hint} leaves the screen {TestGame.Seen()}");
        var keys = TestGame.BoxOf(GameObject.Find("keyshint").GetComponent<TextMesh>());
        Assert.False(hint.Overlaps(keys), $"the seed's hint {hint} runs into the keys' line {keys}");
        var title = TestGame.ColliderBoxOf(menu.Title());
        Assert.All(menu.Cards(row.name), card =>
        {
            var box = TestGame.ColliderBoxOf(card);
            Assert.True(TestGame.Seen().Holds(box), $"{card} leaves the screen");
            Assert.True(box.GapTo(title) > 0.1f, $"{card} {box} touches the title card {title}");
        });
    }

    // For each size and each shape of window: nothing pressable leaves the screen, nothing
    // overlaps but the hand's own fan and the pile buttons on their piles, the table at
    // 100 % is the table as it always was, and the panels over it grow as far as they fit.
    [Theory]
    [InlineData(90, 1600, 900, 0.9f)]
    [InlineData(100, 1600, 900, 1f)]
    [InlineData(150, 1600, 900, 1.25f)]
    [InlineData(90, 1280, 1024, 0.9f)]
    [InlineData(100, 1280, 1024, 1f)]
    [InlineData(150, 1280, 1024, 1.25f)]
    [InlineData(125, 1920, 1200, 1.25f)]
    [InlineData(150, 1920, 1200, 1.25f)]
    [InlineData(110, 2560, 1080, 1.1f)]
    [InlineData(150, 2560, 1080, 1.38f)]
    public void The_table_fits_every_window_at_every_size(int percent, int width, int height, float optionsGrowth)
    {
        using var game = TestGame.Table(1).WithHand("S", "M", "F", "S", "P", "M", "T").WithInterfaceScale(percent).WithWindow(width, height);
        game.Settle();

        var (normalWidth, normalHeight) = InterfaceZoom.WorldAtNormalSize(width, height);
        float zoom = Math.Min(1f, percent / 100f);
        Assert.Equal(normalWidth / zoom, Camera.main.VisibleWidth, 2);
        Assert.Equal(normalHeight / zoom, Camera.main.VisibleHeight, 2);

        var boxes = TestGame.PressableBoxes();
        var seen = TestGame.Seen();
        Assert.All(boxes, b => Assert.True(seen.Holds(b.box), $"{b.name} {b.box} leaves the screen {seen}"));
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                bool fan = a.name == "Card" && b.name == "Card";
                bool pileButton = (a.name, b.name) is ("DISCARD PILE", "CHECKDISCARD") or ("CHECKDISCARD", "DISCARD PILE");
                if (!fan && !pileButton) Assert.False(a.box.Overlaps(b.box), $"{a.name} {a.box} overlaps {b.name} {b.box}");
            }

        // The options over the table, measured on the screen against their size at 100 %.
        game.Host.PressKey(Key.Escape);
        game.Host.Frames(2);
        var plate = TestGame.BoxOf(GameObject.Find("OptionsMenu").transform.Find("plate").gameObject.GetComponent<SpriteRenderer>());
        Assert.True(seen.Holds(plate), $"the options {plate} leave the screen {seen}");
        float normalPixels = 15.4f * Math.Min(height / normalHeight, width / normalWidth);
        Assert.InRange(TestGame.PixelWidth(plate) / normalPixels, optionsGrowth - 0.01f, optionsGrowth + 0.02f);
    }

    // A grown note is turned back inside the view by its grown size.
    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void A_tooltip_near_the_edge_stays_on_the_screen(int percent)
    {
        using var game = TestGame.Table(1).WithInterfaceScale(percent);
        game.Settle();
        var temperature = GameObject.Find("TEMPERATURE") ?? Component.FindObjectOfType<TemperatureManager>().gameObject;
        game.Host.PointerAt(new System.Numerics.Vector3(4.4f, temperature.transform.position.Y, 0f));
        game.Host.Advance(0.7f);
        Assert.True(Tooltip.Instance().Shown);
        var note = TestGame.BoxOf(Tooltip.Instance().plate);
        Assert.True(TestGame.Seen().Holds(note), $"the note {note} leaves the screen {TestGame.Seen()}");
        Assert.Equal(percent / 100f, Tooltip.Instance().box.transform.localScale.X, 3);
    }

    // The enlarged card and its labels grow together, as far as the window's height leaves
    // room round them: nothing leaves the screen and no label covers the card.
    [Theory]
    [InlineData(100, 1600, 900, 1f)]
    [InlineData(150, 1600, 900, 1.1f)]
    [InlineData(150, 1280, 1024, 1.45f)]
    [InlineData(125, 1280, 1024, 1.25f)]
    public void The_enlarged_card_grows_with_its_labels(int percent, int width, int height, float growth)
    {
        using var game = TestGame.Table(1).WithHand("fire", "S").WithInterfaceScale(percent).WithWindow(width, height);
        game.Settle();
        game.Host.RightClick(game.Hand.CARDS[0].gameObject);
        game.Host.Advance(0.9f);
        var card = TestGame.BoxOf(game.Hand.CARDS[0].transform.Find("outline").gameObject.GetComponent<SpriteRenderer>());
        float normalPixels = 2f * 2f * Math.Min(height / 11.25f, width / 20f);          // a card two units high, zoomed twice
        Assert.InRange((card.Max.Y - card.Min.Y) * Camera.main.PixelsPerUnit / normalPixels, growth - 0.01f, growth + 0.01f);

        var labels = game.Zoom.GetInterface().transform.Children.Where(t => t.name != "veil")
            .Select(t => (t.name, box: TestGame.BoxOf(t.Find("plate").gameObject.GetComponent<SpriteRenderer>()))).ToList();
        Assert.NotEmpty(labels);
        var seen = TestGame.Seen();
        foreach (var (name, box) in labels)
        {
            Assert.True(seen.Holds(box), $"the label {name} {box} leaves the screen {seen}");
            Assert.False(box.Overlaps(card), $"the label {name} {box} covers the card {card}");
            Assert.All(labels.Where(l => l.name != name), other => Assert.False(box.Overlaps(other.box), $"{name} overlaps {other.name}"));
        }
    }
}
