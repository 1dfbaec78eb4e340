using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Saves;

// A run saved at any moment comes back as it was: saving the resumed run again gives
// the same store, key for key, and the table the player sees is the one left.
public class SaveRoundTripTests
{
    // Every kind of run the menus can start. A new mode or scenario joins the test by a row.
    public static readonly Dictionary<string, Action> RunKinds = new()
    {
        ["classic medium"] = GameScenes.PrepareClassicRun,
        ["classic hard"] = () => { GameScenes.PrepareClassicRun(); ObjectiveDeck.OBJECTIVE_COUNT = 2; ObjectiveDeck.CURRENT_DIFFICULTY = "hard"; },
        ["very easy"] = () =>
        {
            GameScenes.PrepareClassicRun();
            ObjectiveDeck.VERY_EASY = true;
            ObjectiveDeck.CURRENT_DIFFICULTY = "easy";
            GLOBALS.PLACES_COUNT = 20;
            GLOBALS.LEGENDS_COUNT = 1;
            GLOBALS.USE_STOCK = true;
        },
        ["endless"] = () => { GameScenes.PrepareClassicRun(); GLOBALS.ENDLESS = true; },
        ["custom"] = () =>
        {
            GameScenes.PrepareClassicRun();
            GLOBALS.PLACES_COUNT = 12;
            GLOBALS.LEGENDS_COUNT = 1;
            GLOBALS.PET_COUNT = 3;
            GLOBALS.USE_STOCK = true;
            GLOBALS.DIFF_FACTOR = 1.4f;
            ObjectiveDeck.OBJECTIVE_COUNT = 3;
        },
        ["special mode"] = () => { GameScenes.PrepareClassicRun(); GLOBALS.SPECIAL_MODE = true; },
        // The cold counts the days there: a resumed day must not be counted again.
        ["Frigo"] = () => { GameScenes.PrepareClassicRun(); GLOBALS.SCENARIO = "Frigo"; CharacterManager.SELECTED_CHARACTER = "Frigo"; },
    };

    // Every character's scenario, as character selection starts it.
    static IEnumerable<(string kind, Action settings)> Scenarios() =>
        global::Nivra.Content.CHARACTERS.Instance.Rows.Select(r => r._name).Where(n => n.Length > 0 && n != "Guy" && n != "Frigo").Distinct()
            .Select(name => ("scenario " + name, (Action)(() =>
            {
                GameScenes.PrepareClassicRun();
                GLOBALS.SCENARIO = name;
                CharacterManager.SELECTED_CHARACTER = name;
            })));

    static SaveRoundTripTests()
    {
        foreach (var (kind, settings) in Scenarios()) RunKinds.TryAdd(kind, settings);
    }

    public static TheoryData<string, int> Runs()
    {
        var data = new TheoryData<string, int>();
        foreach (string kind in RunKinds.Keys)
            foreach (int seed in new[] { 3, 17, 40, 58, 91 })
                data.Add(kind, seed);
        return data;
    }

    // The event in play comes back with its printed prices: a price half paid is asked
    // in full again, so its open prices are the one part of the store that may change.
    static bool ComparedKey(string key) =>
        !key.StartsWith("CURRENTEVENT_COST", StringComparison.Ordinal);

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_saved_anywhere_is_resumed_as_it_was_and_saves_the_same_store(string kind, int seed)
    {
        var choices = new System.Random(seed * 7919);
        var settings = RunKinds[kind];
        var game = TestGame.Table(seed, settings);
        try
        {
            for (int point = 0; point < 8 && !game.RunIsOver; point++)
            {
                // Half the time a careful stretch first, so that later regions are reached too.
                if (choices.Next(2) == 0) game.PlayWell(choices.Next(5, 40));
                game.PlayAtRandom(choices, choices.Next(2, 14));
                if (game.RunIsOver) break;
                string moment = game.StopAtAnAwkwardMoment(choices);
                if (game.RunIsOver) break;
                // A card played or a price paid before the save changes the temperature
                // without a new event: the gauge must come back as it stood.
                if (choices.Next(3) == 0) global::Nivra.Rules.TemperatureManager.Instance()?.AffectTemperature(choices.Next(2) == 0 ? -1 : 1);

                GLOBALS.SAVE_ALL();
                if (game.RunIsOver)
                {
                    // The step the save played first ended the run: it is lost, not saved.
                    Assert.Equal(0, game.Host.Store.GetInt("IS_GAME_SAVED"));
                    break;
                }
                var saved = game.Host.Store.Snapshot();
                string[] seen = game.TableSeen();
                Assert.Equal(1, game.Host.Store.GetInt("IS_GAME_SAVED"));
                // A medium or hard classic run plays its objectives: they are in the save.
                if (kind.StartsWith("classic", StringComparison.Ordinal))
                    Assert.True(saved.TryGetValue("OBJ_1_NAME", out var objective) && objective is string { Length: > 0 },
                        $"{kind}, seed {seed}, save {point}: the objectives were not saved");
                game.Dispose();

                game = TestGame.Resumed(seed + point, new MemoryPreferenceStore(saved));
                game.Host.Advance(1.5f);
                Assert.True(seen.SequenceEqual(game.TableSeen()),
                    $"{kind}, seed {seed}, save {point} ({moment}):\n{string.Join("\n", seen)}\nresumed:\n{string.Join("\n", game.TableSeen())}");
                GLOBALS.SAVE_ALL();
                var again = game.Host.Store.Snapshot();

                Assert.Equal(saved.Keys.Where(ComparedKey).Order(StringComparer.Ordinal), again.Keys.Where(ComparedKey).Order(StringComparer.Ordinal));
                foreach (var (key, value) in saved)
                    if (ComparedKey(key)) Assert.True(Equals(value, again[key]), $"{kind}, seed {seed}, save {point} ({moment}): {key} was {value}, then {again[key]}");
            }
        }
        finally
        {
            game.Dispose();
        }
    }
}
