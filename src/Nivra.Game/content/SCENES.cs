/*
 * Holds the story lines in English and French, one row per line, in a single table built when
 * Instance is first read. The private constructor adds 52 rows, scene by scene, in the same order
 * as the names in rowIds. The scene id and number in each row's id are what tie the lines of a
 * scene together and give their order. A new line therefore needs two edits, a name in rowIds and
 * a row with the same spelling, and the compiler does not compare the two.
 */
namespace Nivra.Content;

// The lines of the story scenes: the opening story, one short story per character,
// and the Author's letter. A line's id is its scene id followed by its number, from 0.
public sealed class SCENES : ContentTable<SCENESRow, SCENES.rowIds>
{
    /// <summary>
    /// The names take the values 0 to 51 from their position, so intro0 is 0 and author16 is 51. A
    /// name inserted in the middle moves the value of each name after it; keep this list and the
    /// constructor in the same order when adding one.
    /// </summary>
    public enum rowIds
    {
        intro0, intro1, intro2, intro3, intro4, leader0, leader1, leader2, leader3, hunter0, hunter1,
        hunter2, tracker0, tracker1, tracker2, tracker3, meditator0, meditator1, priest0, priest1, frigo0,
        frigo1, recruiter0, recruiter1, recruiter2, recruiter3, skeptic0, skeptic1, skeptic2, skeptic3,
        guide0, guide1, guide2, windtracer0, windtracer1, author0, author1, author2, author3, author4,
        author5, author6, author7, author8, author9, author10, author11, author12, author13, author14,
        author15, author16
    }

    /// <summary>
    /// The first read starts the static initializer of the nested class, which runs the constructor
    /// below; later reads return the same table. If that constructor throws, the runtime raises
    /// TypeInitializationException on this read and on later ones, without trying again.
    /// </summary>
    public static SCENES Instance => NestedSCENES.instance;

    /// <summary>
    /// Private, so code outside the class cannot make a second table. The texts hold accented
    /// letters and curved apostrophes, so the source must be saved in a Unicode encoding; a
    /// straight double quote inside a text would need escaping, while the curved apostrophe does
    /// not.
    /// </summary>
    SCENES()
    {
        // Five lines, values 0 to 4. The second argument is the English text and the third the
        // French; both are strings, so swapping them still compiles and would show only as the
        // wrong language on screen.
        Add(new SCENESRow("intro0",
            "The cold came first. Then the winds. Then the Nivra, a white storm that swallows everything it reaches.",
            "Le froid est venu d’abord. Puis les vents. Puis le Nivra, une tempête blanche qui engloutit tout ce qu’elle atteint."));
        Add(new SCENESRow("intro1",
            "The villages emptied one by one. Of those who stayed behind, nothing was ever heard again.",
            "Les villages se sont vidés un à un. De ceux qui sont restés, on n’a plus jamais eu de nouvelles."));
        // Refuge is spelled the same in both languages and several later scenes name it again, so
        // a rename has to go through the whole table.
        Add(new SCENESRow("intro2",
            "Old songs tell of a place beyond the frozen land, sheltered from the storm: the Refuge.",
            "De vieux chants parlent d’un lieu au-delà des terres gelées, à l’abri de la tempête : le Refuge."));
        Add(new SCENESRow("intro3",
            "Nobody knows whether it truly exists. But behind us, the Nivra is coming.",
            "Personne ne sait s’il existe vraiment. Mais derrière nous, le Nivra approche."));
        Add(new SCENESRow("intro4",
            "So we gather what we can, and we walk.",
            "Alors nous rassemblons ce que nous pouvons, et nous marchons."));
        // Four lines, values 5 to 8. A fifth one, leader4, would take the value 9 and push hunter0
        // from 9 to 10, along with the rest of the list.
        Add(new SCENESRow("leader0",
            "She never wanted to lead. She only wanted to keep her family together.",
            "Elle n’a jamais voulu mener qui que ce soit. Elle voulait seulement garder sa famille unie."));
        Add(new SCENESRow("leader1",
            "But when the Nivra took the valley, the others turned to her, and she did not say no.",
            "Mais quand le Nivra a pris la vallée, les autres se sont tournés vers elle, et elle n’a pas dit non."));
        Add(new SCENESRow("leader2",
            "Her brother, her daughter and her old father walk beside her now, with a band of strangers behind them.",
            "Son frère, sa fille et son vieux père marchent désormais à ses côtés, suivis d’un groupe d’inconnus."));
        Add(new SCENESRow("leader3",
            "She will bring them all to the Refuge. Every one of them. She has promised.",
            "Elle les conduira tous au Refuge. Chacun d’entre eux. Elle l’a promis."));
        // Three lines, values 9 to 11. The Bear God returns in hunter2, as Dieu Ours in French, so
        // both rows must keep the same name for it.
        Add(new SCENESRow("hunter0",
            "In the tales of his people, the storm has a master: the Bear God, a beast as old as the ice.",
            "Dans les contes de son peuple, la tempête a un maître : le Dieu Ours, une bête aussi vieille que la glace."));
        Add(new SCENESRow("hunter1",
            "The Hunter does not believe in running. He believes in tracks, in patience, and in a spear thrown true.",
            "Le Chasseur ne croit pas à la fuite. Il croit aux traces, à la patience, et à la sagaie lancée droit."));
        Add(new SCENESRow("hunter2",
            "Somewhere in the white, the Bear God is waiting. He will find it, and the band will never fear the storm again.",
            "Quelque part dans le blanc, le Dieu Ours attend. Il le trouvera, et le groupe ne craindra plus jamais la tempête."));
        // Four lines, values 12 to 15. The Frozen Sea named here and the Shadow introduced in
        // tracker2 both come back in tracker3, which makes sense only when the rows are read in
        // number order.
        Add(new SCENESRow("tracker0",
            "Her father left for the Frozen Sea and never came back. All he left her was a talisman and a trail of old signs.",
            "Son père est parti pour la Mer Gelée et n’est jamais revenu. Il ne lui a laissé qu’un talisman et une piste de signes anciens."));
        Add(new SCENESRow("tracker1",
            "She has followed those signs for years, across the tundra and the taiga.",
            "Elle suit ces signes depuis des années, à travers la toundra et la taïga."));
        Add(new SCENESRow("tracker2",
            "And for years, something has followed her: a Shadow that walks where her father walked.",
            "Et depuis des années, quelque chose la suit : une Ombre qui marche là où son père a marché."));
        Add(new SCENESRow("tracker3",
            "This time she will reach the Frozen Sea. This time, the Shadow will have to face her.",
            "Cette fois, elle atteindra la Mer Gelée. Cette fois, l’Ombre devra l’affronter."));
        // Two lines, values 16 and 17.
        Add(new SCENESRow("meditator0",
            "The Meditator says the Nivra only hunts those who flee. So he does not flee. He walks, he breathes, he listens.",
            "Le Méditant dit que le Nivra ne traque que ceux qui fuient. Alors il ne fuit pas. Il marche, il respire, il écoute."));
        // The fifty is plain text, Cinquante in French. The table derives it from no number, so a
        // different distance has to be written by hand in both languages.
        Add(new SCENESRow("meditator1",
            "Fifty Regions lie between him and peace. The storm will not follow him; the road alone will test him.",
            "Cinquante Régions le séparent de la paix. La tempête ne le suivra pas ; la route seule le mettra à l’épreuve."));
        Add(new SCENESRow("priest0",
            "The Fire Priest carries the last embers of the old temple, and the rite that keeps them alive.",
            "Le Prêtre du Feu porte les dernières braises du vieux temple, et le rite qui les garde en vie."));
        // Five, like the other counts in these stories, is spelled out once per language and has
        // to be changed in both.
        Add(new SCENESRow("priest1",
            "Five places of legend must feel the heat of his flame, each at the height of its blaze. Then the fire will never die.",
            "Cinq lieux de légende doivent sentir la chaleur de sa flamme, chacun au plus fort de son brasier. Alors le feu ne mourra jamais."));
        // Values 20 and 21. The ids use the short form frigo although the text says Frigomancer;
        // the spelling has to match rowIds, not the text.
        Add(new SCENESRow("frigo0",
            "Where others flee the cold, the Frigomancer walks into it. She believes the ice has secrets to teach.",
            "Là où les autres fuient le froid, la Frigomancienne marche à sa rencontre. Elle croit que la glace a des secrets à enseigner."));
        // The ten days are said twice in each language, so a new number means four edits in this
        // row.
        Add(new SCENESRow("frigo1",
            "Ten days in the deepest cold, and she will understand it. Ten days, if the band can survive them.",
            "Dix jours dans le froid le plus profond, et elle le comprendra. Dix jours, si le groupe peut y survivre."));
        // Four lines, values 22 to 25.
        Add(new SCENESRow("recruiter0",
            "The Recruiter knows that a band is only as strong as its people.",
            "La Recruteuse sait qu’un groupe ne vaut que par ceux qui le composent."));
        Add(new SCENESRow("recruiter1",
            "In every camp and every ruin, she looks for those who are still standing, and gives them a reason to walk.",
            "Dans chaque camp et chaque ruine, elle cherche ceux qui tiennent encore debout, et leur donne une raison de marcher."));
        Add(new SCENESRow("recruiter2",
            "But hope is fragile. Doubt, loneliness and despair wait on the road like wolves.",
            "Mais l’espoir est fragile. Le doute, la solitude et le désespoir guettent sur la route comme des loups."));
        // Ten is a lower bound, carried by "at least" and by "au moins"; dropping either would
        // make the two languages state different goals.
        Add(new SCENESRow("recruiter3",
            "She will reach the Refuge with ten souls at least, or she will not reach it at all.",
            "Elle atteindra le Refuge avec dix âmes au moins, ou elle ne l’atteindra pas du tout."));
        // Four lines, values 26 to 29. The Wall is introduced in skeptic1 and named again in
        // skeptic3, as Mur in French.
        Add(new SCENESRow("skeptic0",
            "The Skeptic has never believed in the Refuge. A place without a storm? A tale for children.",
            "Le Sceptique n’a jamais cru au Refuge. Un lieu sans tempête ? Un conte pour enfants."));
        Add(new SCENESRow("skeptic1",
            "Yet everyone speaks of the Wall, a barrier of ice that closes the end of the known land.",
            "Pourtant, tout le monde parle du Mur, une barrière de glace qui ferme le bout des terres connues."));
        Add(new SCENESRow("skeptic2",
            "If the Refuge exists, it lies beyond. And if it does not, he wants to see that with his own eyes.",
            "Si le Refuge existe, il se trouve au-delà. Et s’il n’existe pas, il veut le voir de ses propres yeux."));
        Add(new SCENESRow("skeptic3",
            "Past the Wall, the road starts all over again. He knows it. He goes anyway.",
            "Passé le Mur, la route recommence depuis le début. Il le sait. Il y va quand même."));
        Add(new SCENESRow("guide0",
            "The Guide grew up among beasts more than among people. Animals trust her, and she trusts them.",
            "La Guide a grandi parmi les bêtes plus que parmi les gens. Les animaux lui font confiance, et elle le leur rend bien."));
        Add(new SCENESRow("guide1",
            "On the road, she gathers companions: eyes in the night, noses in the snow, warmth against the cold.",
            "Sur la route, elle rassemble des compagnons : des yeux dans la nuit, des museaux dans la neige, de la chaleur contre le froid."));
        // Four is meant exactly: the text rules out three and five. A new number therefore changes
        // its two neighbours as well, and the French repeats all of them.
        Add(new SCENESRow("guide2",
            "An old promise binds her: four of them must reach the Refuge with her. Not three. Not five. Four.",
            "Une vieille promesse la lie : quatre d’entre eux doivent atteindre le Refuge avec elle. Pas trois. Pas cinq. Quatre."));
        // Values 33 and 34. Traverse, Zef and Bijé are names and stay the same in both languages.
        Add(new SCENESRow("windtracer0",
            "The Wind Tracer reads the winds as others read tracks. Traverse, Zef, Bijé: she knows each of them by name.",
            "La Traceuse de Vent lit les vents comme d’autres lisent les traces. Traverse, Zef, Bijé : elle les connaît tous par leur nom."));
        Add(new SCENESRow("windtracer1",
            "Fifteen Regions to cross, with only the winds for company. She will follow them to the Refuge.",
            "Quinze Régions à traverser, avec les vents pour seule compagnie. Elle les suivra jusqu’au Refuge."));
        // Seventeen lines, values 35 to 51, far longer than the other scenes. From author10 on the
        // number has two digits, so sorting the ids as text would put author10 before author2; the
        // order has to come from the number or from rowIds.
        Add(new SCENESRow("author0", "Hello, and thank you.", "Bonjour, et merci."));
        // This id is also the beginning of author10 to author16, so a search by prefix would find
        // eight rows. Ids have to be compared whole.
        Add(new SCENESRow("author1",
            "If you are reading these lines, you have crossed the frozen land more times than I can count, and you have walked beside every member of the band.",
            "Si vous lisez ces lignes, c’est que vous avez traversé les terres gelées plus de fois que je ne saurais le compter, et que vous avez marché aux côtés de chaque membre du groupe."));
        Add(new SCENESRow("author2",
            "I made Nivra over many long evenings, after my days at work, with my head full of snow and cards.",
            "J’ai fait Nivra au fil de longues soirées, après mes journées de travail, la tête pleine de neige et de cartes."));
        Add(new SCENESRow("author3",
            "There were nights when I thought I would never finish it.",
            "Certains soirs, j’ai cru que je ne le finirais jamais."));
        Add(new SCENESRow("author4",
            "Each time I wanted to stop, I thought of a small band walking against the storm, and I went on.",
            "Chaque fois que j’ai voulu arrêter, j’ai pensé à un petit groupe qui marchait contre la tempête, et j’ai continué."));
        Add(new SCENESRow("author5",
            "Games are strange things. They are made of rules and numbers, and yet they can carry a feeling from one person to another.",
            "Les jeux sont d’étranges choses. Ils sont faits de règles et de nombres, et pourtant ils peuvent porter un sentiment d’une personne à une autre."));
        Add(new SCENESRow("author6",
            "I hope Nivra gave you a little of what it gave me: the cold, the fear, and then the warmth of a journey that ends well.",
            "J’espère que Nivra vous a donné un peu de ce qu’il m’a donné : le froid, la peur, puis la chaleur d’un voyage qui finit bien."));
        Add(new SCENESRow("author7",
            "Thank you to everyone who played the first versions and told me, kindly, what did not work.",
            "Merci à toutes celles et ceux qui ont joué aux premières versions et m’ont dit, avec gentillesse, ce qui ne marchait pas."));
        Add(new SCENESRow("author8",
            "Thank you to my family, who lived for months in a house full of paper cards and drawings of wolves.",
            "Merci à ma famille, qui a vécu des mois dans une maison pleine de cartes en papier et de dessins de loups."));
        Add(new SCENESRow("author9",
            "And thank you to you, who came this far.",
            "Et merci à vous, qui avez fait tout ce chemin."));
        Add(new SCENESRow("author10",
            "This last journey is mine. Every Region of the game is waiting for you, from the Cliff to the Alabaster.",
            "Ce dernier voyage est le mien. Toutes les Régions du jeu vous attendent, de la Falaise jusqu’à l’Albâtre."));
        Add(new SCENESRow("author11",
            "It is long and it is hard. It is the whole road, as I first dreamed it.",
            "Il est long, et il est dur. C’est la route entière, telle que je l’ai rêvée au début."));
        Add(new SCENESRow("author12",
            "You do not have to finish it. You have already done more than I ever hoped anyone would.",
            "Rien ne vous oblige à le finir. Vous avez déjà fait plus que je n’avais jamais osé l’espérer."));
        // The French adjective "fier" is masculine and agrees with the speaker, a choice the
        // English text does not have to make.
        Add(new SCENESRow("author13",
            "But if you do, I will be very proud of you.",
            "Mais si vous y arrivez, je serai très fier de vous."));
        Add(new SCENESRow("author14",
            "Whatever happens, remember: the Nivra always follows, but so does the spring.",
            "Quoi qu’il arrive, souvenez-vous : le Nivra suit toujours, mais le printemps aussi."));
        Add(new SCENESRow("author15",
            "Take care of yourself, and of your own band.",
            "Prenez soin de vous, et de votre propre groupe."));
        // Last row, value 51. A line added to the letter as author17, here and at the end of
        // rowIds, moves no existing value.
        Add(new SCENESRow("author16",
            "See you on the road to the Refuge.",
            "À bientôt, sur la route du Refuge."));
    }

    /// <summary>
    /// Keeps the instance apart from SCENES itself, so that touching SCENES in another way, such as
    /// naming one of its rowIds, does not build the table.
    /// </summary>
    class NestedSCENES
    {
        /// <summary>
        /// Empty but needed for the timing: with an explicit static constructor the runtime runs
        /// the field initializer at the first access to this class, and without it could run it
        /// earlier.
        /// </summary>
        static NestedSCENES() { }
        /// <summary>
        /// The runtime runs this once, even when two threads ask at the same moment. The field is
        /// set only after the SCENES constructor returns, so that constructor must not read
        /// Instance: it would get null.
        /// </summary>
        internal static readonly SCENES instance = new();
    }
}
