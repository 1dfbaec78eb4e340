/*
 * Stores the titles and paragraphs of the help pages in English and French, built once when
 * Instance is first read. HelpPages makes a key from the page number, asks this table for the row
 * and picks the language. The base class turns the key into a position through rowIds, so the rows
 * must be added in exactly the order of the enumeration. The rules and numbers in the paragraphs
 * are plain text, so a change to the game's rules has to be carried into both languages by hand.
 */
namespace Nivra.Content;

// The help pages: page N shows title N and the paragraphs expl(2N) and expl(2N + 1).
public sealed class EXPLANATIONS : ContentTable<EXPLANATIONSRow, EXPLANATIONS.rowIds>
{
    /// <summary>
    /// The 13 titles take the values 0 to 12 and the 26 paragraphs 13 to 38, so expl N sits at
    /// position 13 + N. A new page needs one title after title12 and two paragraphs at the end,
    /// rows at the matching places, and a higher HelpPages.MaxPage. The new title moves each
    /// paragraph up by one, which does no harm as long as the rows move with the names.
    /// </summary>
    public enum rowIds
    {
        title0, title1, title2, title3, title4, title5, title6, title7, title8, title9, title10, title11,
        title12, expl0, expl1, expl2, expl3, expl4, expl5, expl6, expl7, expl8, expl9, expl10, expl11,
        expl12, expl13, expl14, expl15, expl16, expl17, expl18, expl19, expl20, expl21, expl22, expl23,
        expl24, expl25
    }

    /// <summary>
    /// Reading this property is what triggers the build; later reads return the same table, whose
    /// rows are shared between callers.
    /// </summary>
    public static EXPLANATIONS Instance => NestedEXPLANATIONS.instance;

    /// <summary>
    /// Add checks neither the id nor the position. If two rows were swapped, GetRow would return
    /// the wrong text without logging anything; if one were left out, the later keys would each get
    /// the text of their successor and the last key would find no row. The texts are only trimmed,
    /// not split, so commas and bars can be used freely in them.
    /// </summary>
    EXPLANATIONS()
    {
        Add(new EXPLANATIONSRow("title0", "Objective", "Objectif"));
        Add(new EXPLANATIONSRow("title1", "Nivra", "Nivra"));
        // The counters such as 1/3 are typed into the titles. Adding or removing a page of this
        // group means correcting each title of the group in both languages.
        Add(new EXPLANATIONSRow("title2", "Resources 1/3", "Ressources 1/3"));
        Add(new EXPLANATIONSRow("title3", "Resources 2/3", "Ressources 2/3"));
        Add(new EXPLANATIONSRow("title4", "Resources 3/3", "Ressources 3/3"));
        Add(new EXPLANATIONSRow("title5", "Actions 1/2", "Actions 1/2"));
        Add(new EXPLANATIONSRow("title6", "Actions 2/2", "Actions 2/2"));
        Add(new EXPLANATIONSRow("title7", "Events 1/2", "Événements 1/2"));
        Add(new EXPLANATIONSRow("title8", "Events 2/2", "Événements 2/2"));
        Add(new EXPLANATIONSRow("title9", "Idea cards", "Cartes Idée"));
        Add(new EXPLANATIONSRow("title10", "Temperature", "Température"));
        Add(new EXPLANATIONSRow("title11", "Terror cards", "Cartes Terreur"));
        Add(new EXPLANATIONSRow("title12", "Pets", "Animaux"));
        // The paragraphs start here, at position 13, right after title12. Page 0 shows this one
        // and the next.
        Add(new EXPLANATIONSRow("expl0",
            "Lead your band across the frozen land to the Refuge. Each Region card asks for Material, Food and Survivors: use your Resource cards on it until its needs are met, then Travel to the next Region.",
            "Menez votre groupe à travers les terres gelées jusqu’au Refuge. Chaque carte Région demande des Matériaux, de la Nourriture et des Survivants : déposez-y vos cartes Ressource jusqu’à ce que ses besoins soient remplis, puis Voyagez vers la Région suivante."));
        // The limit of three Terror cards is stated again in expl23, so the two texts must change
        // together.
        Add(new EXPLANATIONSRow("expl1",
            "A Classic game is won when the last Region is crossed. At Fair and Hard difficulty, objective cards lie on the table: completing one of them (both at Hard) wins at once. You lose if the Nivra catches you, if your Health Points run out, or if three Terror cards are in your hand.",
            "Une partie classique est gagnée quand la dernière Région est traversée. En difficulté « Moyen » et « Difficile », des cartes objectif sont posées sur la table : en accomplir une (les deux en « Difficile ») fait gagner aussitôt. Vous perdez si le Nivra vous rattrape, si vos Points de Vie s’épuisent, ou si trois cartes Terreur sont dans votre main."));
        Add(new EXPLANATIONSRow("expl2",
            "The Nivra is the lethal storm that follows the band. Its counter shows how far behind you it still is: every turn you end in a Region brings it one step closer.",
            "Le Nivra est la tempête mortelle qui suit le groupe. Son compteur indique la distance qui vous en sépare encore : chaque tour terminé dans une Région le rapproche d’un pas."));
        // Second paragraph of page 1, since 2 * 1 + 1 = 3. The limit of 8 steps is written in both
        // languages.
        Add(new EXPLANATIONSRow("expl3",
            "Every Travel puts one more step between you and the storm, up to 8. When the counter reaches zero, the Nivra swallows the band and the game is lost. A few cards can push it back.",
            "Chaque Voyage met un pas de plus entre vous et la tempête, jusqu’à 8. Quand le compteur atteint zéro, le Nivra engloutit le groupe et la partie est perdue. Quelques cartes peuvent le repousser."));
        Add(new EXPLANATIONSRow("expl4",
            "Survivors, Material and Food are the basic Resources. Play one from your hand, then choose its target: the Region, the Event, an Idea to buy, or a card whose Activation Cost it pays.",
            "Les Survivants, les Matériaux et la Nourriture sont les Ressources de base. Jouez-en une de votre main, puis choisissez sa cible : la Région, l’Événement, une Idée à acheter, ou une carte dont elle paie le coût d’activation."));
        Add(new EXPLANATIONSRow("expl5",
            "Resources placed on a Region stay locked under it until you leave. When you Travel, they return to your discard pile with the rest of your hand, and will be drawn again later.",
            "Les Ressources déposées sur une Région y restent bloquées jusqu’à votre départ. Quand vous Voyagez, elles retournent dans votre défausse avec le reste de votre main, et vous les piocherez à nouveau plus tard."));
        Add(new EXPLANATIONSRow("expl6",
            "Scavenging: play a Survivor on the Resource deck to draw one of its cards into your hand. It is the simplest way to find Survivors, Food and Material.",
            "Fouiller : jouez un Survivant sur la pioche des Ressources pour ajouter l’une de ses cartes à votre main. C’est le moyen le plus simple de trouver des Survivants, de la Nourriture et des Matériaux."));
        Add(new EXPLANATIONSRow("expl7",
            "But the land is cruel: you may bring back a Fatigue card, and if you draw Death, the Survivor who went scavenging is lost for good.",
            "Mais la terre est cruelle : vous pouvez ramener une carte Fatigue, et si vous tirez la Mort, le Survivant parti fouiller est perdu pour de bon."));
        // Page 4 begins here, as 2 * 4 = 8, under the title "Resources 3/3", although the subject
        // is Damage and Health Points.
        Add(new EXPLANATIONSRow("expl8",
            "A Damage must always be paid: for each point of it, sacrifice a Survivor or a pet from your hand, or lose one Health Point.",
            "Un Dégât doit toujours être payé : pour chacun de ses points, sacrifiez un Survivant ou un animal de votre main, ou perdez un Point de Vie."));
        // The starting 4 Health Points are a literal in each language.
        Add(new EXPLANATIONSRow("expl9",
            "The band starts with 4 Health Points and dies when none are left. Some Ideas and Events heal it, and some character powers cost Health Points.",
            "Le groupe commence avec 4 Points de Vie et meurt quand il n’en reste plus. Certaines Idées et certains Événements le soignent, et certains pouvoirs de personnage coûtent des Points de Vie."));
        // The single new Idea per turn is mentioned again in expl18.
        Add(new EXPLANATIONSRow("expl10",
            "END TURN discards your hand and draws a new one. The Nivra comes one step closer, and a new Idea joins the offer.",
            "FIN DU TOUR défausse votre main et en pioche une nouvelle. Le Nivra se rapproche d’un pas, et une nouvelle Idée rejoint l’offre."));
        Add(new EXPLANATIONSRow("expl11",
            "REST takes your whole turn: every Fatigue and Terror card in your hand is removed, then a new turn begins. You can only Rest before playing any card of the turn.",
            "Le REPOS prend tout votre tour : toutes les cartes Fatigue et Terreur de votre main sont retirées, puis un nouveau tour commence. Vous ne pouvez vous reposer qu’avant d’avoir joué la moindre carte du tour."));
        Add(new EXPLANATIONSRow("expl12",
            "When the needs of the Region are all met, TRAVEL becomes available. Travelling discards your hand and the Ideas left in the offer, and pushes the Nivra one step back.",
            "Quand tous les besoins de la Région sont remplis, VOYAGER devient possible. Voyager défausse votre main et les Idées restées dans l’offre, et repousse le Nivra d’un pas."));
        // The two new Ideas on arrival are also stated in expl18; a change to that number touches
        // both paragraphs.
        Add(new EXPLANATIONSRow("expl13",
            "A Contest left undefeated strikes as you leave. After a short walk, a new Region, a new Event, two new Ideas and a new hand are waiting for you.",
            "Un Affrontement resté invaincu frappe à votre départ. Après une courte marche, une nouvelle Région, un nouvel Événement, deux nouvelles Idées et une nouvelle main vous attendent."));
        Add(new EXPLANATIONSRow("expl14",
            "Each Region comes with an Event. A Trade offers a reward for a price: pay one of its prices, card by card, to receive the reward. The price then comes back, and you may trade again.",
            "Chaque Région arrive avec un Événement. Un Échange offre une récompense contre un prix : payez l’un de ses prix, carte par carte, pour recevoir la récompense. Le prix revient ensuite, et vous pouvez échanger à nouveau."));
        // The statement that weather has no price agrees with the EVENTS table, where the rows of
        // type weather have an empty cost cell. Giving one of them a cost would make this text
        // wrong.
        Add(new EXPLANATIONSRow("expl15",
            "A barred icon in a price means the card paid is REMOVED from your deck. Weather Events have no price: they change the temperature or the rules for as long as they last.",
            "Une icône barrée dans un prix signifie que la carte payée est RETIRÉE de votre paquet. Les Événements Météo n’ont pas de prix : ils changent la température ou les règles tant qu’ils durent."));
        // The prices named here are the entries of an event's cost list. The cannibals row, for
        // example, has "EE|PP", which makes two prices, and either one paid in full is enough.
        Add(new EXPLANATIONSRow("expl16",
            "Contests are enemies and hardships. Beat one by paying any of its prices in full, with Weapons, Charisma or other Resources. Some leave loot behind when they fall.",
            "Les Affrontements sont des ennemis et des épreuves. Battez-en un en payant entièrement l’un de ses prix, avec des Armes, du Charisme ou d’autres Ressources. Certains laissent un butin en tombant."));
        Add(new EXPLANATIONSRow("expl17",
            "A Contest left standing strikes when you Travel, and some strike at the end of every turn while they stay. The icons on the END TURN and TRAVEL buttons show what is coming.",
            "Un Affrontement resté debout frappe quand vous Voyagez, et certains frappent à la fin de chaque tour tant qu’ils restent. Les icônes des boutons FIN DU TOUR et VOYAGER montrent ce qui vous attend."));
        // First paragraph of page 9 (2 * 9 = 18). It gathers the numbers for the offer: two on
        // arrival, one more each turn and 5 at most.
        Add(new EXPLANATIONSRow("expl18",
            "Ideas are offered in a row on the table: two new ones in every Region, one more each turn, and no more than 5 at a time. Pay the cost shown in the top right corner to add an Idea to your hand; it then belongs to your deck. The Ideas left in the offer are lost when you Travel.",
            "Les Idées sont proposées en rangée sur la table : deux nouvelles dans chaque Région, une de plus à chaque tour, et pas plus de 5 à la fois. Payez le coût indiqué en haut à droite pour ajouter une Idée à votre main ; elle fait alors partie de votre paquet. Les Idées restées dans l’offre sont perdues quand vous Voyagez."));
        Add(new EXPLANATIONSRow("expl19",
            "Play the top of an Idea for its basic effect, or its bottom for its Activated Effect once its Activation Cost is paid. Specialists also count as a Survivor.",
            "Jouez le haut d’une Idée pour son effet de base, ou son bas pour son effet activé une fois son coût d’activation payé. Les Spécialistes comptent aussi comme un Survivant."));
        // The hand size described is 5 plus the temperature: 5 - 4 = 1 card at the cold end and 5
        // + 4 = 9 at the warm end. If the base or the range changes, the figures at both ends need
        // changing too.
        Add(new EXPLANATIONSRow("expl20",
            "The temperature sets the size of your hand: at 0 you draw 5 cards, one more for each degree of heat and one less for each degree of cold, from 1 card at −4 up to 9 at +4.",
            "La température fixe la taille de votre main : à 0 vous piochez 5 cartes, une de plus par degré de chaleur et une de moins par degré de froid, de 1 carte à −4 jusqu’à 9 à +4."));
        // The legendary Regions meant here can be found in LIEUX: nivraplane and alabaster carry
        // tempdown and volcano carries tempup. Among the weather rows of EVENTS, rain and blizzard
        // carry tempdown and sun carries tempup.
        Add(new EXPLANATIONSRow("expl21",
            "Weather Events and some legendary Regions warm or chill the band as soon as they arrive. Each new Region starts again from the usual temperature, and cards that change it only last until the next Event is laid.",
            "Les Événements Météo et certaines Régions légendaires réchauffent ou refroidissent le groupe dès leur arrivée. Chaque nouvelle Région repart de la température habituelle, et les cartes qui la modifient ne valent que jusqu’à l’arrivée du prochain Événement."));
        Add(new EXPLANATIONSRow("expl22",
            "Terror cards are rarer and darker Fatigue cards. They clog your hand like Fatigue, and they are the first to go when you Rest or remove Fatigue.",
            "Les cartes Terreur sont des cartes Fatigue plus rares et plus sombres. Elles encombrent votre main comme la Fatigue, et ce sont les premières à partir quand vous vous reposez ou retirez de la Fatigue."));
        // Closes page 11, because 2 * 11 + 1 = 23.
        Add(new EXPLANATIONSRow("expl23",
            "If three Terror cards are in your hand at the same time, the band breaks and the game is lost. Some Contests bring Terror: beat them before they beat you.",
            "Si trois cartes Terreur se trouvent en même temps dans votre main, le groupe se brise et la partie est perdue. Certains Affrontements apportent la Terreur : battez-les avant qu’ils ne vous battent."));
        Add(new EXPLANATIONSRow("expl24",
            "Pets are companions found in the Resource deck. Like a Survivor, a pet can be sacrificed to a Damage.",
            "Les animaux sont des compagnons que l’on trouve dans la pioche des Ressources. Comme un Survivant, un animal peut être sacrifié face à un Dégât."));
        // Last row, at position 13 + 25 = 38, and the second paragraph of page 12. The Guide is
        // the display name of the row animal in CHARACTERS, so renaming that character means
        // editing this text as well.
        Add(new EXPLANATIONSRow("expl25",
            "Each pet has an Activated Effect of its own. Some characters pay their powers with pets, and only the Guide knows how to play their basic effect.",
            "Chaque animal a son propre effet activé. Certains personnages paient leurs pouvoirs avec des animaux, et seule la Guide sait jouer leur effet de base."));
    }

    class NestedEXPLANATIONS
    {
        /// <summary>
        /// The explicit static constructor, though empty, stops the runtime from running the field
        /// initialiser early: the table is built when instance is first accessed. The runtime runs
        /// a type initialiser only once, even when several threads arrive together.
        /// </summary>
        static NestedEXPLANATIONS() { }
        internal static readonly EXPLANATIONS instance = new();
    }
}
