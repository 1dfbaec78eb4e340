namespace Nivra.Cards;

// The shared card notation: resource letters, activation cost words, effect codes and
// event words, as they appear in the tables, the rules and the save strings.
public static class Notation
{
    // Resource letters.
    public const string SURVIVOR = "S";
    public const string MATERIAL = "M";
    public const string FOOD = "P";
    public const string FATIGUE = "F";
    public const string TERROR = "T";
    public const string DEATH = "D";
    public const string ATTACK = "E";
    public const string CHARISMA = "C";

    // Ids of basic resource cards that are not their letter.
    public const string BLOOD_FOOD_ID = "PBlood";

    // Activation cost words besides the resource letters (and "F", a free activation
    // that adds a fatigue card).
    public const string ACT_TEMPDOWN = "tempdown";
    public const string ACT_AUTODESTRUCT = "AutoDestruct";

    // Buy condition.
    public const string BUY_NIVRA = "nivra";

    // Effect codes. The resource letters double as codes: "S", "M", "P", "E" stand for
    // that many units, "C" is charisma on the event, "D" a damage, "F"/"T" add fatigue.
    public const string PIOCHE = "Pioche";
    public const string DRAW_RESOURCES = "R";
    public const string ADD_SURVIVOR = "sS", ADD_MATERIAL = "sM", ADD_FOOD = "sP";
    public const string CHANCE_SURVIVOR = "dS", CHANCE_MATERIAL = "dM", CHANCE_FOOD = "dP";
    public const string ADD_IDEAS = "A";
    public const string NIVRA = "Nivra";
    public const string HEALTH = "PV";
    public const string SHORTCUT = "shortcut";
    public const string EXPLORE = "Explo";
    public const string RETENIR = "Retenir";
    public const string TEACH = "teach";
    public const string PET = "pet";
    public const string KILL_FATIGUE = "killF", NO_FATIGUE = "noF";
    public const string REMOVE = "remove";
    public const string TRAVEL = "Travel";
    public const string WIN = "WIN";
    public const string FATHER = "father";
    public const string TEMP_UP = "tempup", TEMP_DOWN = "tempdown";
    public const string REROLL = "reroll";
    public const string CANNIBAL = "cannibal";

    // Event words.
    public const string TRADE = "trade", CONTEST = "contest", WEATHER = "weather";
    public const string SPECIAL_TURN = "turn", SPECIAL_KILL_RESOURCES = "killR", SPECIAL_KILL_IDEAS = "killA";
    public const string SUBTYPE_HUMAN = "human", SUBTYPE_MORAL = "moral", SUBTYPE_WIND = "wind";

    // Region specials.
    public const string REGION_WALL = "wall";

    public static bool IsChanceDraw(string code) =>
        code is CHANCE_SURVIVOR or CHANCE_MATERIAL or CHANCE_FOOD;

    // A chance draw's value is tries × 100 + chance; below 100 it is a single try.
    public static int ChanceTries(int value) => value < 100 ? 1 : value / 100;
    public static int ChanceOf(int value) => value % 100;

    // The resource a sure or chance draw brings: "sM" and "dM" both give "M".
    public static string DrawnResource(string code) =>
        code is { Length: 2 } && (code[0] == 's' || code[0] == 'd') && code[1] is 'S' or 'M' or 'P'
            ? code.Substring(1)
            : "";
}
