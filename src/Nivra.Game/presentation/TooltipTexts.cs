/*
 * Turns a spot's kind into one finished sentence. For picks the live numbers by kind from the
 * decks, counters and managers of the table, and Format puts them into the English or French
 * template. An empty string means there is nothing to say, and Tooltip.Show then leaves its box
 * hidden. Tooltip asks once, as the box opens, so the numbers are those of that moment and do not
 * change while the box stays up.
 */
using Nivra.Content;
using Nivra.Decks;
using Nivra.Rules;

namespace Nivra.Presentation;

// What each counter, pile, button and power of the table says when the pointer rests on
// it: what it is and the number behind it, in the player's language.
public static class TooltipTexts
{
    /// <summary>
    /// These must stay constants with distinct values, because For uses many of them as case
    /// labels. A spot's kind has to equal one of them exactly, case included, to get any words.
    /// </summary>
    public const string HEALTH = "health", TEMPERATURE = "temperature", STORM = "storm", DECK = "deck", DISCARD = "discard",
        IDEAS = "ideas", IDEA_DISCARD = "ideadiscard", SUPPLY = "supply", SUPPLY_DISCARD = "supplydiscard", REGIONS = "regions",
        CROSSED = "crossed", EVENTS = "events", EVENTS_PAST = "eventspast", END_TURN = "endturn", TRAVEL = "travel", REST = "rest",
        OPTIONS = "options", LOOK_DISCARD = "lookdiscard", POWER = "power", STOCK = "stock", PETS = "pets",
        HEALTH_FOR_CARDS = "healthforcards";

    /// <summary>
    /// Both languages of an entry take the same values in the same order, so a placeholder added to
    /// one sentence needs its value passed in For. A value too many is ignored by string.Format,
    /// but a placeholder without a value throws a FormatException.
    /// </summary>
    static readonly Dictionary<string, (string en, string fr)> Texts = new(StringComparer.Ordinal)
    {
        [HEALTH] = ("Health: {0} of {1}. A damage takes one point; at 0 the run is lost.",
            "Santé : {0} sur {1}. Une blessure retire un point ; à 0, la partie est perdue."),
        [TEMPERATURE] = ("Temperature: {0}. You draw {1} cards each turn.",
            "Température : {0}. Vous piochez {1} cartes à chaque tour."),
        [STORM] = ("The Nivra is {0} steps behind. It comes one step closer each turn and falls one back at each travel. At 0 it takes the band.",
            "La Nivra est à {0} pas. Elle avance d’un pas à chaque tour et recule d’un pas à chaque voyage. À 0, elle emporte la bande."),
        [DECK] = ("Your deck: {0} cards left to draw.", "Votre paquet : encore {0} cartes à piocher."),
        [DISCARD] = ("Discard pile: {0} cards. They are shuffled back into your deck when it runs out. Click to look through them.",
            "Défausse : {0} cartes. Elles reviennent dans votre paquet quand il est vide. Cliquez pour les parcourir."),
        [IDEAS] = ("Ideas: {0} left to come.", "Idées : encore {0} à venir."),
        [IDEA_DISCARD] = ("Ideas gone: {0}. They come back when the ideas run out.", "Idées parties : {0}. Elles reviennent quand les idées sont épuisées."),
        [SUPPLY] = ("Resources: {0} cards. Send a Survivor here to scavenge one.", "Ressources : {0} cartes. Envoyez-y un Survivant pour en récupérer une."),
        [SUPPLY_DISCARD] = ("Resources used: {0}.", "Ressources utilisées : {0}."),
        [REGIONS] = ("Regions ahead: {0}.", "Régions à venir : {0}."),
        [CROSSED] = ("Regions crossed: {0}.", "Régions traversées : {0}."),
        [EVENTS] = ("Events to come: {0}.", "Événements à venir : {0}."),
        [EVENTS_PAST] = ("Events past: {0}.", "Événements passés : {0}."),
        [END_TURN] = ("End the turn (Space): your hand is discarded and {0} new cards are drawn. The Nivra comes one step closer.",
            "Finir le tour (Espace) : votre main est défaussée et {0} nouvelles cartes sont piochées. La Nivra avance d’un pas."),
        [TRAVEL] = ("Travel on (T): the next region is laid and the Nivra falls one step back.",
            "Voyager (T) : la région suivante est posée et la Nivra recule d’un pas."),
        [REST] = ("Rest (R): your Terror and Fatigue cards are thrown away, then a new turn begins.",
            "Se reposer (R) : vos cartes Terreur et Fatigue sont jetées, puis un nouveau tour commence."),
        [OPTIONS] = ("Options (Escape).", "Options (Échap)."),
        [LOOK_DISCARD] = ("Look through the discard pile: {0} cards.", "Parcourir la défausse : {0} cartes."),
        [POWER] = ("Power: pay {0} to get {1}.", "Pouvoir : payez {0} pour obtenir {1}."),
        [STOCK] = ("Stock: the resources you own, deck, hand and discard together.", "Réserve : les ressources que vous possédez, paquet, main et défausse réunis."),
        [PETS] = ("Pets: {0} in your cards.", "Animaux : {0} dans vos cartes."),
        [HEALTH_FOR_CARDS] = ("One point of health for three resource cards.", "Un point de santé contre trois cartes Ressource."),
    };

    /// <summary>
    /// The language is read on each call, so a change of language shows in the next text built. A
    /// null or unknown kind gives an empty string instead of an exception.
    /// </summary>
    public static string Format(string kind, params object[] values)
    {
        if (!Texts.TryGetValue(kind ?? "", out var text)) return "";
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, Language.IsFrench ? text.fr : text.en, values);
    }

    // The words for that spot as the table stands now; empty when it has nothing to say.
    public static string For(TooltipSpot spot)
    {
        if (spot == null) return "";
        switch (spot.kind)
        {
            // Health, temperature and storm stay silent when their object is absent, since a
            // made-up 0 would read as a lost run or a real temperature.
            case HEALTH:
                var health = Health.Instance();
                return health == null ? "" : Format(HEALTH, health.HP, health.MaxHp);
            case TEMPERATURE:
                var temperature = TemperatureManager.Instance();
                return temperature == null ? "" : Format(TEMPERATURE, Signed(TemperatureManager.TEMPERATURE), temperature.GetHandSize());
            case STORM:
                // Qualified because the bare name Nivra would mean the root namespace here, not
                // the class.
                var storm = Rules.Nivra.Instance();
                return storm == null ? "" : Format(STORM, storm.TIME_BEFORE_NIVRA);
            // From here on a missing pile counts as 0 cards: the ?. skips the whole chain, Count
            // included, and ?? supplies the number.
            case DECK: return Format(DECK, PlayerDeck.Instance()?.CARDS.Count ?? 0);
            case DISCARD: return Format(DISCARD, DiscardPile.Instance()?.DISCARDED.Count ?? 0);
            // The same count as DISCARD, with the words for the button instead of those for the
            // pile.
            case LOOK_DISCARD: return Format(LOOK_DISCARD, DiscardPile.Instance()?.DISCARDED.Count ?? 0);
            case IDEAS: return Format(IDEAS, ActionDeck.Instance()?.CARDS.Count ?? 0);
            case IDEA_DISCARD: return Format(IDEA_DISCARD, ActionDiscard.Instance()?.DISCARDED.Count ?? 0);
            case SUPPLY: return Format(SUPPLY, ResourceDeck.Instance()?.CARDS.Count ?? 0);
            case SUPPLY_DISCARD: return Format(SUPPLY_DISCARD, ResourcesDiscard.Instance()?.DISCARDED.Count ?? 0);
            case REGIONS: return Format(REGIONS, PlaceDeck.Instance()?.CARDS.Count ?? 0);
            case CROSSED: return Format(CROSSED, PlaceDiscard.Instance()?.DISCARDED.Count ?? 0);
            case EVENTS: return Format(EVENTS, EventDeck.Instance()?.CARDS.Count ?? 0);
            case EVENTS_PAST: return Format(EVENTS_PAST, EventDiscard.Instance()?.DISCARDED.Count ?? 0);
            // Without a temperature manager the base hand size stands in, so the sentence still
            // names a number.
            case END_TURN: return Format(END_TURN, TemperatureManager.Instance()?.GetHandSize() ?? Hand.BASE_HAND_SIZE);
            case PETS: return Format(PETS, PetCount.Instance()?.currentPet ?? 0);
            case POWER:
                // The power is read from the spot's own object, so a spot of this kind needs a
                // CharacterPower beside it to say anything.
                var power = spot.GetComponent<CharacterPower>();
                if (power == null) return "";
                string effect = Localization.GetLockText(power.Effect);
                // The amount is written only from 2 up: a value of 3 gives "3 " and the effect's
                // name, a value of 1 the name alone.
                if (power.Value > 1) effect = power.Value + " " + effect;
                return Format(POWER, Localization.GetLockText(power.Cost), effect);
            // Serves the kinds whose sentence has no placeholder, such as TRAVEL, REST, OPTIONS,
            // STOCK and HEALTH_FOR_CARDS. A new kind with a {0} needs a case of its own above, or
            // Format would throw here.
            default: return Format(spot.kind);
        }
    }

    /// <summary>
    /// 3 becomes "+3", 0 stays "0" and -2 stays "-2".
    /// </summary>
    static string Signed(int value) => value > 0 ? "+" + value : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
