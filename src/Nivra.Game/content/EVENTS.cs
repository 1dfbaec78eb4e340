/*
 * Builds the fixed list of event cards, one Add call per card, when Instance is first read. The
 * base class maps each name in rowIds to its position and GetRow returns the row at that position,
 * so the enumeration and the Add calls must keep the same order. EVENTSRow splits the list cells:
 * cost and effect at bars, costremoval and effectvalue at commas. A cell with the wrong separator
 * therefore stays one piece.
 */
namespace Nivra.Content;

// The event cards met at each travel. Ids are the keys of pictures and saved cards:
// keep them as spelled (surivalists, mutinery).
public sealed class EVENTS : ContentTable<EVENTSRow, EVENTS.rowIds>
{
    /// <summary>
    /// The members have implicit values from 0 (survivors) to 28 (terror), and each value is the
    /// index of its row. A member inserted in the middle shifts all later ones, so its row must go
    /// in at the same place.
    /// </summary>
    public enum rowIds
    {
        survivors, sanctuary, stone, crate, toolmen, farmers, wolf, priest, pointofview, cannibals,
        loner, surivalists, grizzly, wolfpack, depression, merchants, mutinery, friendly,
        wallbrigade, solitude, rain, blizzard, sun, scholar, psychosis, traverse, zef, bije, terror
    }

    public static EVENTS Instance => NestedEVENTS.instance;

    EVENTS()
    {
        Add(new EVENTSRow("survivors", "survivors", "Survivors", "Survivants", "P", "TRUE", "sS", "1", "trade", "", "1", "0", "human"));
        Add(new EVENTSRow("sanctuary", "sanctuary", "Sanctuary", "Sanctuaire", "P", "FALSE", "Pioche", "1", "trade", "", "1", "0", ""));
        // Costs and removal flags pair up by position: this gives the costs P and M and the flags
        // true and true. The space after the comma does no harm, since the parser trims each flag.
        Add(new EVENTSRow("stone", "stone", "Story Stone", "Pierre", "P|M", "TRUE, TRUE", "killF", "1", "trade", "", "1", "0", ""));
        Add(new EVENTSRow("crate", "crate", "Campsite", "Camp", "S", "FALSE", "dM", "50", "trade", "", "1", "0", ""));
        Add(new EVENTSRow("toolmen", "toolmen", "Toolmakers", "Outilleurs", "P", "TRUE", "sM", "1", "trade", "", "1", "0", "human"));
        Add(new EVENTSRow("farmers", "farmers", "Farmers", "Fermiers", "S", "TRUE", "sP", "2", "trade", "", "1", "0", "human"));
        Add(new EVENTSRow("wolf", "wolf", "Wolf", "Loup", "E", "FALSE", "D", "1", "contest", "", "3", "1", ""));
        Add(new EVENTSRow("priest", "priest", "Priest", "Prêtre", "C|P", "FALSE, TRUE", "PV", "1", "trade", "", "1", "3", ""));
        Add(new EVENTSRow("pointofview", "pointofview", "ViewPoint", "Point de Vue", "M", "TRUE", "Explo", "2", "trade", "", "2", "5", ""));
        Add(new EVENTSRow("cannibals", "cannibals", "Cannibals", "Cannibales", "EE|PP", "FALSE, TRUE", "D", "1", "contest", "", "2", "7", ""));
        Add(new EVENTSRow("loner", "loner", "Survivalist", "Survivaliste", "E|P", "FALSE, TRUE", "D", "1", "contest", "", "2", "9", "human"));
        // Effects and values also pair by position, here D with 1 and R with 3.
        Add(new EVENTSRow("surivalists", "surivalists", "Survivalists", "Survivalistes", "EE|C", "FALSE, FALSE", "D|R", "1, 3", "contest", "", "2", "11", "human"));
        Add(new EVENTSRow("grizzly", "grizzly", "Grizzly", "Grizzly", "EEE", "FALSE", "D|tempup", "1, 1", "contest", "", "1", "13", ""));
        Add(new EVENTSRow("wolfpack", "wolfpack", "Wolf Pack", "Meute", "E", "FALSE", "D", "1", "contest", "turn", "2", "15", ""));
        Add(new EVENTSRow("depression", "depression", "Depression", "Déprime", "C", "FALSE", "F", "3", "contest", "", "2", "17", "moral"));
        Add(new EVENTSRow("merchants", "merchants", "Merchants", "Marchands", "M|C", "TRUE, FALSE", "sP", "1", "trade", "", "1", "19", "human"));
        Add(new EVENTSRow("mutinery", "mutinery", "Mutiny", "Mutinerie", "EE|C", "FALSE, FALSE", "D", "1", "contest", "", "1", "21", "moral"));
        Add(new EVENTSRow("friendly", "friendly", "Friendly Tribe", "Tribu Amicale", "C", "FALSE", "R", "3", "trade", "", "1", "23", "human"));
        Add(new EVENTSRow("wallbrigade", "wallbrigade", "Wall Brigade", "Brigade du Mur", "EEEE|C", "FALSE, FALSE", "D", "2", "contest", "", "2", "25", "human"));
        Add(new EVENTSRow("solitude", "solitude", "Solitude", "Solitude", "SSS|C", "FALSE, FALSE", "F", "1", "contest", "turn", "2", "27", "moral"));
        // Empty cost and removal cells give two empty lists and log nothing, so a weather card has
        // no way to be paid.
        Add(new EVENTSRow("rain", "rain", "Rain", "Pluie", "", "", "tempdown", "1", "weather", "", "2", "29", ""));
        Add(new EVENTSRow("blizzard", "blizzard", "Blizzard", "Blizzard", "", "", "tempdown", "2", "weather", "", "1", "31", ""));
        Add(new EVENTSRow("sun", "sun", "Sunny", "Ensoleillé", "", "", "tempup", "1", "weather", "", "2", "33", ""));
        Add(new EVENTSRow("scholar", "scholar", "Scholar", "Érudit", "C|M", "FALSE, TRUE", "teach", "1", "trade", "", "1", "35", ""));
        Add(new EVENTSRow("psychosis", "psychosis", "Psychosis", "Psychose", "C|PPP", "FALSE, TRUE", "D", "1", "contest", "turn", "1", "37", "moral"));
        // The effect list is empty here but the value list still holds one entry, 1. Code that
        // walks both lists must take its count from the effects. The bije row has the same shape.
        Add(new EVENTSRow("traverse", "traverse", "Traverse", "Traverse", "", "", "", "1", "weather", "killR", "1", "41", "wind"));
        Add(new EVENTSRow("zef", "zef", "Zef", "Zef", "", "", "F", "1", "weather", "turn", "1", "43", "wind"));
        Add(new EVENTSRow("bije", "bije", "Bijé", "Bijé", "", "", "", "1", "weather", "killA", "1", "44", "wind"));
        // This row stands last because terror is the last member of rowIds; its block of 18 plays
        // no part in the order.
        Add(new EVENTSRow("terror", "terror", "Terror", "Terreur", "C", "FALSE", "T", "1", "contest", "", "3", "18", "moral"));
    }

    class NestedEVENTS
    {
        static NestedEVENTS() { }
        internal static readonly EVENTS instance = new();
    }
}
