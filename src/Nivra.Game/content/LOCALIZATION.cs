/*
 * Holds the game's texts in English and French as a table of rows, built once in memory and then
 * read by key. The rowIds enumeration fixes the position of each key, the private constructor adds
 * one row per key in that same order, and the inherited ContentTable turns a key, given as an
 * enumeration value or a string, into that position and returns the row found there. The lookup
 * does not compare a row's own id with the key, so the two lists must be kept in step by hand.
 * Callers enter through Instance; its first read builds the table and later reads share the same
 * rows.
 */
namespace Nivra.Content;

// Every interface and card text, by key, in English and in French. A key with a
// "mob_" twin has a second wording for touch devices (see Localization).
public sealed class LOCALIZATION : ContentTable<LOCALIZATIONRow, LOCALIZATION.rowIds>
{
    /// <summary>
    /// A member's value is the index of its row. With no explicit values they count up from 0;
    /// GetRow(TId) converts the member to that number and reads Rows there, while the base
    /// constructor numbers the names in value order for the string lookup. The two routes agree
    /// only while the values run without gaps or repeats, so an explicit value or an alias would
    /// make them part. A new key needs its member and its Add call at the same position in both
    /// lists; adding both at the end leaves the existing numbers unchanged.
    /// </summary>
    public enum rowIds
    {
        /// <summary>
        /// Here turn is 0, cost 1 and costExpla 2, so rowIds.costExpla and the string "costExpla"
        /// both lead to Rows[2], the third Add in the constructor. The string lookup counts letter
        /// case, so "Cost" is no key: the table logs it and returns null. Renaming a member breaks
        /// callers that pass the old name as a string, and the compiler cannot report those.
        /// </summary>
        turn, cost, costExpla, fatigue, fatigueExpla, actcost, actcostExpla, acteffect, acteffectExpla,
        Pioche, PiocheExpla, noF, noFExpla, Explo, killF, killFExpla, ExploExpla, dP, dPExpla, RExpla, R, A,
        AExpla, C, CExpla, Nivra, NivraExpla, Place, PlaceExpla, Retenir, RetenirExpla, dS, dSExpla, E,
        EExpla, dM, dMExpla, sP, sPExpla, sM, sMExpla, sS, sSExpla, PV, PVExpla, effect, M, MExpla, P,
        PExpla, S, SExpla, D, idea, F, stuck, yes, no, trade, tradeExpla, contest, contestExpla, damage,
        autodestruct, autodestructExpla, remove, drawUpTo, sureDraw, gameover, gamewin, shortcut,
        shortcutExpla, tradecost, tradecostExpla, tradeeffect, tradeeffectExpla, contestcostExpla,
        contestcost, contesteffect, contesteffectExpla, contestLoot, contestLootExpla, weather, weatherExpla,
        checkdeck, checkdiscard, skip, mob_skip, music, sfx, options, tutorial, cont, classic, scenarios,
        exit, back, veryeasy, easy, medium, hard, impossible, objLeader, objLeaderLong, findRefuge,
        LeaderPopup, LeaderPopupDesc, LeaderOutro, newtext, loading, TrackerPopup, TrackerPopupDesc,
        TrackerOutro, father, fatherExpla, objTracker, objTrackerLong, instructions, leavegame, restart,
        removeideas, mob_removeideas, endless, days, regions, best, gameby, artconsultant, specialthanks,
        objHunter, objHunterLong, HunterPopup, HunterPopupDesc, HunterOutro, objMeditator, objMeditatorLong,
        MeditatorPopup, MeditatorPopupDesc, MeditatorOutro, travels, distanceleft, day, Hunter, Leader,
        Tracker, Meditator, Sling, Assegai, FrozenSea, TheShadow, BearGod, Courage, Talisman, TRAVEL,
        ENDTURN, REST, Stock, yourdeck, discardpile, language, objectives, objective, pickeffect, nothing,
        noone, nothingleft, nooneleft, MediumPopup, MediumPopupDesc, mob_MediumPopupDesc, HardPopup,
        HardPopupDesc, mob_HardPopupDesc, EndlessPopup, EndlessPopupDesc, SpecialPopup, SpecialPopupDesc,
        leave, charaplayable, close, unlocked, tempup, tempupExpla, tempdown, tempdownExpla, removeExpla,
        objPriest, objPriestLong, PriestPopup, PriestPopupDesc, PriestOutro, Priest, objFrigo, objFrigoLong,
        FrigoPopup, FrigoPopupDesc, FrigoOutro, Frigo, Incantation, next, Guy, unlockedall, nightmode, ideas,
        events, collection, objRecruiter, objRecruiterLong, RecruiterPopup, RecruiterPopupDesc,
        RecruiterOutro, Recruiter, teach, teachExpla, steel, objSkeptic, objSkepticLong, SkepticPopup,
        SkepticPopupDesc, SkepticOutro, Skeptic, thewall, reroll, rerollExpla, distance, legends, usestock,
        difficulty, customgame, custom, play, pet, petExpla, mob_doubletouch, doubletouch, pets, Guide,
        GuidePopup, GuidePopupDesc, GuideOutro, objGuide, objGuideLong, WindTracer, WindTracerPopup,
        WindTracerPopupDesc, WindTracerOutro, objWindTracer, objWindTracerLong, killA, killR, Author,
        AuthorPopup, AuthorPopupDesc, AuthorOutro, objAuthor, objAuthorLong, T, TExpla, exploClick,
        mob_exploClick, exploPlace, exploEvent, resetSave, confirm,
        whyHealthFull, whyNoFatigue, whyNothingToFight, whyNoCharismaPrice, whyNoSurvivor, whyNivraFar, whyTempMax,
        whyTempMin, whyNoneLeft, relativeDanger, relativeDangerHint, mob_relativeDangerHint, abandonrun,
        travelopen, travelopenDesc, endturnanyway, dontask, blockedideas, blockeddamage, blockedchoice,
        pvlastpoint
    }

    /// <summary>
    /// The first read initializes the nested holder, which runs the whole constructor below; later
    /// reads return the same object. Using rowIds alone, for example to pass a key along, does not
    /// build the table.
    /// </summary>
    public static LOCALIZATION Instance => NestedLOCALIZATION.instance;

    /// <summary>
    /// Being private, this can be called only from inside the class, and the holder's field is
    /// where that happens. The base constructor has already run: it has indexed the names of rowIds
    /// and created an empty Rows list, so each Add just appends. The final count is not checked.
    /// Leaving out a row in the middle moves each later key onto its neighbour's text without a log
    /// line; only the last key, now past the end, is logged and gives null.
    /// </summary>
    LOCALIZATION()
    {
        // The arguments are the key, the English text and the French text. All three are strings,
        // so the compiler accepts them in the wrong order. What ties this text to rowIds.turn is
        // the position of the call, index 0, so the key written here must be the member at the
        // same position for a reader to trust it.
        Add(new LOCALIZATIONRow("turn", "Attacks each turn", "Attaque à chaque tour"));
        // The texts hold accented letters, curly apostrophes and other characters outside ASCII,
        // as in Coût d’activation. The encoding of the source must survive an edit, or the damage
        // shows on screen. A curly apostrophe needs no escape in a C# string, while a straight
        // double quote inside a text would.
        Add(new LOCALIZATIONRow("cost", "Cost", "Coût"));
        // The sentence about the barred icon is typed again in actcostExpla and tradecostExpla.
        // Texts are not shared between rows, so a new wording for cards that leave the deck has to
        // be made in all three, in both languages. The capitals of REMOVED also match the title
        // under the key remove.
        Add(new LOCALIZATIONRow("costExpla", "Pay these resources to add this card to your hand. A barred icon means the card paid is REMOVED from your deck.", "Payez ces ressources pour ajouter cette carte à votre main. Une icône barrée signifie que la carte payée est RETIRÉE de votre paquet."));
        Add(new LOCALIZATIONRow("fatigue", "Fatigue", "Fatigue"));
        Add(new LOCALIZATIONRow("fatigueExpla", "A useless card that clogs your hand. REST to get rid of it.", "Une carte inutile qui encombre votre main. Prenez du REPOS pour vous en débarrasser."));
        Add(new LOCALIZATIONRow("actcost", "Activation Cost", "Coût d’activation"));
        Add(new LOCALIZATIONRow("actcostExpla", "What you pay to use the Activated Effect: a resource from your hand, a Fatigue card added to your hand, or a step of cold. A barred icon means the card paid is REMOVED from your deck.", "Ce que vous payez pour utiliser l’effet activé : une ressource de votre main, une carte Fatigue ajoutée à votre main, ou un degré de froid. Une icône barrée signifie que la carte payée est RETIRÉE de votre paquet."));
        Add(new LOCALIZATIONRow("acteffect", "Activated Effect", "Effet activé"));
        Add(new LOCALIZATIONRow("acteffectExpla", "What the card does once its Activation Cost is paid. Play the bottom of the card to use it.", "Ce que fait la carte une fois son coût d’activation payé. Jouez le bas de la carte pour l’utiliser."));
        // X is an ordinary letter of the text; neither this constructor nor the base table puts a
        // number in its place. PiocheExpla, noFExpla, shortcutExpla and others carry it too, and
        // the French text holds the same X as the English one.
        Add(new LOCALIZATIONRow("Pioche", "Draw X Cards", "Piocher X cartes"));
        Add(new LOCALIZATIONRow("PiocheExpla", "Draw X cards from your deck into your hand.", "Piochez X cartes de votre paquet dans votre main."));
        Add(new LOCALIZATIONRow("noF", "Remove Fatigue", "Retirer la Fatigue"));
        Add(new LOCALIZATIONRow("noFExpla", "Remove X Fatigue cards from your hand. Terror cards go first.", "Retirez X cartes Fatigue de votre main. Les cartes Terreur partent en premier."));
        // The explanation of this title is not the next row: killF and killFExpla stand between
        // them, so Explo is index 13 and ExploExpla index 16. That follows rowIds. Bringing the
        // pair together here without the same move in the enumeration would give killF, killFExpla
        // and ExploExpla each other's texts.
        Add(new LOCALIZATIONRow("Explo", "Exploration", "Exploration"));
        // Title and explanation are word for word those of noF and noFExpla, but they are separate
        // rows. Editing one pair leaves the other as it was, and the two keys would then describe
        // the same thing in different words.
        Add(new LOCALIZATIONRow("killF", "Remove Fatigue", "Retirer la Fatigue"));
        Add(new LOCALIZATIONRow("killFExpla", "Remove X Fatigue cards from your hand. Terror cards go first.", "Retirez X cartes Fatigue de votre main. Les cartes Terreur partent en premier."));
        Add(new LOCALIZATIONRow("ExploExpla", "Look at the next X Regions or the next X Events and choose the one that comes next. The Regions you pass over are skipped for good.", "Regardez les X prochaines Régions ou les X prochains Événements, et choisissez la carte qui viendra ensuite. Les Régions écartées sont sautées pour de bon."));
        // The explanation is written out three times with only the resource changed: Food here,
        // Survivors under dS and Material under dM. A change in what the percentage or the 3x
        // means therefore touches six texts, three rows in two languages.
        Add(new LOCALIZATIONRow("dP", "Search for Food", "Chercher de la Nourriture"));
        Add(new LOCALIZATIONRow("dPExpla", "A chance to find Food in the resource deck. The percentage is the chance of each try; 3x means three tries.", "Une chance de trouver de la Nourriture dans la pioche des ressources. Le pourcentage est la chance de chaque essai ; 3x signifie trois essais."));
        // The explanation comes before its title here, at index 19 against 20 for R, because
        // rowIds lists them that way round; contestcostExpla and contestcost are reversed too.
        // Swapping these calls alone would show the long text where the title belongs.
        Add(new LOCALIZATIONRow("RExpla", "Draw X cards from the resource deck into your hand. A Death card drawn this way is put aside and does not count.", "Piochez X cartes de la pioche des ressources dans votre main. Une carte Mort tirée ainsi est écartée et ne compte pas."));
        Add(new LOCALIZATIONRow("R", "Acquire Resources", "Obtenir des Ressources"));
        Add(new LOCALIZATIONRow("A", "Draw Idea", "Piocher une Idée"));
        Add(new LOCALIZATIONRow("AExpla", "Add X Idea cards to the offer.", "Ajoutez X cartes Idée à l’offre."));
        Add(new LOCALIZATIONRow("C", "Charisma", "Charisme"));
        Add(new LOCALIZATIONRow("CExpla", "Charisma pays the prices of Events marked with its icon: talk your way through Trades and Contests.", "Le Charisme paie les prix des Événements marqués de son icône : négociez les Échanges et apaisez les Affrontements."));
        // A word that is the same in both languages is still given twice, as with Options,
        // Instructions or Talisman, so that the row has a text for each language and no caller
        // needs a special case.
        Add(new LOCALIZATIONRow("Nivra", "Nivra", "Nivra"));
        Add(new LOCALIZATIONRow("NivraExpla", "Add X to the Nivra counter", "Ajoutez X au compteur du Nivra"));
        Add(new LOCALIZATIONRow("Place", "Region", "Région"));
        Add(new LOCALIZATIONRow("PlaceExpla", "Fulfill the needs of the Region in Material, Food and Survivors to be allowed to Travel.", "Remplissez les besoins de la Région en Matériaux, Nourriture et Survivants pour pouvoir Voyager."));
        Add(new LOCALIZATIONRow("Retenir", "Remember", "Retenir"));
        Add(new LOCALIZATIONRow("RetenirExpla", "Choose an Idea from the offer: it is set aside and stays available when you Travel.", "Choisissez une Idée de l’offre : elle est mise de côté et reste disponible quand vous Voyagez."));
        Add(new LOCALIZATIONRow("dS", "Search for Survivors", "Chercher des Survivants"));
        Add(new LOCALIZATIONRow("dSExpla", "A chance to find a Survivor in the resource deck. The percentage is the chance of each try; 3x means three tries.", "Une chance de trouver un Survivant dans la pioche des ressources. Le pourcentage est la chance de chaque essai ; 3x signifie trois essais."));
        Add(new LOCALIZATIONRow("E", "Weapon", "Arme"));
        Add(new LOCALIZATIONRow("EExpla", "Use Weapons against Contests: each Weapon pays one Weapon icon of a price.", "Utilisez les Armes contre les Affrontements : chaque Arme paie une icône Arme d’un prix."));
        Add(new LOCALIZATIONRow("dM", "Search for Material", "Chercher des Matériaux"));
        Add(new LOCALIZATIONRow("dMExpla", "A chance to find Material in the resource deck. The percentage is the chance of each try; 3x means three tries.", "Une chance de trouver des Matériaux dans la pioche des ressources. Le pourcentage est la chance de chaque essai ; 3x signifie trois essais."));
        // The rows sP, sM and sS promise cards, while dP, dM and dS above speak only of a chance
        // to find one. The keys differ by a single letter and the lookup accepts either, so a
        // mistyped key shows a wrong promise to the player without any log line.
        Add(new LOCALIZATIONRow("sP", "Add Food", "Ajouter de la Nourriture"));
        Add(new LOCALIZATIONRow("sPExpla", "Add X Food cards from the resource deck to your hand.", "Ajoutez à votre main X cartes Nourriture de la pioche des ressources."));
        Add(new LOCALIZATIONRow("sM", "Add Material", "Ajouter des Matériaux"));
        Add(new LOCALIZATIONRow("sMExpla", "Add X Material cards from the resource deck to your hand.", "Ajoutez à votre main X cartes Matériau de la pioche des ressources."));
        Add(new LOCALIZATIONRow("sS", "Add Survivors", "Ajouter des Survivants"));
        Add(new LOCALIZATIONRow("sSExpla", "Add X Survivor cards from the resource deck to your hand.", "Ajoutez à votre main X cartes Survivant de la pioche des ressources."));
        Add(new LOCALIZATIONRow("PV", "Health Points", "Points de Vie"));
        Add(new LOCALIZATIONRow("PVExpla", "Regain X Health Points. You die when you have none left.", "Regagnez X Points de Vie. Vous mourez quand il ne vous en reste plus."));
        Add(new LOCALIZATIONRow("effect", "Effect", "Effet"));
        // Case matters for the one-letter keys as well: "M" gives this row, while "m" is not in
        // the index, so the table logs it and returns null. Code that changes the case of a key
        // before the lookup would lose these rows.
        Add(new LOCALIZATIONRow("M", "Material", "Matériau"));
        Add(new LOCALIZATIONRow("MExpla", "Material goes on the Regions that need it and pays for Ideas and Events.", "Le Matériau se dépose sur les Régions qui en demandent et paie les Idées et les Événements."));
        Add(new LOCALIZATIONRow("P", "Food", "Nourriture"));
        Add(new LOCALIZATIONRow("PExpla", "Food goes on the Regions that need it and pays for Ideas and Events.", "La Nourriture se dépose sur les Régions qui en demandent et paie les Idées et les Événements."));
        Add(new LOCALIZATIONRow("S", "Survivor", "Survivant"));
        Add(new LOCALIZATIONRow("SExpla", "Survivors go on Regions and pay for Ideas and Events. Play one on the resource deck to Scavenge a card.", "Les Survivants se déposent sur les Régions et paient les Idées et les Événements. Jouez-en un sur la pioche des ressources pour Fouiller."));
        Add(new LOCALIZATIONRow("D", "Death!", "Mort !"));
        Add(new LOCALIZATIONRow("idea", "Idea", "Idée"));
        // The same word as the fatigue row, but a row of its own, at index 54 against 3. Renaming
        // the card means editing both, besides the explanations that mention it.
        Add(new LOCALIZATIONRow("F", "Fatigue", "Fatigue"));
        Add(new LOCALIZATIONRow("stuck", "Your band is stuck: the needs of this Region can no longer be met. Take back the resources placed on it?", "Votre groupe est bloqué : les besoins de cette Région ne peuvent plus être remplis. Reprendre les ressources déposées dessus ?"));
        Add(new LOCALIZATIONRow("yes", "Yes", "Oui"));
        Add(new LOCALIZATIONRow("no", "No", "Non"));
        Add(new LOCALIZATIONRow("trade", "Trade Event", "Échange"));
        // That a trade can be repeated is told again in tradeeffectExpla, where the prices come
        // back after each payment. In the same way contestExpla and contesteffectExpla both say
        // that an unbeaten Contest strikes on Travel. If either rule changes, both of its texts
        // must follow, or the help contradicts itself.
        Add(new LOCALIZATIONRow("tradeExpla", "Pay one of its prices to get its reward, as many times as you can pay.", "Payez l’un de ses prix pour obtenir sa récompense, autant de fois que vous pouvez payer."));
        Add(new LOCALIZATIONRow("contest", "Contest Event", "Affrontement"));
        Add(new LOCALIZATIONRow("contestExpla", "Beat it by paying one of its prices in full, or it strikes when you Travel.", "Battez-le en payant entièrement l’un de ses prix, sinon il frappe quand vous Voyagez."));
        Add(new LOCALIZATIONRow("damage", "Damage", "Dégâts"));
        Add(new LOCALIZATIONRow("autodestruct", "One-use Activation", "Activation unique"));
        Add(new LOCALIZATIONRow("autodestructExpla", "Activating this card costs nothing, but the card then leaves your deck.", "Activer cette carte ne coûte rien, mais elle quitte ensuite votre paquet."));
        // Not each title has its explanation beside it, or has one at all. This one, at index 65,
        // has removeExpla far below at 185, while drawUpTo and sureDraw have none. Code that
        // builds a key by appending Expla must be ready for null, since "drawUpToExpla" is not a
        // row.
        Add(new LOCALIZATIONRow("remove", "REMOVE the Resource", "RETIRER la Ressource"));
        Add(new LOCALIZATIONRow("drawUpTo", "Draw up to X cards", "Piocher jusqu’à X cartes"));
        Add(new LOCALIZATIONRow("sureDraw", "Sure draw", "Tirage assuré"));
        Add(new LOCALIZATIONRow("gameover", "Game Over", "Partie terminée"));
        Add(new LOCALIZATIONRow("gamewin", "Congratulations", "Félicitations"));
        Add(new LOCALIZATIONRow("shortcut", "Shortcut", "Raccourci"));
        Add(new LOCALIZATIONRow("shortcutExpla", "Skip the next X Regions: your journey is X Regions shorter.", "Sautez les X prochaines Régions : votre voyage est raccourci d’autant."));
        Add(new LOCALIZATIONRow("tradecost", "Trade Price", "Prix de l’échange"));
        Add(new LOCALIZATIONRow("tradecostExpla", "Pay any one of these prices, card by card. A barred icon means the card paid is REMOVED from your deck.", "Payez l’un de ces prix, carte par carte. Une icône barrée signifie que la carte payée est RETIRÉE de votre paquet."));
        Add(new LOCALIZATIONRow("tradeeffect", "Trade Reward", "Gain de l’échange"));
        Add(new LOCALIZATIONRow("tradeeffectExpla", "What you get each time a price is fully paid. The prices then come back, and you may trade again.", "Ce que vous obtenez chaque fois qu’un prix est entièrement payé. Les prix reviennent ensuite, et vous pouvez échanger à nouveau."));
        Add(new LOCALIZATIONRow("contestcostExpla", "Pay any one of these prices in full to beat the Contest.", "Payez entièrement l’un de ces prix pour vaincre l’Affrontement."));
        Add(new LOCALIZATIONRow("contestcost", "To Beat It", "Pour le vaincre"));
        Add(new LOCALIZATIONRow("contesteffect", "Threat", "Menace"));
        Add(new LOCALIZATIONRow("contesteffectExpla", "What the Contest does to you when you Travel without having beaten it.", "Ce que l’Affrontement vous inflige si vous Voyagez sans l’avoir vaincu."));
        Add(new LOCALIZATIONRow("contestLoot", "Loot", "Butin"));
        Add(new LOCALIZATIONRow("contestLootExpla", "What you win when you beat this Contest.", "Ce que vous gagnez en vainquant cet Affrontement."));
        Add(new LOCALIZATIONRow("weather", "Weather", "Météo"));
        Add(new LOCALIZATIONRow("weatherExpla", "Weather has no price: it changes the temperature or the rules for as long as it lasts.", "La Météo n’a pas de prix : elle change la température ou les règles tant qu’elle dure."));
        Add(new LOCALIZATIONRow("checkdeck", "Check Deck", "Voir le paquet"));
        Add(new LOCALIZATIONRow("checkdiscard", "Check Discard Pile", "Voir la défausse"));
        // The touch wording is a full row with an index of its own, 87 after 86 here, and the
        // table knows no link between the two. A change in meaning must be made in both. They are
        // not mere copies: this one offers the Escape key, which the mob_skip text leaves out.
        Add(new LOCALIZATIONRow("skip", "Hold the mouse button, or press Escape, to skip", "Maintenez le bouton de la souris, ou appuyez sur Échap, pour passer"));
        Add(new LOCALIZATIONRow("mob_skip", "Hold your finger on the screen to skip", "Maintenez le doigt sur l’écran pour passer"));
        Add(new LOCALIZATIONRow("music", "Music", "Musique"));
        Add(new LOCALIZATIONRow("sfx", "Sound Effects", "Effets sonores"));
        Add(new LOCALIZATIONRow("options", "Options", "Options"));
        Add(new LOCALIZATIONRow("tutorial", "Tutorial", "Tutoriel"));
        Add(new LOCALIZATIONRow("cont", "Continue", "Continuer"));
        Add(new LOCALIZATIONRow("classic", "Classic", "Classique"));
        Add(new LOCALIZATIONRow("scenarios", "Scenarios", "Scénarios"));
        Add(new LOCALIZATIONRow("exit", "Exit", "Quitter"));
        Add(new LOCALIZATIONRow("back", "Back", "Retour"));
        Add(new LOCALIZATIONRow("veryeasy", "Very Easy", "Très facile"));
        Add(new LOCALIZATIONRow("easy", "Easy", "Facile"));
        // A key is not a label: medium reads Fair in English and Moyen in French. The words a
        // player sees can be changed freely, whereas the key must stay as it is, because callers
        // and the enumeration depend on it.
        Add(new LOCALIZATIONRow("medium", "Fair", "Moyen"));
        Add(new LOCALIZATIONRow("hard", "Hard", "Difficile"));
        Add(new LOCALIZATIONRow("impossible", "Impossible", "Impossible"));
        // Each playable character uses six rows built on one stem. For Leader these are objLeader,
        // objLeaderLong, LeaderPopup, LeaderPopupDesc, LeaderOutro and the plain name Leader,
        // which sits apart from the others further down. A new character needs all six, spelled
        // with the same stem; a misspelled one compiles and shows up only when a string lookup
        // logs it and returns null.
        Add(new LOCALIZATIONRow("objLeader", "Protect your family", "Protéger sa famille"));
        Add(new LOCALIZATIONRow("objLeaderLong", "Reach the Refuge without losing any of your three relatives.", "Atteignez le Refuge sans perdre aucun de vos trois proches."));
        Add(new LOCALIZATIONRow("findRefuge", "Find the Refuge", "Trouver le Refuge"));
        Add(new LOCALIZATIONRow("LeaderPopup", "The Leader", "La Meneuse"));
        Add(new LOCALIZATIONRow("LeaderPopupDesc", "Your family walks with the band: three Survivors marked as your relatives. Reach the Refuge, and let none of them be lost, sacrificed or removed.", "Votre famille marche avec le groupe : trois Survivants marqués comme vos proches. Atteignez le Refuge sans qu’aucun d’eux ne soit perdu, sacrifié ou retiré."));
        Add(new LOCALIZATIONRow("LeaderOutro", "The gates of the Refuge closed behind them. For the first time since the valley, she counted her family, all of them, and she slept.", "Les portes du Refuge se sont refermées derrière eux. Pour la première fois depuis la vallée, elle a compté les siens, tous, et elle a dormi."));
        Add(new LOCALIZATIONRow("newtext", "New!", "Nouveau !"));
        Add(new LOCALIZATIONRow("loading", "Loading…", "Chargement…"));
        Add(new LOCALIZATIONRow("TrackerPopup", "The Tracker", "La Pisteuse"));
        Add(new LOCALIZATIONRow("TrackerPopupDesc", "Far along the road lies the Frozen Sea, where your father vanished, and a Shadow follows your steps. Use his Talisman in the Frozen Sea and beat the Shadow. Until then the road has no end, and its Regions ask for no Survivors.", "Loin sur la route s’étend la Mer Gelée, où votre père a disparu, et une Ombre suit vos pas. Utilisez son Talisman dans la Mer Gelée et battez l’Ombre. D’ici là, la route est sans fin, et ses Régions ne demandent aucun Survivant."));
        Add(new LOCALIZATIONRow("TrackerOutro", "On the shore of the Frozen Sea, the talisman grew warm in her hand. The Shadow was gone, and for the first time she was following no one.", "Sur le rivage de la Mer Gelée, le talisman s’est réchauffé dans sa main. L’Ombre avait disparu, et pour la première fois, elle ne suivait plus personne."));
        // The key does not tell what is shown: this row reads Talisman, as does the separate row
        // under the key Talisman. The explanation beside it belongs to this key, as there is no
        // TalismanExpla.
        Add(new LOCALIZATIONRow("father", "Talisman", "Talisman"));
        Add(new LOCALIZATIONRow("fatherExpla", "Works only in the Frozen Sea: the Region is fulfilled at once, and the Talisman is spent.", "Ne fonctionne que dans la Mer Gelée : la Région est aussitôt remplie, et le Talisman est consumé."));
        Add(new LOCALIZATIONRow("objTracker", "The Frozen Sea and the Shadow", "La Mer Gelée et l’Ombre"));
        Add(new LOCALIZATIONRow("objTrackerLong", "Use the Talisman while in the Frozen Sea, and beat the Shadow, in either order.", "Utilisez le Talisman dans la Mer Gelée, et battez l’Ombre, dans l’ordre que vous voulez."));
        Add(new LOCALIZATIONRow("instructions", "Instructions", "Instructions"));
        Add(new LOCALIZATIONRow("leavegame", "Leave Game", "Quitter la partie"));
        Add(new LOCALIZATIONRow("restart", "Restart", "Recommencer"));
        // The limit of 5 Ideas is typed into the text, here and in mob_removeideas, each in two
        // languages. These are fixed strings, so a limit changed anywhere in the code does not
        // reach them, and four texts have to be edited by hand.
        Add(new LOCALIZATIONRow("removeideas", "Too many Ideas! Click the Ideas you want to throw away until no more than 5 are left.", "Trop d’Idées ! Cliquez sur les Idées à jeter jusqu’à ce qu’il n’en reste pas plus de 5."));
        Add(new LOCALIZATIONRow("mob_removeideas", "Too many Ideas! Touch the Ideas you want to throw away until no more than 5 are left.", "Trop d’Idées ! Touchez les Idées à jeter jusqu’à ce qu’il n’en reste pas plus de 5."));
        Add(new LOCALIZATIONRow("endless", "Endless", "Sans fin"));
        Add(new LOCALIZATIONRow("days", "Days", "Jours"));
        // The colon is part of the text, and French sets a space before it, so a caller that adds
        // its own would show two. The rows travels, distanceleft, day, unlocked and difficulty
        // carry one as well, while days just above does not.
        Add(new LOCALIZATIONRow("regions", "Regions:", "Régions :"));
        Add(new LOCALIZATIONRow("best", "Best", "Record"));
        Add(new LOCALIZATIONRow("gameby", "A game by", "Un jeu de"));
        Add(new LOCALIZATIONRow("artconsultant", "Art consultant", "Conseil artistique"));
        Add(new LOCALIZATIONRow("specialthanks", "Special thanks", "Remerciements"));
        Add(new LOCALIZATIONRow("objHunter", "Slay the Bear God", "Abattre le Dieu Ours"));
        Add(new LOCALIZATIONRow("objHunterLong", "Find the Bear God on your road and beat it: it takes six Weapons.", "Trouvez le Dieu Ours sur votre route et battez-le : il faut six Armes."));
        Add(new LOCALIZATIONRow("HunterPopup", "The Hunter", "Le Chasseur"));
        Add(new LOCALIZATIONRow("HunterPopupDesc", "Only Contests stand on your road, and you have only 5 Health Points. Every Weapon that strikes an Event brings back Food or Material. Find the Bear God and beat it.", "Seuls des Affrontements se dressent sur votre route, et vous n’avez que 5 Points de Vie. Chaque Arme qui frappe un Événement rapporte de la Nourriture ou des Matériaux. Trouvez le Dieu Ours et battez-le."));
        Add(new LOCALIZATIONRow("HunterOutro", "The Bear God fell in the snow without a sound. That night the band ate and sang, and for once nobody looked behind.", "Le Dieu Ours est tombé dans la neige sans un bruit. Ce soir-là, le groupe a mangé et chanté, et pour une fois, personne n’a regardé derrière soi."));
        // The goal of 50 is repeated in objMeditatorLong and MeditatorPopupDesc, and
        // MeditatorOutro spells it as a word, Fifty and Cinquante. A search for the digits misses
        // that last row, which would then tell of a different journey than the one played.
        Add(new LOCALIZATIONRow("objMeditator", "Cross 50 Regions", "Traverser 50 Régions"));
        Add(new LOCALIZATIONRow("objMeditatorLong", "Cross 50 Regions. The Nivra does not follow you, but the road is long.", "Traversez 50 Régions. Le Nivra ne vous suit pas, mais la route est longue."));
        Add(new LOCALIZATIONRow("MeditatorPopup", "The Meditator", "Le Méditant"));
        Add(new LOCALIZATIONRow("MeditatorPopupDesc", "The Nivra does not hunt you: there is no storm on this journey. Cross 50 Regions to find your peace.", "Le Nivra ne vous traque pas : il n’y a pas de tempête dans ce voyage. Traversez 50 Régions pour trouver la paix."));
        Add(new LOCALIZATIONRow("MeditatorOutro", "Fifty Regions behind him, the Meditator sat down in the snow and smiled. He had never been running away.", "Cinquante Régions derrière lui, le Méditant s’est assis dans la neige et a souri. Il n’avait jamais fui."));
        Add(new LOCALIZATIONRow("travels", "Travels:", "Voyages :"));
        Add(new LOCALIZATIONRow("distanceleft", "Distance Left:", "Distance restante :"));
        Add(new LOCALIZATIONRow("day", "Day:", "Jour :"));
        Add(new LOCALIZATIONRow("Hunter", "Hunter", "Chasseur"));
        Add(new LOCALIZATIONRow("Leader", "Leader", "Meneuse"));
        Add(new LOCALIZATIONRow("Tracker", "Tracker", "Pisteuse"));
        Add(new LOCALIZATIONRow("Meditator", "Meditator", "Méditant"));
        Add(new LOCALIZATIONRow("Sling", "Sling", "Fronde"));
        Add(new LOCALIZATIONRow("Assegai", "Assegai", "Sagaie"));
        // FrozenSea, TheShadow, BearGod and Talisman hold these names alone, but the scenario
        // texts type them out again, for instance in TrackerPopupDesc, fatherExpla and
        // objHunterLong. No row is inserted into another, so a new name here has to be carried
        // into each of those sentences as well.
        Add(new LOCALIZATIONRow("FrozenSea", "Frozen Sea", "Mer Gelée"));
        Add(new LOCALIZATIONRow("TheShadow", "The Shadow", "L’Ombre"));
        Add(new LOCALIZATIONRow("BearGod", "Bear God", "Dieu Ours"));
        Add(new LOCALIZATIONRow("Courage", "Courage", "Courage"));
        Add(new LOCALIZATIONRow("Talisman", "Talisman", "Talisman"));
        // The key is in capitals though the text is not, and it must be asked for exactly so:
        // "Travel" finds nothing. The similar key travels is another row, a counter label at index
        // 139 against 153 here.
        Add(new LOCALIZATIONRow("TRAVEL", "Travel", "Voyager"));
        Add(new LOCALIZATIONRow("ENDTURN", "End Turn", "Fin du tour"));
        Add(new LOCALIZATIONRow("REST", "Rest", "Repos"));
        Add(new LOCALIZATIONRow("Stock", "Stock", "Stock"));
        Add(new LOCALIZATIONRow("yourdeck", "Your Deck", "Votre paquet"));
        Add(new LOCALIZATIONRow("discardpile", "Discard Pile", "Défausse"));
        Add(new LOCALIZATIONRow("language", "Language", "Langue"));
        Add(new LOCALIZATIONRow("objectives", "Objectives", "Objectifs"));
        Add(new LOCALIZATIONRow("objective", "Objective", "Objectif"));
        Add(new LOCALIZATIONRow("pickeffect", "Pick an effect", "Choisissez un effet"));
        Add(new LOCALIZATIONRow("nothing", "Nothing", "Rien"));
        Add(new LOCALIZATIONRow("noone", "NO ONE", "PERSONNE"));
        Add(new LOCALIZATIONRow("nothingleft", "NOTHING LEFT", "PLUS RIEN"));
        Add(new LOCALIZATIONRow("nooneleft", "NO ONE LEFT", "PLUS PERSONNE"));
        Add(new LOCALIZATIONRow("MediumPopup", "Objective", "Objectif"));
        // The first and last sentences come back in HardPopupDesc, and both rows have a touch
        // twin. What sets them apart is the rule for winning: one objective or simply the Refuge
        // here, both objectives or the Refuge with at least one done there. A change to the shared
        // sentences touches four rows, and the last sentence must keep right-click in two of them
        // and touch in the other two.
        Add(new LOCALIZATIONRow("MediumPopupDesc", "Two objectives lie on the table. Complete one of them to win at once, or reach the Refuge before the Nivra catches you. Right-click an objective to read it.", "Deux objectifs sont posés sur la table. Accomplissez-en un pour gagner aussitôt, ou atteignez le Refuge avant que le Nivra ne vous rattrape. Faites un clic droit sur un objectif pour le lire."));
        Add(new LOCALIZATIONRow("mob_MediumPopupDesc", "Two objectives lie on the table. Complete one of them to win at once, or reach the Refuge before the Nivra catches you. Touch an objective to read it.", "Deux objectifs sont posés sur la table. Accomplissez-en un pour gagner aussitôt, ou atteignez le Refuge avant que le Nivra ne vous rattrape. Touchez un objectif pour le lire."));
        Add(new LOCALIZATIONRow("HardPopup", "Multiple objectives", "Objectifs multiples"));
        Add(new LOCALIZATIONRow("HardPopupDesc", "Two objectives lie on the table. Complete both to win at once; reaching the Refuge wins only if at least one of them is done. Right-click an objective to read it.", "Deux objectifs sont posés sur la table. Accomplissez-les tous les deux pour gagner aussitôt ; atteindre le Refuge ne fait gagner que si l’un d’eux au moins est accompli. Faites un clic droit sur un objectif pour le lire."));
        Add(new LOCALIZATIONRow("mob_HardPopupDesc", "Two objectives lie on the table. Complete both to win at once; reaching the Refuge wins only if at least one of them is done. Touch an objective to read it.", "Deux objectifs sont posés sur la table. Accomplissez-les tous les deux pour gagner aussitôt ; atteindre le Refuge ne fait gagner que si l’un d’eux au moins est accompli. Touchez un objectif pour le lire."));
        Add(new LOCALIZATIONRow("EndlessPopup", "Endless", "Sans fin"));
        Add(new LOCALIZATIONRow("EndlessPopupDesc", "There is no Refuge this time. Walk as far and as long as you can before the Nivra catches you.", "Pas de Refuge cette fois. Marchez aussi loin et aussi longtemps que possible avant que le Nivra ne vous rattrape."));
        Add(new LOCALIZATIONRow("SpecialPopup", "Author mode", "Mode Auteur"));
        Add(new LOCALIZATIONRow("SpecialPopupDesc", "Every Region, every Legend and every Idea of the game lies on one long road. Reach the Refuge.", "Toutes les Régions, toutes les Légendes et toutes les Idées du jeu sur une seule et longue route. Atteignez le Refuge."));
        Add(new LOCALIZATIONRow("leave", "Leave", "Quitter"));
        Add(new LOCALIZATIONRow("charaplayable", "This character can now be played in Classic games!", "Ce personnage est désormais jouable en partie classique !"));
        Add(new LOCALIZATIONRow("close", "Close", "Fermer"));
        Add(new LOCALIZATIONRow("unlocked", "Unlocked:", "Débloqué :"));
        Add(new LOCALIZATIONRow("tempup", "Heat", "Chaleur"));
        Add(new LOCALIZATIONRow("tempupExpla", "Raise the temperature by X. The warmer it is, the more cards your next hand holds.", "Augmentez la température de X. Plus il fait chaud, plus votre prochaine main compte de cartes."));
        Add(new LOCALIZATIONRow("tempdown", "Cold", "Froid"));
        Add(new LOCALIZATIONRow("tempdownExpla", "Lower the temperature by X. The colder it is, the fewer cards your next hand holds.", "Baissez la température de X. Plus il fait froid, moins votre prochaine main compte de cartes."));
        Add(new LOCALIZATIONRow("removeExpla", "Choose X cards from your hand: they leave your deck for good.", "Choisissez X cartes de votre main : elles quittent votre paquet pour de bon."));
        Add(new LOCALIZATIONRow("objPriest", "Five Legends at full heat", "Cinq Légendes en pleine chaleur"));
        Add(new LOCALIZATIONRow("objPriestLong", "Cross 5 legendary Regions while the temperature is at its highest (+4).", "Traversez 5 Régions légendaires quand la température est à son maximum (+4)."));
        Add(new LOCALIZATIONRow("PriestPopup", "The Fire Priest", "Le Prêtre du Feu"));
        Add(new LOCALIZATIONRow("PriestPopupDesc", "Your flame keeps the band warmer than others, and every legendary Region lies on your road. Cross 5 of them while the temperature is at its highest.", "Votre flamme garde le groupe plus au chaud que les autres, et toutes les Régions légendaires sont sur votre route. Traversez-en 5 quand la température est à son maximum."));
        Add(new LOCALIZATIONRow("PriestOutro", "In the fifth sacred place, the flame rose higher than the Priest himself. The old fire would not die, not this winter.", "Dans le cinquième lieu sacré, la flamme s’est élevée plus haut que le Prêtre lui-même. Le vieux feu ne mourrait pas, pas cet hiver."));
        Add(new LOCALIZATIONRow("Priest", "Fire Priest", "Prêtre du Feu"));
        Add(new LOCALIZATIONRow("objFrigo", "Ten days of deep cold", "Dix jours de grand froid"));
        // The limit is written with the typographic minus, so a search for an ASCII -4 does not
        // find it; objPriestLong names the other end, +4. The ten days are also told in objFrigo,
        // FrigoPopupDesc and FrigoOutro, partly as words (Ten, tenth), and all of these texts must
        // agree when the goal changes.
        Add(new LOCALIZATIONRow("objFrigoLong", "Spend 10 days at the lowest temperature (−4). Warmer days do not count.", "Passez 10 jours à la température la plus basse (−4). Les jours plus doux ne comptent pas."));
        Add(new LOCALIZATIONRow("FrigoPopup", "The Frigomancer", "La Frigomancienne"));
        Add(new LOCALIZATIONRow("FrigoPopupDesc", "The cold is your teacher. The day counter moves only while the temperature is at its lowest: endure 10 days of deep cold to master it.", "Le froid est votre maître. Le compteur de jours n’avance que lorsque la température est au plus bas : endurez 10 jours de grand froid pour le maîtriser."));
        Add(new LOCALIZATIONRow("FrigoOutro", "After the tenth day of deep cold, the Frigomancer no longer shivered. The ice had taught her everything it knew.", "Après le dixième jour de grand froid, la Frigomancienne ne grelottait plus. La glace lui avait appris tout ce qu’elle savait."));
        Add(new LOCALIZATIONRow("Frigo", "Frigomancer", "Frigomancienne"));
        Add(new LOCALIZATIONRow("Incantation", "Incantation", "Incantation"));
        Add(new LOCALIZATIONRow("next", "Next", "Suivant"));
        // Unlike the character stems above, Guy has nothing but this name. A lookup for "objGuy"
        // or "GuyPopup" is logged and returns null, so code that builds scenario keys from a
        // character name must not do so for this one.
        Add(new LOCALIZATIONRow("Guy", "Anonymous", "Anonyme"));
        Add(new LOCALIZATIONRow("unlockedall", "Thanks for playing!", "Merci d’avoir joué !"));
        Add(new LOCALIZATIONRow("nightmode", "Night Mode", "Mode nuit"));
        Add(new LOCALIZATIONRow("ideas", "Ideas", "Idées"));
        Add(new LOCALIZATIONRow("events", "Events", "Événements"));
        Add(new LOCALIZATIONRow("collection", "Collection", "Collection"));
        Add(new LOCALIZATIONRow("objRecruiter", "A band of ten", "Un groupe de dix"));
        Add(new LOCALIZATIONRow("objRecruiterLong", "Reach the Refuge with at least 10 Survivors in your deck, hand and discard pile.", "Atteignez le Refuge avec au moins 10 Survivants dans votre paquet, votre main et votre défausse."));
        Add(new LOCALIZATIONRow("RecruiterPopup", "The Recruiter", "La Recruteuse"));
        Add(new LOCALIZATIONRow("RecruiterPopupDesc", "Doubt and despair strike more often on your road. Reach the Refuge with at least 10 Survivors in your deck, hand and discard pile, or your journey will have been in vain.", "Le doute et le désespoir frappent plus souvent sur votre route. Atteignez le Refuge avec au moins 10 Survivants dans votre paquet, votre main et votre défausse, ou votre voyage aura été vain."));
        Add(new LOCALIZATIONRow("RecruiterOutro", "Ten, eleven, twelve… The Recruiter counted the faces at the gates of the Refuge, and every one of them smiled back at her.", "Dix, onze, douze… La Recruteuse a compté les visages aux portes du Refuge, et chacun d’eux lui a rendu son sourire."));
        Add(new LOCALIZATIONRow("Recruiter", "Recruiter", "Recruteuse"));
        Add(new LOCALIZATIONRow("teach", "Teach", "Enseigner"));
        Add(new LOCALIZATIONRow("teachExpla", "Choose a Survivor in your hand: they leave your deck, and a Specialist joins your hand in their place.", "Choisissez un Survivant de votre main : il quitte votre paquet, et un Spécialiste rejoint votre main à sa place."));
        Add(new LOCALIZATIONRow("steel", "Steel", "Acier"));
        Add(new LOCALIZATIONRow("objSkeptic", "Beyond the Wall", "Au-delà du Mur"));
        Add(new LOCALIZATIONRow("objSkepticLong", "Cross the Wall, then reach the end of the road that lies beyond it.", "Franchissez le Mur, puis atteignez le bout de la route qui s’étend au-delà."));
        Add(new LOCALIZATIONRow("SkepticPopup", "The Skeptic", "Le Sceptique"));
        Add(new LOCALIZATIONRow("SkepticPopupDesc", "The Wall stands somewhere on your road. Once you cross it, every Region you left behind comes back and the Events start anew. Reach the Refuge beyond the Wall.", "Le Mur se dresse quelque part sur votre route. Une fois franchi, toutes les Régions laissées derrière vous reviennent et les Événements recommencent. Atteignez le Refuge au-delà du Mur."));
        Add(new LOCALIZATIONRow("SkepticOutro", "Beyond the Wall, the Skeptic found the Refuge. He touched its stones for a long time before he said a word.", "Au-delà du Mur, le Sceptique a trouvé le Refuge. Il a longtemps touché ses pierres avant de dire un mot."));
        Add(new LOCALIZATIONRow("Skeptic", "Skeptic", "Sceptique"));
        Add(new LOCALIZATIONRow("thewall", "The Wall", "Le Mur"));
        Add(new LOCALIZATIONRow("reroll", "Tactics", "Tactique"));
        Add(new LOCALIZATIONRow("rerollExpla", "Replace the current Event with the next card of the Event deck.", "Remplacez l’Événement en cours par le suivant de la pioche des Événements."));
        Add(new LOCALIZATIONRow("distance", "Distance", "Distance"));
        Add(new LOCALIZATIONRow("legends", "Legends", "Légendes"));
        Add(new LOCALIZATIONRow("usestock", "Show the stock", "Afficher le stock"));
        Add(new LOCALIZATIONRow("difficulty", "Difficulty:", "Difficulté :"));
        Add(new LOCALIZATIONRow("customgame", "Custom Game", "Partie personnalisée"));
        Add(new LOCALIZATIONRow("custom", "Custom", "Personnalisée"));
        Add(new LOCALIZATIONRow("play", "Play", "Jouer"));
        Add(new LOCALIZATIONRow("pet", "Pet", "Animal"));
        Add(new LOCALIZATIONRow("petExpla", "A companion of the band. Like a Survivor, it can be sacrificed to a Damage; it has an Activated Effect of its own, and only the Guide can play its basic effect.", "Un compagnon du groupe. Comme un Survivant, il peut être sacrifié face à un Dégât ; il a son propre effet activé, et seule la Guide sait jouer son effet de base."));
        // The touch row stands first here, at index 233 with doubletouch at 234, while in the
        // other six pairs it comes second. The order inside a pair does not affect a lookup by
        // key, as long as rowIds has the same order.
        Add(new LOCALIZATIONRow("mob_doubletouch", "Double-tap to zoom", "Touchez deux fois pour zoomer"));
        Add(new LOCALIZATIONRow("doubletouch", "Double-click to zoom", "Double-cliquez pour zoomer"));
        Add(new LOCALIZATIONRow("pets", "Pets", "Animaux"));
        Add(new LOCALIZATIONRow("Guide", "Guide", "Guide"));
        Add(new LOCALIZATIONRow("GuidePopup", "The Guide", "La Guide"));
        Add(new LOCALIZATIONRow("GuidePopupDesc", "Animals follow you, and you alone know how to play their basic effect. Reach the Refuge with exactly 4 pets in your deck, hand and discard pile.", "Les animaux vous suivent, et vous seule savez jouer leur effet de base. Atteignez le Refuge avec exactement 4 animaux dans votre paquet, votre main et votre défausse."));
        Add(new LOCALIZATIONRow("GuideOutro", "Four companions lay down at the feet of the Guide, before the fires of the Refuge. The promise was kept.", "Quatre compagnons se sont couchés aux pieds de la Guide, devant les feux du Refuge. La promesse était tenue."));
        Add(new LOCALIZATIONRow("objGuide", "Four companions", "Quatre compagnons"));
        // The count is exact, where objRecruiterLong asks for at least its number: by these texts
        // 11 Survivors still fulfil the goal of 10, but 5 pets miss the goal of 4. GuidePopupDesc
        // repeats the word exactly, and losing it in one text or one language would mislead the
        // player.
        Add(new LOCALIZATIONRow("objGuideLong", "Reach the Refuge with exactly 4 pets in your deck, hand and discard pile: no more, no fewer.", "Atteignez le Refuge avec exactement 4 animaux dans votre paquet, votre main et votre défausse : ni plus, ni moins."));
        Add(new LOCALIZATIONRow("WindTracer", "Wind Tracer", "Traceuse de Vent"));
        Add(new LOCALIZATIONRow("WindTracerPopup", "The Wind Tracer", "La Traceuse de Vent"));
        Add(new LOCALIZATIONRow("WindTracerPopupDesc", "Fifteen Regions lie before you, and only the winds wait there: every Event is a wind. Reach the Refuge.", "Quinze Régions s’étendent devant vous, et seuls les vents vous y attendent : chaque Événement est un vent. Atteignez le Refuge."));
        Add(new LOCALIZATIONRow("WindTracerOutro", "The last wind died down at the gates of the Refuge, and the Wind Tracer thanked it by its name.", "Le dernier vent est tombé aux portes du Refuge, et la Traceuse de Vent l’a remercié en l’appelant par son nom."));
        Add(new LOCALIZATIONRow("objWindTracer", "Follow the winds", "Suivre les vents"));
        Add(new LOCALIZATIONRow("objWindTracerLong", "Reach the Refuge through 15 Regions swept by the winds.", "Atteignez le Refuge à travers 15 Régions balayées par les vents."));
        // Although they begin like killF, killA and killR have no explanation rows, so each text
        // has to be clear by itself.
        Add(new LOCALIZATIONRow("killA", "No Ideas", "Aucune Idée"));
        Add(new LOCALIZATIONRow("killR", "Resources will be left in the Region", "Les Ressources resteront dans la Région"));
        Add(new LOCALIZATIONRow("Author", "Author", "Auteur"));
        Add(new LOCALIZATIONRow("AuthorPopup", "The Author", "L’Auteur"));
        Add(new LOCALIZATIONRow("AuthorPopupDesc", "Every Region of the game lies on this road, from the first Cliff to the last Legend. Reach the Refuge.", "Toutes les Régions du jeu sont sur cette route, de la première Falaise à la dernière Légende. Atteignez le Refuge."));
        Add(new LOCALIZATIONRow("AuthorOutro", "You crossed every Region of Nivra. Thank you for walking all this way with me.", "Vous avez traversé toutes les Régions de Nivra. Merci d’avoir fait tout ce chemin avec moi."));
        Add(new LOCALIZATIONRow("objAuthor", "The whole road", "Toute la route"));
        Add(new LOCALIZATIONRow("objAuthorLong", "Cross every Region of the game and reach the Refuge.", "Traversez toutes les Régions du jeu et atteignez le Refuge."));
        Add(new LOCALIZATIONRow("T", "Terror", "Terreur"));
        // Terror is also named in noFExpla and killFExpla, which say that these cards are removed
        // before other Fatigue. Renaming the card only in T and here would leave the old name in
        // those rows. The three cards that lose the game are typed into this text, once per
        // language.
        Add(new LOCALIZATIONRow("TExpla", "A rarer, darker Fatigue. With three Terror cards in your hand the band breaks, and the game is lost.", "Une Fatigue plus rare et plus sombre. Avec trois cartes Terreur en main, le groupe se brise et la partie est perdue."));
        Add(new LOCALIZATIONRow("exploClick", "Click to continue", "Cliquez pour continuer"));
        Add(new LOCALIZATIONRow("mob_exploClick", "Touch to continue", "Touchez pour continuer"));
        Add(new LOCALIZATIONRow("exploPlace", "Choose next Region", "Choisissez la prochaine Région"));
        Add(new LOCALIZATIONRow("exploEvent", "Choose next Event", "Choisissez le prochain Événement"));
        Add(new LOCALIZATIONRow("resetSave", "Reset progress", "Effacer la progression"));
        Add(new LOCALIZATIONRow("confirm", "Are you sure?", "Êtes-vous sûr ?"));
        Add(new LOCALIZATIONRow("whyHealthFull", "Health is already full", "La santé est déjà au maximum"));
        Add(new LOCALIZATIONRow("whyNoFatigue", "No fatigue in your hand", "Aucune fatigue dans votre main"));
        Add(new LOCALIZATIONRow("whyNothingToFight", "Nothing to fight", "Rien à combattre"));
        Add(new LOCALIZATIONRow("whyNoCharismaPrice", "No price to pay with Charisma", "Aucun prix à payer avec le Charisme"));
        Add(new LOCALIZATIONRow("whyNoSurvivor", "No survivor in your hand", "Aucun survivant dans votre main"));
        Add(new LOCALIZATIONRow("whyNivraFar", "The Nivra is already as far as it goes", "La Nivra est déjà au plus loin"));
        // This row and whyTempMin do not name the limits, so they stay true if the range changes,
        // unlike objPriestLong and objFrigoLong, which spell out +4 and −4.
        Add(new LOCALIZATIONRow("whyTempMax", "It cannot get any warmer", "Il ne peut pas faire plus chaud"));
        Add(new LOCALIZATIONRow("whyTempMin", "It cannot get any colder", "Il ne peut pas faire plus froid"));
        Add(new LOCALIZATIONRow("whyNoneLeft", "None left in the supply", "Plus aucune dans la réserve"));
        // The question mentions no click or touch and so serves both kinds of device. Only the
        // hint below it names the gesture, which is why the hint has a mob_ twin and this row has
        // none.
        Add(new LOCALIZATIONRow("relativeDanger", "Losing a relative ends the run. Send them?", "Perdre un proche met fin à la partie. L’envoyer ?"));
        Add(new LOCALIZATIONRow("relativeDangerHint", "Click again to send them", "Cliquez encore pour l’envoyer"));
        Add(new LOCALIZATIONRow("mob_relativeDangerHint", "Touch again to send them", "Touchez encore pour l’envoyer"));
        Add(new LOCALIZATIONRow("abandonrun", "Abandon the run in progress?", "Abandonner la partie en cours ?"));
        Add(new LOCALIZATIONRow("travelopen", "Travel is open. End the turn anyway?", "Le Voyage est ouvert. Finir le tour quand même ?"));
        Add(new LOCALIZATIONRow("travelopenDesc", "Ending the turn brings the Nivra one step closer; travelling pushes it back.", "Finir le tour rapproche le Nivra d’un pas ; voyager le repousse."));
        // Close to ENDTURN in wording, yet a separate row: End the turn answers the question in
        // travelopen, while ENDTURN reads End Turn. Changing one leaves the other alone.
        Add(new LOCALIZATIONRow("endturnanyway", "End the turn", "Finir le tour"));
        Add(new LOCALIZATIONRow("dontask", "Don’t ask again", "Ne plus demander"));
        // This text leaves out the limit that removeideas names, so a change of that number does
        // not touch it.
        Add(new LOCALIZATIONRow("blockedideas", "Too many Ideas: throw one away first.", "Trop d’Idées : jetez-en une d’abord."));
        Add(new LOCALIZATIONRow("blockeddamage", "Take the damage first.", "Encaissez d’abord les dégâts."));
        Add(new LOCALIZATIONRow("blockedchoice", "Finish the card’s effect first.", "Terminez d’abord l’effet de la carte."));
        // The last row, at index 284 of 285, matches the last member of rowIds. Were this call
        // alone dropped, the list would hold 284 rows, index 284 would fail the bounds test, and
        // both lookups would log and return null. A further key goes after this one, in both
        // places.
        Add(new LOCALIZATIONRow("pvlastpoint", "Your last health point for three cards ends the run. Trade it?", "Votre dernier point de santé contre trois cartes met fin à la partie. L’échanger ?"));
    }

    /// <summary>
    /// Nesting gives this class access to the private constructor. Keeping the instance here and
    /// not in a static field of LOCALIZATION means that using the outer type does not build the
    /// table; reading the field does.
    /// </summary>
    class NestedLOCALIZATION
    {
        /// <summary>
        /// The body is empty, but its presence counts: without an explicit static constructor the
        /// runtime may run the field initializer earlier than the first access. With it, the table
        /// is built when instance is first read.
        /// </summary>
        static NestedLOCALIZATION() { }
        /// <summary>
        /// The runtime runs this initializer once, and threads that arrive during it wait for the
        /// finished table. The constructor must not read LOCALIZATION.Instance, even indirectly: on
        /// the same thread the field would still be null. If the constructor threw, this read and
        /// later ones would fail with a TypeInitializationException, since the runtime does not try
        /// again.
        /// </summary>
        internal static readonly LOCALIZATION instance = new();
    }
}
