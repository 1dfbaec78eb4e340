using System.Diagnostics.CodeAnalysis;

namespace Nivra.Presentation;

// Which picture of the game-icons set stands for each card, region, event, objective,
// character and screen icon. The names are those of assets/icons/icons.json, which
// tools/icons/extract-icons.mjs fills from tools/icons/wanted.txt: a name added here
// must be added there too.
public partial class IllustrationBank
{
    // Shown for an id nobody gave a picture: plainly "unknown", never a blank card.
    public const string FALLBACK_ICON = "uncertainty";

    // Survivor cards carry a portrait number after their letter ("S6"); each number
    // gets its own face. The S letter alone is the hooded first one.
    static readonly string[] SurvivorPortraits =
    {
        "hood", "cowled", "monk-face", "dwarf-face", "woman-elf-face", "viking-head",
        "caveman", "nurse-female", "nurse-male", "wizard-face", "witch-face", "bandit",
        "nun-face", "ninja-head", "baby-face", "old-king", "warlock-hood", "horned-helm",
        "doctor-face",
    };

    // The Leader's family ("F0".."F2") and the Recruiter's recruits ("R0", "R1") are
    // survivors too; they start further along the portraits so they differ from the
    // Guide's and the tutorial's.
    const int FamilyPortraitOffset = 6;
    const int RecruitPortraitOffset = 12;

    static readonly Dictionary<string, string> Icons = new(StringComparer.Ordinal)
    {
        // Resource letters, and the same letters as removal costs ("no" + letter).
        ["S"] = "hood",
        ["M"] = "wood-pile",
        ["P"] = "meat",
        ["F"] = "night-sleep",
        ["T"] = "terror",
        ["D"] = "drop",
        ["E"] = "bone-knife",
        ["C"] = "aura",
        ["noS"] = "hood",
        ["noM"] = "wood-pile",
        ["noP"] = "meat",
        ["noE"] = "bone-knife",
        ["noC"] = "aura",
        ["PBlood"] = "steak",

        // Ideas, specialists and pets.
        ["fire"] = "flame",
        ["provisions"] = "knapsack",      // also the Farm objective: both are stored food
        ["cannibal"] = "meat-hook",
        ["transmission"] = "rune-stone",
        ["extractor"] = "fishing-net",
        ["shovel"] = "war-pick",
        ["plantpot"] = "seedling",
        ["tradeexpedition"] = "hiking",
        ["axe"] = "stone-axe",
        ["spear"] = "spear-feather",
        ["refuge"] = "igloo",
        ["torch"] = "torch",
        ["recruit"] = "sing",
        ["tinkerer"] = "hammer-nails",
        ["explorer"] = "spyglass",
        ["trader"] = "two-coins",
        ["botanist"] = "herbs-bundle",
        ["gatherer"] = "basket",
        ["tools"] = "toolbox",
        ["organizer"] = "checklist",
        ["bandages"] = "bandage-roll",
        ["hunt"] = "archer",
        ["dryfood"] = "sausage",
        ["potion"] = "apothecary",
        ["doctor"] = "healing",
        ["bijou"] = "gem-necklace",
        ["trap"] = "wolf-trap",
        ["couple"] = "lovers",
        ["brawler"] = "fist",
        ["debate"] = "discussion",
        ["speak"] = "public-speaker",
        ["dream"] = "dream-catcher",
        ["shaman"] = "tribal-mask",
        ["shortcut"] = "jump-across",     // also the effect code of the same name
        ["oral"] = "talk",
        ["scribe"] = "scroll-quill",
        ["firepriest"] = "fire-silhouette", // also the Priest's character row
        ["clothes"] = "fur-shirt",
        ["blaze"] = "fire-bowl",
        ["incantation"] = "magic-swirl",
        ["frigomancer"] = "ice-spell-cast",
        ["teacher"] = "teacher",
        ["dialogue"] = "conversation",
        ["drugs"] = "spotted-mushroom",
        ["tactician"] = "chess-knight",
        ["steel"] = "metal-bar",
        ["cat"] = "cat",
        ["dog"] = "sitting-dog",
        ["rongeur"] = "mouse",
        ["falcon"] = "eagle-head",
        ["alcohol"] = "brandy-bottle",
        ["distiller"] = "bubbling-flask",
        ["gathering"] = "meeple-group",
        ["forcedmarch"] = "run",
        ["cook"] = "camp-cooking-pot",
        ["talisman"] = "feather-necklace",
        ["courage"] = "lion",

        // Regions.
        ["cliff"] = "sea-cliff",
        ["forest"] = "forest",
        ["hill"] = "hills",
        ["ice"] = "frozen-block",
        ["lake"] = "boat-fishing",
        ["mountain"] = "peaks",
        ["plane"] = "grass",
        ["river"] = "river",
        ["road"] = "horizon-road",
        ["snowyplane"] = "snowing",
        ["subterran"] = "cave-entrance",
        ["swamp"] = "swamp",
        ["toundra"] = "reed",
        ["wood"] = "pine-tree",
        ["nivraforest"] = "dead-wood",
        ["nivramountain"] = "mountaintop",
        ["nivraplane"] = "sunrise",
        ["frozenlake"] = "fishbone",
        ["volcano"] = "volcano",
        ["alabaster"] = "crystal-growth",
        ["thewall"] = "stone-wall",
        ["frozensea"] = "icebergs",

        // Events.
        ["survivors"] = "two-shadows",
        ["sanctuary"] = "greek-temple",
        ["stone"] = "rune-stone",          // the same Story Stone as the idea
        ["crate"] = "forest-camp",
        ["toolmen"] = "anvil",
        ["farmers"] = "farmer",
        ["wolf"] = "wolf-head",
        ["priest"] = "sun-priest",
        ["pointofview"] = "binoculars",
        ["cannibals"] = "gluttonous-smile",
        ["loner"] = "hooded-assassin",
        ["surivalists"] = "dark-squad",
        ["grizzly"] = "bear-head",
        ["wolfpack"] = "wolf-howl",
        ["depression"] = "despair",
        ["merchants"] = "swap-bag",
        ["mutinery"] = "uprising",
        ["friendly"] = "shaking-hands",
        ["wallbrigade"] = "palisade",
        ["solitude"] = "person",
        ["rain"] = "raining",
        ["blizzard"] = "person-in-blizzard",
        ["sun"] = "sun",
        ["scholar"] = "philosopher-bust",
        ["psychosis"] = "divided-spiral",
        ["traverse"] = "wind-slap",
        ["zef"] = "windy-stripes",
        ["bije"] = "crossed-air-flows",
        ["terror"] = "screaming",
        ["theshadow"] = "spectre",
        ["beargod"] = "polar-bear",

        // Objectives (their row ids, and the codes they count).
        ["materials"] = "wood-cabin",
        ["looknivra"] = "ice-iris",
        ["fatigue"] = "person-in-bed",
        ["health"] = "hearts",
        ["kill"] = "bloody-sword",
        ["HP"] = "broken-heart",
        ["K"] = "bloody-sword",

        // Characters: row ids, and the keys that name their portraits.
        ["guy"] = "hiking",
        ["Guy"] = "hiking",
        ["leader"] = "barbarian",
        ["Leader"] = "barbarian",
        ["meditator"] = "meditation",
        ["Meditator"] = "meditation",
        ["animal"] = "paw-heart",
        ["Guide"] = "paw-heart",
        ["hunter"] = "bowman",
        ["Hunter"] = "bowman",
        ["tracker"] = "pikeman",
        ["Tracker"] = "pikeman",
        ["Priest"] = "fire-silhouette",
        ["frigo"] = "icicles-aura",
        ["Frigo"] = "icicles-aura",
        ["skeptic"] = "think",
        ["Skeptic"] = "think",
        ["recruiter"] = "team-upgrade",
        ["Recruiter"] = "team-upgrade",
        ["windtracer"] = "hooded-figure",
        ["WindTracer"] = "hooded-figure",
        ["author"] = "quill-ink",
        ["Author"] = "quill-ink",

        // Effect codes, activation words and event words.
        ["Pioche"] = "card-pickup",
        ["noF"] = "biceps",
        ["killF"] = "biceps",
        ["Explo"] = "compass",
        ["dP"] = "berries-bowl",
        ["dS"] = "magnifying-glass",
        ["dM"] = "axe-in-log",
        ["sP"] = "ham-shank",
        ["sS"] = "two-shadows",
        ["sM"] = "packed-planks",
        ["R"] = "basket",
        ["A"] = "light-bulb",
        ["PV"] = "hearts",
        ["Nivra"] = "whirlwind",
        ["Retenir"] = "brain",
        ["tempup"] = "thermometer-hot",
        ["tempdown"] = "thermometer-cold",
        ["remove"] = "card-burn",
        ["AutoDestruct"] = "card-burn",
        ["teach"] = "open-book",
        ["reroll"] = "rolling-dices",
        ["pet"] = "paw-print",
        ["Travel"] = "fur-boot",
        ["father"] = "feather-necklace",
        ["WIN"] = "trophy",
        ["wall"] = "stone-wall",
        ["trade"] = "trade",
        ["contest"] = "crossed-swords",
        ["weather"] = "sun-cloud",
        ["turn"] = "clockwise-rotation",
        ["killA"] = "cancel",
        ["killR"] = "open-chest",

        // The table's own icons.
        ["storm"] = "whirlwind",
        ["temperature"] = "medical-thermometer",
        ["distance"] = "footsteps",
        ["deck"] = "card-draw",
        ["discard"] = "card-discard",
        ["rest"] = "campfire",
        ["endturn"] = "hourglass",
        ["travel"] = "fur-boot",
        ["trav"] = "fur-boot",
        ["lock"] = "padlock",
        ["legendary"] = "round-star",
        ["special"] = "sparkles",
    };

    // Ids are matched exactly first (the Priest's key "Priest" is not the event
    // "priest"); a wrong letter case still finds a picture rather than the fallback.
    static readonly Dictionary<string, string> IconsAnyCase = BuildAnyCase();
    static readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);

    // Every id with a picture of its own, for the codex and the asset checks.
    public static IReadOnlyCollection<string> Ids => Icons.Keys;

    // Every picture name the bank can answer with, the fallback and portraits included.
    public static IEnumerable<string> IconNames =>
        Icons.Values.Concat(SurvivorPortraits).Append(FALLBACK_ICON).Distinct();

    public static string GetIconName(string id)
    {
        if (TryGetIconName(id, out string name)) return name;
        ReportUnknown(id);
        return FALLBACK_ICON;
    }

    // False (and the fallback picture) for an id nobody gave a picture.
    public static bool TryGetIconName(string id, out string iconName)
    {
        iconName = FALLBACK_ICON;
        if (string.IsNullOrWhiteSpace(id)) return false;
        if (!Icons.TryGetValue(id, out var found) && !TryGetPortrait(id, out found) && !IconsAnyCase.TryGetValue(id, out found))
            return false;
        iconName = found;
        return true;
    }

    // "S6" is survivor portrait 6; "F1" a Leader's family member, "R0" a recruit.
    static bool TryGetPortrait(string id, [NotNullWhen(true)] out string? iconName)
    {
        iconName = null;
        if (id.Length < 2) return false;
        int offset = id[0] switch
        {
            'S' => 0,
            'F' => FamilyPortraitOffset,
            'R' => RecruitPortraitOffset,
            _ => -1,
        };
        if (offset < 0) return false;
        if (!int.TryParse(id.AsSpan(1), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int number))
            return false;
        iconName = SurvivorPortraits[(int)((number + (long)offset) % SurvivorPortraits.Length)];
        return true;
    }

    static Dictionary<string, string> BuildAnyCase()
    {
        var anyCase = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (id, name) in Icons) anyCase.TryAdd(id, name);
        return anyCase;
    }

    // Once per id: a card drawn every frame must not flood the log.
    static void ReportUnknown(string id)
    {
        string key = id ?? "";
        lock (reportedUnknown)
        {
            if (!reportedUnknown.Add(key)) return;
        }
        Debug.LogWarning("No picture for \"" + key + "\"; showing " + FALLBACK_ICON + ".");
    }
}
