/*
 * Holds the script of the tutorial as rows written straight into the code, so changing a step
 * means changing this table. The first read of Instance builds the one shared table, and its
 * constructor adds the rows in step order. TutorialTexts then turns a step number into an id, so
 * step 9 asks for "t9", and picks one of that row's four wordings by language and by
 * GLOBALS.MOBILE. A step number with no row gives a null row, which GetLocText turns into an empty
 * text, so renumbering a step changes what is shown for its number.
 */
namespace Nivra.Content;

// The tutorial, one row per step: the step's text and what the step waits for.
// The touch wordings differ from the mouse ones only where a text speaks of clicking.
public sealed class TUTOTEXTS : ContentTable<TUTOTEXTSRow, TUTOTEXTS.rowIds>
{
    /// <summary>
    /// Type argument of the base table, with one name for each row added in the constructor,
    /// spelled like the row's id and in the same order. A new step needs both a name here and a row
    /// below.
    /// </summary>
    public enum rowIds
    {
        /// <summary>
        /// Values start at 0, so they run one behind the step numbers: t1 is 0 and t9 is 8.
        /// TutorialTexts looks rows up by the text "t" + step, not by these values, so don't cast a
        /// step number to this enum.
        /// </summary>
        t1, t2, t3, t4, t5, t6, t7, t8, t9, t10, t11, t12, t13, t14, t15, t16, t17, t18, t19, t20, t21, t22,
        t23, t24, t25, t26, t27, t28, t29, t30, t31, t32, t33, t34
    }

    /// <summary>
    /// Reads the field of the nested class, which makes the first read build the whole table; later
    /// reads return that same object.
    /// </summary>
    public static TUTOTEXTS Instance => NestedTUTOTEXTS.instance;

    /// <summary>
    /// Private, so that only the nested class below can create the table. Each row takes its cells
    /// in the order id, awaited action, region count, English mouse, English touch, French mouse,
    /// French touch. All seven are strings, so two swapped cells still compile and only show up as
    /// the wrong wording on screen. The count is written as text too, and TUTOTEXTSRow parses it
    /// into an int.
    /// </summary>
    TUTOTEXTS()
    {
        // The key is empty although no step comes before this one: the row simply names no action.
        // Where mouse and touch share a wording it is still written out twice, because GetLocText
        // reads the touch cell as it is and has no fallback to the mouse one.
        Add(new TUTOTEXTSRow("t1", "", "0",
            "Nivra is a card deck management game.",
            "Nivra is a card deck management game.",
            "Nivra est un jeu de cartes où vous gérez votre paquet.",
            "Nivra est un jeu de cartes où vous gérez votre paquet."));
        Add(new TUTOTEXTSRow("t2", "showdeck", "0",
            "You start with a limited set of Resource cards.",
            "You start with a limited set of Resource cards.",
            "Vous commencez avec un nombre limité de cartes Ressource.",
            "Vous commencez avec un nombre limité de cartes Ressource."));
        // From here on some rows carry a key even when the text only explains something, so a key
        // doesn't always mean that the player is told to act.
        Add(new TUTOTEXTSRow("t3", "goal", "0",
            "The goal of the game is to reach the Refuge, by travelling through various Regions.",
            "The goal of the game is to reach the Refuge, by travelling through various Regions.",
            "Le but du jeu est d’atteindre le Refuge en traversant différentes Régions.",
            "Le but du jeu est d’atteindre le Refuge en traversant différentes Régions."));
        // First row whose wordings differ by device: "Click" against "Touch", "Cliquez" against
        // "Touchez". An edit to the rest of the sentence has to be made in both cells of the
        // language.
        Add(new TUTOTEXTSRow("t4", "fulfill", "0",
            "Use Resource cards on the Region card to fulfill the requirements. Click your resources and click the Region Card.",
            "Use Resource cards on the Region card to fulfill the requirements. Touch your resources and touch the Region Card.",
            "Utilisez des cartes Ressource sur la carte Région pour remplir ses conditions. Cliquez sur vos ressources, puis cliquez sur la carte Région.",
            "Utilisez des cartes Ressource sur la carte Région pour remplir ses conditions. Touchez vos ressources, puis touchez la carte Région."));
        // The text asks for one journey but the region count is 0, so what this step waits for is
        // named by its key alone.
        Add(new TUTOTEXTSRow("t5", "travel", "0",
            "Fulfilling the Region requirements allows you to Travel. Travel now.",
            "Fulfilling the Region requirements allows you to Travel. Travel now.",
            "Remplir les conditions de la Région vous permet de Voyager. Voyagez maintenant.",
            "Remplir les conditions de la Région vous permet de Voyager. Voyagez maintenant."));
        // Opens a group of three: this row has the key, and t7 and t8 carry on the explanation
        // with empty keys and no regions to cross.
        Add(new TUTOTEXTSRow("t6", "nivra", "0",
            "The Nivra is a lethal storm that's always behind you. Every time you end your turn without travelling, the Nivra gets closer and you decrement the Nivra Counter.",
            "The Nivra is a lethal storm that's always behind you. Every time you end your turn without travelling, the Nivra gets closer and you decrement the Nivra Counter.",
            "Le Nivra est une tempête mortelle qui vous suit sans relâche. Chaque fois que vous terminez votre tour sans voyager, le Nivra se rapproche et le compteur du Nivra baisse d’un cran.",
            "Le Nivra est une tempête mortelle qui vous suit sans relâche. Chaque fois que vous terminez votre tour sans voyager, le Nivra se rapproche et le compteur du Nivra baisse d’un cran."));
        Add(new TUTOTEXTSRow("t7", "", "0",
            "Every time you travel, you outdistance the Nivra and add one to the Nivra counter.",
            "Every time you travel, you outdistance the Nivra and add one to the Nivra counter.",
            "Chaque fois que vous voyagez, vous distancez le Nivra et le compteur du Nivra augmente d’un cran.",
            "Chaque fois que vous voyagez, vous distancez le Nivra et le compteur du Nivra augmente d’un cran."));
        // The promise that the counter can't end the tutorial is only text here; the rule itself
        // has to be kept by the game code, and the two must agree.
        Add(new TUTOTEXTSRow("t8", "", "0",
            "In a normal game, you lose when the Nivra counter reaches zero. In this Tutorial, you won't.",
            "In a normal game, you lose when the Nivra counter reaches zero. In this Tutorial, you won't.",
            "Dans une partie normale, vous perdez quand le compteur du Nivra atteint zéro. Dans ce tutoriel, ce ne sera pas le cas.",
            "Dans une partie normale, vous perdez quand le compteur du Nivra atteint zéro. Dans ce tutoriel, ce ne sera pas le cas."));
        // The key says "salvage" where the player reads "Scavenging" or "Fouiller". Keys are never
        // taken from the wording, so a term can be reworded without touching its key.
        Add(new TUTOTEXTSRow("t9", "salvage", "0",
            "Scavenging is a basic action that uses one Survivor card to ADD a card to your current hand, try it by clicking a survivor and then the highlighted button.",
            "Scavenging is a basic action that uses one Survivor card to ADD a card to your current hand, try it by touching a survivor and then the highlighted button.",
            "Fouiller est une action de base qui utilise une carte Survivant pour AJOUTER une carte à votre main. Essayez en cliquant sur un survivant, puis sur le bouton en surbrillance.",
            "Fouiller est une action de base qui utilise une carte Survivant pour AJOUTER une carte à votre main. Essayez en touchant un survivant, puis le bouton en surbrillance."));
        Add(new TUTOTEXTSRow("t10", "", "0",
            "Scavenging is the simplest way to find Survivors, Food and Material, but you risk drawing a Fatigue card or worse, your survivor dies.",
            "Scavenging is the simplest way to find Survivors, Food and Material, but you risk drawing a Fatigue card or worse, your survivor dies.",
            "Fouiller est le moyen le plus simple de trouver des Survivants, de la Nourriture et des Matériaux, mais vous risquez de tirer une carte Fatigue, ou pire : votre survivant peut mourir.",
            "Fouiller est le moyen le plus simple de trouver des Survivants, de la Nourriture et des Matériaux, mais vous risquez de tirer une carte Fatigue, ou pire : votre survivant peut mourir."));
        // First row with a region count: "2" becomes _regionCound 2, matching "a couple of
        // Regions" and the French "deux Régions". Change the number and the texts together.
        Add(new TUTOTEXTSRow("t11", "firststeps", "2",
            "Try to use what you learned to Travel through a couple of Regions now.",
            "Try to use what you learned to Travel through a couple of Regions now.",
            "Mettez en pratique ce que vous avez appris pour traverser deux Régions.",
            "Mettez en pratique ce que vous avez appris pour traverser deux Régions."));
        // The lesson on resting spans three rows: "startrest" here for the explanation, t13
        // without a key, and "rest" on t14, where the player is told to do it. The two keys are
        // distinct and must not be merged.
        Add(new TUTOTEXTSRow("t12", "startrest", "0",
            "The REST action allows you to REMOVE all the Fatigue cards of your hand.",
            "The REST action allows you to REMOVE all the Fatigue cards of your hand.",
            "L’action REPOS vous permet de RETIRER toutes les cartes Fatigue de votre main.",
            "L’action REPOS vous permet de RETIRER toutes les cartes Fatigue de votre main."));
        Add(new TUTOTEXTSRow("t13", "", "0",
            "REST takes your whole turn, meaning that it's no longer available from the moment you use any of your cards.",
            "REST takes your whole turn, meaning that it's no longer available from the moment you use any of your cards.",
            "Le REPOS prend tout votre tour : il n’est plus possible dès que vous avez utilisé l’une de vos cartes.",
            "Le REPOS prend tout votre tour : il n’est plus possible dès que vous avez utilisé l’une de vos cartes."));
        Add(new TUTOTEXTSRow("t14", "rest", "0",
            "Try to REST now.",
            "Try to REST now.",
            "Essayez le REPOS maintenant.",
            "Essayez le REPOS maintenant."));
        Add(new TUTOTEXTSRow("t15", "event", "0",
            "You draw an Event card every time you Travel. Events can be Trades or Contests.",
            "You draw an Event card every time you Travel. Events can be Trades or Contests.",
            "Vous piochez une carte Événement chaque fois que vous Voyagez. Les Événements peuvent être des Échanges ou des Affrontements.",
            "Vous piochez une carte Événement chaque fois que vous Voyagez. Les Événements peuvent être des Échanges ou des Affrontements."));
        // The count of 2 goes with "another couple of times" and "encore deux fois". The mouse
        // wording speaks of a right-click and the touch wording of a plain tap, so the gesture
        // changes here and not just the verb.
        Add(new TUTOTEXTSRow("t16", "trade", "2",
            "You can spend Resources on Trade Events to get an effect. Right-click on the event to learn more. Try to Travel another couple of times.",
            "You can spend Resources on Trade Events to get an effect. Tap on the event to learn more. Try to Travel another couple of times.",
            "Vous pouvez dépenser des Ressources sur les Échanges pour obtenir un effet. Faites un clic droit sur l’événement pour en savoir plus. Voyagez encore deux fois.",
            "Vous pouvez dépenser des Ressources sur les Échanges pour obtenir un effet. Touchez l’événement pour en savoir plus. Voyagez encore deux fois."));
        // The text names the Wolf outright, so it only makes sense if that is the event in play at
        // this step; nothing in this table arranges it. The count of 1 is the single journey asked
        // for.
        Add(new TUTOTEXTSRow("t17", "contest", "1",
            "Wolf is a Contest type event, meaning that if you don't beat it, it will apply its Damage when you TRAVEL. Right now there's nothing you can do about it, so just Travel.",
            "Wolf is a Contest type event, meaning that if you don't beat it, it will apply its Damage when you TRAVEL. Right now there's nothing you can do about it, so just Travel.",
            "Le Loup est un Affrontement : si vous ne le battez pas, il vous infligera ses Dégâts quand vous VOYAGEREZ. Pour l’instant, vous ne pouvez rien contre lui, alors Voyagez.",
            "Le Loup est un Affrontement : si vous ne le battez pas, il vous infligera ses Dégâts quand vous VOYAGEREZ. Pour l’instant, vous ne pouvez rien contre lui, alors Voyagez."));
        // Damage is taught in two parts, one way of paying it at a time: a Health Point here, then
        // a Survivor at t20. The second Wolf in t19 comes between them.
        Add(new TUTOTEXTSRow("t18", "damage", "0",
            "A Damage makes you lose a Health Point or sacrifice a Survivor. You die when you have zero Health Point. Lose your Health Point by clicking on blood drop icon now.",
            "A Damage makes you lose a Health Point or sacrifice a Survivor. You die when you have zero Health Point. Lose your Health Point by tapping on blood drop icon now.",
            "Un Dégât vous fait perdre un Point de Vie ou sacrifier un Survivant. Vous mourez quand il ne vous reste plus aucun Point de Vie. Perdez votre Point de Vie en cliquant sur l’icône de goutte de sang.",
            "Un Dégât vous fait perdre un Point de Vie ou sacrifier un Survivant. Vous mourez quand il ne vous reste plus aucun Point de Vie. Perdez votre Point de Vie en touchant l’icône de goutte de sang."));
        // An empty key with a count of 1: the step names no action of its own but still has one
        // region to cross, so an empty key doesn't imply a zero count.
        Add(new TUTOTEXTSRow("t19", "", "1",
            "Another Wolf here. Still nothing you can do about it, so Travel!",
            "Another Wolf here. Still nothing you can do about it, so Travel!",
            "Encore un Loup. Vous ne pouvez toujours rien contre lui, alors Voyagez !",
            "Encore un Loup. Vous ne pouvez toujours rien contre lui, alors Voyagez !"));
        Add(new TUTOTEXTSRow("t20", "sacrifice", "0",
            "You can also sacrifice a Survivor with a Damage. Try it.",
            "You can also sacrifice a Survivor with a Damage. Try it.",
            "Vous pouvez aussi sacrifier un Survivant face à un Dégât. Essayez.",
            "Vous pouvez aussi sacrifier un Survivant face à un Dégât. Essayez."));
        // The 2 cards are a figure typed into all four wordings, not read from the game's rules,
        // so a change to the size of the offer must be repeated here.
        Add(new TUTOTEXTSRow("t21", "ideas", "0",
            "You draw a new set of 2 Idea Cards when you Travel, and you add one every turn you spend in a Region.",
            "You draw a new set of 2 Idea Cards when you Travel, and you add one every turn you spend in a Region.",
            "Vous recevez 2 nouvelles cartes Idée quand vous Voyagez, et une de plus à chaque tour passé dans une Région.",
            "Vous recevez 2 nouvelles cartes Idée quand vous Voyagez, et une de plus à chaque tour passé dans une Région."));
        Add(new TUTOTEXTSRow("t22", "", "0",
            "Idea Cards are cards that can be ADDED to your Deck by paying their price.",
            "Idea Cards are cards that can be ADDED to your Deck by paying their price.",
            "Les cartes Idée peuvent être AJOUTÉES à votre paquet en payant leur prix.",
            "Les cartes Idée peuvent être AJOUTÉES à votre paquet en payant leur prix."));
        // "Here, it's barred" describes one particular card. That is possible because
        // ActionDeck.TutorialDeck lays out its four ideas in a fixed order without shuffling,
        // unlike BasicDeck; reordering them can make this text untrue.
        Add(new TUTOTEXTSRow("t23", "buy", "0",
            "Try to acquire an Idea Card now. The cost of an Idea is displayed by the icons on its top right corner. Here, it's barred, meaning your Resource will be REMOVED.",
            "Try to acquire an Idea Card now. The cost of an Idea is displayed by the icons on its top right corner. Here, it's barred, meaning your Resource will be REMOVED.",
            "Essayez d’acquérir une carte Idée. Le coût d’une Idée est indiqué par les icônes en haut à droite. Ici, il est barré : votre Ressource sera RETIRÉE.",
            "Essayez d’acquérir une carte Idée. Le coût d’une Idée est indiqué par les icônes en haut à droite. Ici, il est barré : votre Ressource sera RETIRÉE."));
        Add(new TUTOTEXTSRow("t24", "beat", "0",
            "Now use your Weapon to beat the Wolf, fulfill the Region requirement and travel.",
            "Now use your Weapon to beat the Wolf, fulfill the Region requirement and travel.",
            "Utilisez maintenant votre Arme pour battre le Loup, remplissez les conditions de la Région et voyagez.",
            "Utilisez maintenant votre Arme pour battre le Loup, remplissez les conditions de la Région et voyagez."));
        // All four wordings are blank on purpose of the script: the row contributes its key and
        // its count. The count of 1 matches the journey that t24 asks for while t24's own count is
        // 0.
        Add(new TUTOTEXTSRow("t25", "beatdone", "1",
            "",
            "",
            "",
            ""));
        // Right-click and touch again, as in t16. This step and t27 speak of the ideas on offer,
        // so they too lean on the order set in ActionDeck.TutorialDeck.
        Add(new TUTOTEXTSRow("t26", "zoomcard", "0",
            "Some Idea Cards have two possible effects. Basic effect on top, Activated Effect on the bottom. Try to zoom on an available Idea Card by right-clicking it.",
            "Some Idea Cards have two possible effects. Basic effect on top, Activated Effect on the bottom. Try to zoom on an available Idea Card by touching it.",
            "Certaines cartes Idée ont deux effets possibles : l’effet de base en haut, l’effet activé en bas. Zoomez sur une carte Idée disponible en faisant un clic droit dessus.",
            "Certaines cartes Idée ont deux effets possibles : l’effet de base en haut, l’effet activé en bas. Zoomez sur une carte Idée disponible en la touchant."));
        Add(new TUTOTEXTSRow("t27", "secondcard", "0",
            "Activating a card will use or consume a Resource. There are also cards that are activated by consuming themselves. Zoom on the second idea card.",
            "Activating a card will use or consume a Resource. There are also cards that are activated by consuming themselves. Zoom on the second idea card.",
            "Activer une carte utilise ou consomme une Ressource. Certaines cartes s’activent aussi en se consumant elles-mêmes. Zoomez sur la deuxième carte Idée.",
            "Activer une carte utilise ou consomme une Ressource. Certaines cartes s’activent aussi en se consumant elles-mêmes. Zoomez sur la deuxième carte Idée."));
        Add(new TUTOTEXTSRow("t28", "", "0",
            "You use the Activated Effect of a card by clicking on the bottom of the card, and you use the basic effect by clicking on the top of the card.",
            "You use the Activated Effect of a card by tapping on the bottom of the card, and you use the basic effect by tapping on the top of the card.",
            "Vous utilisez l’effet activé d’une carte en cliquant sur le bas de la carte, et son effet de base en cliquant sur le haut de la carte.",
            "Vous utilisez l’effet activé d’une carte en touchant le bas de la carte, et son effet de base en touchant le haut de la carte."));
        // The count is 2 although the text speaks of buying and activating, not of travelling, so
        // the number can't be worked out from the wording.
        Add(new TUTOTEXTSRow("t29", "activation", "2",
            "Try to buy an Idea and use its Activated Effect. Note the difference between when you REMOVE a resource (it quits your deck) and USING it (it stays in your deck).",
            "Try to buy an Idea and use its Activated Effect. Note the difference between when you REMOVE a resource (it quits your deck) and USING it (it stays in your deck).",
            "Achetez une Idée et utilisez son effet activé. Notez la différence entre RETIRER une ressource (elle quitte votre paquet) et UTILISER une ressource (elle reste dans votre paquet).",
            "Achetez une Idée et utilisez son effet activé. Notez la différence entre RETIRER une ressource (elle quitte votre paquet) et UTILISER une ressource (elle reste dans votre paquet)."));
        Add(new TUTOTEXTSRow("t30", "temp", "0",
            "Temperature dictates your starting hand size for the day. Some Regions, some events and some idea cards modify the current temperature.",
            "Temperature dictates your starting hand size for the day. Some Regions, some events and some idea cards modify the current temperature.",
            "La température fixe la taille de votre main pour la journée. Certaines Régions, certains événements et certaines cartes Idée modifient la température.",
            "La température fixe la taille de votre main pour la journée. Certaines Régions, certains événements et certaines cartes Idée modifient la température."));
        // The limit of 3 cards is typed into the text, like the figure in t21, and must follow the
        // game's own rule.
        Add(new TUTOTEXTSRow("t31", "terror", "0",
            "Terror cards are special and rarer Fatigue Cards. Take care, because if you have 3 of them in your hand, you lose the game!",
            "Terror cards are special and rarer Fatigue Cards. Take care, because if you have 3 of them in your hand, you lose the game!",
            "Les cartes Terreur sont des cartes Fatigue spéciales et plus rares. Attention : si vous en avez 3 en main, vous perdez la partie !",
            "Les cartes Terreur sont des cartes Fatigue spéciales et plus rares. Attention : si vous en avez 3 en main, vous perdez la partie !"));
        // Only the verb for the button differs by device; the Escape key is mentioned in the touch
        // wordings as well.
        Add(new TUTOTEXTSRow("t32", "instructions", "0",
            "You have now the basic knowledge needed to play Nivra. You can find additional instructions in the Options screen (press Escape or click the '?' button)",
            "You have now the basic knowledge needed to play Nivra. You can find additional instructions in the Options screen (press Escape or touch the '?' button)",
            "Vous avez maintenant les bases pour jouer à Nivra. Vous trouverez d’autres instructions dans l’écran des Options (appuyez sur Échap ou cliquez sur le bouton « ? »)",
            "Vous avez maintenant les bases pour jouer à Nivra. Vous trouverez d’autres instructions dans l’écran des Options (appuyez sur Échap ou touchez le bouton « ? »)"));
        Add(new TUTOTEXTSRow("t33", "", "0",
            "You can try to finish this game or start a new one by going back to the Main Menu in the Options screen. Good luck!",
            "You can try to finish this game or start a new one by going back to the Main Menu in the Options screen. Good luck!",
            "Vous pouvez essayer de terminer cette partie, ou en commencer une nouvelle en revenant au Menu principal depuis l’écran des Options. Bonne chance !",
            "Vous pouvez essayer de terminer cette partie, ou en commencer une nouvelle en revenant au Menu principal depuis l’écran des Options. Bonne chance !"));
        // Last step: TutorialTexts.Row(35) would ask for "t35", which has no row, and get null. A
        // step added after this one needs the next number in its id.
        Add(new TUTOTEXTSRow("t34", "theend", "0",
            "THE END",
            "THE END",
            "FIN",
            "FIN"));
    }

    /// <summary>
    /// Holds the single table in a class of its own, so that it is built when Instance is first
    /// read. Being nested, it may call the private constructor.
    /// </summary>
    class NestedTUTOTEXTS
    {
        /// <summary>
        /// Empty but needed: without a static constructor the runtime may run the field initializer
        /// earlier than the first access. With it, the table is built exactly when the field is
        /// first used.
        /// </summary>
        static NestedTUTOTEXTS() { }
        /// <summary>
        /// The runtime runs this initializer once, under a lock, even if several threads ask
        /// together. If adding a row threw, each later read of Instance would fail with the same
        /// TypeInitializationException, since it isn't tried again.
        /// </summary>
        internal static readonly TUTOTEXTS instance = new();
    }
}
