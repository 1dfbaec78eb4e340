/*
 * Builds the objectives table once, on the first read of Instance; LocNames then picks each row's
 * name and description by language.
 */
namespace Nivra.Content;

// The optional objectives of classic games.
public sealed class OBJECTIFS : ContentTable<OBJECTIFSRow, OBJECTIFS.rowIds>
{
    /// <summary>
    /// Same names and order as the ids added in the constructor.
    /// </summary>
    public enum rowIds
    {
        materials, provisions, looknivra, fatigue, health, kill
    }

    public static OBJECTIFS Instance => NestedOBJECTIFS.instance;

    OBJECTIFS()
    {
        // The third cell's number recurs in both descriptions, here 16, so change all three
        // together.
        Add(new OBJECTIFSRow("materials", "M", "16", "TRUE", "Shelter", "Abri", "Gather 16 Materials", "Ramasser 16 Matériaux"));
        Add(new OBJECTIFSRow("provisions", "P", "16", "TRUE", "Farm", "Ferme", "Gather 16 Food", "Ramasser 16 Nourriture"));
        Add(new OBJECTIFSRow("looknivra", "Nivra", "6", "FALSE", "Look into Nivra", "Voir le Nivra", "Spend 6 turns at distance 1 from the Nivra", "Passer 6 tours à une distance de 1 du Nivra"));
        Add(new OBJECTIFSRow("fatigue", "fatigue", "15", "FALSE", "Rest", "Repos", "Remove 15 Fatigue cards", "Retirer 15 cartes Fatigue"));
        Add(new OBJECTIFSRow("health", "HP", "12", "FALSE", "Health", "Santé", "Lose 12 HPs", "Perdre 12 PVs"));
        Add(new OBJECTIFSRow("kill", "K", "10", "FALSE", "Fight", "Combat", "Defeat 10 enemies", "Battre 10 ennemis"));
    }

    class NestedOBJECTIFS
    {
        /// <summary>
        /// Without this empty static constructor the runtime could create the table before Instance
        /// is first read.
        /// </summary>
        static NestedOBJECTIFS() { }
        internal static readonly OBJECTIFS instance = new();
    }
}
