/*
 * Builds the fixed table of ideas, specialists and pets, one row per card. The first read of
 * Instance makes the nested holder create the table, whose constructor adds the rows, and each row
 * parses its text cells as it is created. CardInfo.FromActionRow later turns a row into a card
 * that shares the row's effect lists and copies only the removal flags, so code holding such a
 * card must not edit those effect lists.
 */
namespace Nivra.Content;

// The idea, specialist and pet cards. Cells use the card notation: "|" between codes,
// "," between values and flags.
public sealed class ACTIONS : ContentTable<ACTIONSRow, ACTIONS.rowIds>
{
    /// <summary>
    /// The names stand in the same order as the Add calls below and match their ids; keep both in
    /// step when adding a card.
    /// </summary>
    public enum rowIds
    {
        fire, provisions, cannibal, transmission, extractor, shovel, plantpot, tradeexpedition, axe,
        spear, refuge, torch, recruit, tinkerer, explorer, trader, botanist, gatherer, tools,
        organizer, bandages, hunt, dryfood, potion, doctor, bijou, trap, couple, brawler, debate,
        speak, dream, shaman, shortcut, oral, scribe, firepriest, clothes, blaze, incantation,
        frigomancer, teacher, dialogue, drugs, tactician, steel, cat, dog, rongeur, falcon, alcohol,
        distiller, gathering, forcedmarch, cook
    }

    /// <summary>
    /// Reading this is what triggers the holder's static initialization, and so the parsing of the
    /// rows.
    /// </summary>
    public static ACTIONS Instance => NestedACTIONS.instance;

    /// <summary>
    /// Private, so that only the nested holder can create the table. The arguments of a row follow
    /// the ACTIONSRow constructor: texts, buy condition, buy cost with flags, effects with values,
    /// activation with its flag, effects and values, then count and block.
    /// </summary>
    ACTIONS()
    {
        // Read across: costs one M, and the card that pays it is removed; brings Pioche 1;
        // activating costs an M that is not removed and gives Pioche 3; count 4, block 0.
        Add(new ACTIONSRow("fire", "fire", "Fire", "Feu", "", "M", "TRUE", "Pioche", "1", "M", "FALSE", "Pioche", "3", "4", "0"));
        Add(new ACTIONSRow("provisions", "provisions", "Supplies", "Provisions", "", "PP", "TRUE, TRUE", "", "0", "AutoDestruct", "FALSE", "R", "4", "4", "0"));
        // The two removal flags are independent: the S that buys this card is not removed, while
        // activation is flagged for removal.
        Add(new ACTIONSRow("cannibal", "cannibal", "Cannibalism", "Cannibalisme", "", "S", "FALSE", "", "0", "S", "TRUE", "sP", "2", "1", "0"));
        Add(new ACTIONSRow("transmission", "transmission", "Story Stone", "Pierre-Histoire", "", "M", "TRUE", "", "0", "AutoDestruct", "FALSE", "noF", "1", "2", "0"));
        // A dP value below 100 is a single try, so 50 means ChanceTries 1 and ChanceOf 50.
        Add(new ACTIONSRow("extractor", "extractor", "Extractor", "Extracteur", "", "MM", "TRUE, TRUE", "dP", "50", "M", "FALSE", "sP", "1", "3", "0"));
        Add(new ACTIONSRow("shovel", "shovel", "Pickaxe", "Pelle-pioche", "", "M", "TRUE", "dP", "25", "S", "FALSE", "sP", "1", "2", "0"));
        Add(new ACTIONSRow("plantpot", "plantpot", "Plant Pot", "Plante en Pot", "", "PMM", "TRUE, TRUE, TRUE", "sP", "1", "", "FALSE", "", "", "2", "0"));
        // Flags pair with cost letters by position. Paying a P finds index 1, reports removal, and
        // deletes both letter and flag, which leaves "SP" with FALSE, TRUE.
        Add(new ACTIONSRow("tradeexpedition", "tradeexpedition", "Expedition", "Expédition", "", "SPP", "FALSE, TRUE, TRUE", "", "1", "AutoDestruct", "FALSE", "sM", "3", "2", "0"));
        // Codes and values pair by position too: activation gives E with 1 and sM with 2, so
        // reordering one list means reordering the other.
        Add(new ACTIONSRow("axe", "axe", "Cleaver", "Hachereau", "", "M", "TRUE", "dM", "25", "AutoDestruct", "FALSE", "E|sM", "1, 2", "3", "1"));
        Add(new ACTIONSRow("spear", "spear", "Assegai", "Sagaie", "", "M", "TRUE", "E", "1", "AutoDestruct", "FALSE", "E", "2", "4", "2"));
        Add(new ACTIONSRow("refuge", "refuge", "Shelter", "Abri", "", "MM", "TRUE, TRUE", "noF", "1", "M", "FALSE", "noF", "2", "3", "3"));
        Add(new ACTIONSRow("torch", "torch", "Torch", "Torche", "", "M", "TRUE", "Explo", "1", "M", "TRUE", "Explo", "2", "3", "4"));
        // Activation "F" is not a fatigue to pay: the activation is free and adds a fatigue card.
        Add(new ACTIONSRow("recruit", "recruit", "Singer", "Chanteur", "", "SP", "TRUE, TRUE", "S", "1", "F", "FALSE", "dS", "75", "2", "5"));
        // 350 packs two numbers: 350 / 100 gives 3 tries and 350 % 100 gives a chance of 50.
        Add(new ACTIONSRow("tinkerer", "tinkerer", "Tinkerer", "Bricoleur", "", "SP", "TRUE, TRUE", "S", "1", "F", "FALSE", "dM", "350", "1", "6"));
        Add(new ACTIONSRow("explorer", "explorer", "Explorer", "Explorateur", "", "SP", "TRUE, TRUE", "S", "1", "P", "TRUE", "Explo", "2", "2", "7"));
        Add(new ACTIONSRow("trader", "trader", "Trader", "Commerçant", "", "SP", "TRUE, TRUE", "S", "1", "F", "FALSE", "sM", "1", "1", "8"));
        Add(new ACTIONSRow("botanist", "botanist", "Picker", "Cueilleur", "", "SP", "TRUE, TRUE", "S", "1", "F", "FALSE", "dP", "350", "2", "9"));
        Add(new ACTIONSRow("gatherer", "gatherer", "Gatherer", "Ramasseur", "", "SP", "TRUE, TRUE", "S", "1", "F", "FALSE", "R", "3", "1", "10"));
        Add(new ACTIONSRow("tools", "tools", "Tools", "Outils", "", "SMM", "FALSE, TRUE, TRUE", "M", "2", "", "FALSE", "", "1", "3", "11"));
        Add(new ACTIONSRow("organizer", "organizer", "Organizer", "Organisateur", "", "SP", "TRUE, TRUE", "S", "1", "F", "FALSE", "Pioche", "3", "1", "12"));
        Add(new ACTIONSRow("bandages", "bandages", "Bandages", "Bandages", "", "MM", "TRUE, TRUE", "", "0", "AutoDestruct", "FALSE", "PV", "1", "2", "13"));
        Add(new ACTIONSRow("hunt", "hunt", "Hunter", "Chasseur", "", "SP", "TRUE, TRUE", "S", "1", "E", "FALSE", "sP", "2", "2", "14"));
        Add(new ACTIONSRow("dryfood", "dryfood", "Dry Food", "Viande séchée", "", "SPP", "FALSE, TRUE, TRUE", "P", "2", "", "FALSE", "", "1", "3", "15"));
        Add(new ACTIONSRow("potion", "potion", "Ointment", "Onguent", "", "PP", "TRUE, TRUE", "", "0", "AutoDestruct", "FALSE", "PV", "1", "4", "16"));
        Add(new ACTIONSRow("doctor", "doctor", "Healer", "Guérisseur", "", "SP", "TRUE, TRUE", "S", "1", "P", "TRUE", "PV", "1", "1", "17"));
        Add(new ACTIONSRow("bijou", "bijou", "Bijou", "Bijou", "", "M", "TRUE", "", "0", "AutoDestruct", "FALSE", "C", "1", "2", "18"));
        Add(new ACTIONSRow("trap", "trap", "Trap", "Piège", "", "M", "TRUE", "dP", "25", "AutoDestruct", "FALSE", "E", "2", "3", "19"));
        // GetResourceCount("S") finds S in the effects and returns its value, so this single card
        // counts as two survivors.
        Add(new ACTIONSRow("couple", "couple", "Couple", "Couple", "", "SSP", "TRUE, TRUE, TRUE", "S", "2", "", "FALSE", "", "1", "2", "20"));
        Add(new ACTIONSRow("brawler", "brawler", "Brawler", "Combattant", "", "SP", "TRUE, TRUe", "S", "1", "F", "FALSE", "E", "1", "2", "21"));
        Add(new ACTIONSRow("debate", "debate", "Debate Leader", "Meneur de Débat", "", "SP", "TRUE, TRUE", "S", "1", "F", "FALSE", "A|C", "2, 1", "1", "22"));
        // With two codes, GetResource returns the first resource code in list order, here S; the
        // charisma is still found by GetResourceCount("C"), which returns 1.
        Add(new ACTIONSRow("speak", "speak", "Speaker", "Parleur", "", "SPP", "TRUE, TRUE, TRUE", "S|C", "1, 1", "", "FALSE", "", "1", "1", "23"));
        Add(new ACTIONSRow("dream", "dream", "Trance", "Transe", "", "SS", "FALSE, FALSE", "", "0", "P", "TRUE", "R|Explo|Pioche", "3, 2, 3", "1", "24"));
        Add(new ACTIONSRow("shaman", "shaman", "Shaman", "Shamane", "", "SP", "TRUE, TRUE", "S", "1", "P", "TRUE", "Nivra", "1", "1", "25"));
        Add(new ACTIONSRow("shortcut", "shortcut", "Shortcut", "Raccourci", "", "SS", "FALSE, FALSE", "", "0", "AutoDestruct", "FALSE", "shortcut", "1", "1", "26"));
        Add(new ACTIONSRow("oral", "oral", "Oral Transmission", "Transmission Orale", "", "S", "FALSE", "", "0", "AutoDestruct", "FALSE", "Retenir", "1", "2", "27"));
        Add(new ACTIONSRow("scribe", "scribe", "Scribe", "Scribe", "", "SP", "TRUE, TRUE", "S", "1", "F", "FALSE", "Retenir", "1", "1", "28"));
        // Block numbers do not follow row order: 31 here comes before 29 and 30.
        Add(new ACTIONSRow("firepriest", "firepriest", "Fire Priest", "Prêtre-Feu", "", "SP", "TRUE, TRUE", "S", "1", "P", "TRUE", "tempup", "1", "2", "31"));
        Add(new ACTIONSRow("clothes", "clothes", "Clothes", "Vêtements", "", "SSMM", "FALSE, FALSE, TRUE, TRUE", "tempup", "1", "", "FALSE", "", "1", "2", "29"));
        Add(new ACTIONSRow("blaze", "blaze", "Blaze", "Brasier", "", "MM", "TRUE, TRUE", "", "0", "AutoDestruct", "FALSE", "tempup", "2", "2", "30"));
        // The activation cost is a word, not a letter; the same text "tempdown" is also an effect
        // code, so its column decides which one it is.
        Add(new ACTIONSRow("incantation", "incantation", "Incantation", "Incantation", "", "SS", "FALSE, FALSE", "", "0", "tempdown", "FALSE", "noF", "2", "1", "32"));
        Add(new ACTIONSRow("frigomancer", "frigomancer", "Frigomancer", "Frigomancien", "", "SP", "TRUE, TRUE", "S", "1", "tempdown", "FALSE", "R", "3", "2", "33"));
        Add(new ACTIONSRow("teacher", "teacher", "Teacher", "Enseignant", "", "SPP", "TRUE, TRUE, TRUE", "S", "1", "P", "TRUE", "teach", "1", "1", "36"));
        Add(new ACTIONSRow("dialogue", "dialogue", "Dialogue", "Dialogue", "", "SS", "FALSE, FALSE", "", "0", "AutoDestruct", "FALSE", "reroll", "1", "2", "37"));
        Add(new ACTIONSRow("drugs", "drugs", "Drugs", "Drogues", "", "MPPP", "TRUE, TRUE, TRUE, TRUE", "PV", "1", "", "FALSE", "", "", "2", "38"));
        Add(new ACTIONSRow("tactician", "tactician", "Tactician", "Tacticien", "", "SPP", "TRUE, TRUE, TRUE", "S", "1", "P", "TRUE", "reroll", "1", "1", "39"));
        Add(new ACTIONSRow("steel", "steel", "Steel", "Acier", "", "MM", "TRUE, TRUE", "E", "2", "", "FALSE", "", "", "2", "40"));
        // Pets need "pet" as their first effect code, because FromActionRow tests only index 0. It
        // then gives the card an empty buy cost and null flags, ignoring the flag cell here, and
        // IsToBuy is false for it because the cost has no letters.
        Add(new ACTIONSRow("cat", "cat", "Cat", "Chat", "", "", "FALSE", "pet", "1", "P", "FALSE", "noF|Pioche", "1, 2", "1", "10"));
        Add(new ACTIONSRow("dog", "dog", "Dog", "Chien", "", "", "FALSE", "pet", "1", "S", "FALSE", "E|dP", "1, 50", "1", "12"));
        Add(new ACTIONSRow("rongeur", "rongeur", "Snow Mouse", "Souris des Neiges", "", "", "FALSE", "pet", "1", "P", "FALSE", "C|dM", "1, 50", "1", "13"));
        Add(new ACTIONSRow("falcon", "falcon", "Falcon", "Faucon", "", "", "FALSE", "pet", "1", "P", "TRUE", "Explo|R", "2, 2", "1", "14"));
        Add(new ACTIONSRow("alcohol", "alcohol", "Alcohol", "Alcool", "", "PM", "TRUE, TRUE", "", "0", "AutoDestruct", "FALSE", "remove", "2", "2", "41"));
        Add(new ACTIONSRow("distiller", "distiller", "Distiller", "Distilleur", "", "SP", "TRUE, TRUE", "S", "1", "P", "TRUE", "remove", "1", "1", "42"));
        Add(new ACTIONSRow("gathering", "gathering", "Gathering", "Assemblée", "", "SS", "FALSE, FALSE", "", "0", "AutoDestruct", "FALSE", "Pioche", "4", "3", "0"));
        Add(new ACTIONSRow("forcedmarch", "forcedmarch", "Forced March", "Marche Forcée", "", "SPP", "FALSE, TRUE, TRUE", "", "0", "F", "FALSE", "Pioche", "3", "2", "5"));
        Add(new ACTIONSRow("cook", "cook", "Cook", "Cuistot", "", "SP", "TRUE, TRUE", "S", "1", "P", "TRUE", "noF", "2", "1", "6"));
    }

    /// <summary>
    /// The runtime runs a type's static initialization once, even with several threads, so the
    /// table needs no lock of its own.
    /// </summary>
    class NestedACTIONS
    {
        /// <summary>
        /// Keep this empty constructor: without it the runtime may build the table earlier than the
        /// first read of Instance.
        /// </summary>
        static NestedACTIONS() { }
        /// <summary>
        /// Nesting is what lets this call reach the private constructor.
        /// </summary>
        internal static readonly ACTIONS instance = new();
    }
}
