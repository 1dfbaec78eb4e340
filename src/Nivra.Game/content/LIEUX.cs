/*
 * Builds the fixed list of region cards on the first read of Instance and keeps it for all
 * callers. Ordinary and legendary regions share one table and differ by the TRUE or FALSE cell of
 * their row. Lookups go by position in rowIds, so the Add calls must follow the enumeration.
 */
namespace Nivra.Content;

// The region cards; legendary ones are held apart and mixed into the region deck late.
public sealed class LIEUX : ContentTable<LIEUXRow, LIEUX.rowIds>
{
    /// <summary>
    /// The ordinary regions take the values 0 to 13 and the legendary ones 14 to 19, matching the
    /// row positions.
    /// </summary>
    public enum rowIds
    {
        cliff, forest, hill, ice, lake, mountain, plane, river, road, snowyplane, subterran, swamp,
        toundra, wood, nivraforest, nivramountain, nivraplane, frozenlake, volcano, alabaster
    }

    public static LIEUX Instance => NestedLIEUX.instance;

    LIEUX()
    {
        Add(new LIEUXRow("cliff", "cliff", "Cliff", "Falaise", "3", "0", "0", "2", "FALSE", "", "0"));
        Add(new LIEUXRow("forest", "forest", "Taiga", "Taïga", "0", "3", "2", "4", "FALSE", "", "0"));
        Add(new LIEUXRow("hill", "hill", "Hills", "Collines", "0", "2", "3", "3", "FALSE", "", "0"));
        Add(new LIEUXRow("ice", "ice", "Inlandsis", "Inlandsis", "0", "4", "1", "2", "FALSE", "", "0"));
        Add(new LIEUXRow("lake", "lake", "Lake", "Lac", "1", "3", "0", "2", "FALSE", "", "0"));
        Add(new LIEUXRow("mountain", "mountain", "Mountains", "Montagnes", "1", "2", "2", "2", "FALSE", "", "0"));
        // Ids and shown names do not always agree: plane is shown as Tundra, toundra as Wet Tundra
        // and road as Plain. Look rows up by id, not by the name on the card.
        Add(new LIEUXRow("plane", "plane", "Tundra", "Toundra", "0", "2", "1", "3", "FALSE", "", "0"));
        Add(new LIEUXRow("river", "river", "River", "Rivière", "2", "1", "1", "2", "FALSE", "", "0"));
        Add(new LIEUXRow("road", "road", "Plain", "Plaine", "0", "2", "0", "2", "FALSE", "", "0"));
        Add(new LIEUXRow("snowyplane", "snowyplane", "Snowy Tundra", "Toundra Enneigée", "0", "3", "1", "2", "FALSE", "", "0"));
        Add(new LIEUXRow("subterran", "subterran", "Subterran", "Souterrain", "2", "1", "0", "2", "FALSE", "", "0"));
        Add(new LIEUXRow("swamp", "swamp", "Swamp", "Marécage", "1", "3", "2", "2", "FALSE", "", "0"));
        Add(new LIEUXRow("toundra", "toundra", "Wet Tundra", "Toundra humide", "0", "2", "2", "2", "FALSE", "", "0"));
        Add(new LIEUXRow("wood", "wood", "Scattered Taiga", "Taïga parsemée", "0", "2", "2", "2", "FALSE", "", "0"));
        // From here on the ninth cell is TRUE. The flag marks a row as legendary, not its place in
        // the list, so a new row needs the right value wherever it is added.
        Add(new LIEUXRow("nivraforest", "nivraforest", "Hollow Forest", "Forêt Creuse", "2", "4", "4", "1", "TRUE", "", "0"));
        Add(new LIEUXRow("nivramountain", "nivramountain", "The Tooth", "La Dent", "5", "0", "2", "1", "TRUE", "", "0"));
        // The last two cells are an effect code and its number, here tempdown and 1; regions
        // without an effect have an empty code and 0.
        Add(new LIEUXRow("nivraplane", "nivraplane", "White Desert", "Désert Blanc", "2", "3", "2", "1", "TRUE", "tempdown", "1"));
        Add(new LIEUXRow("frozenlake", "frozenlake", "Dead Lake", "Lac Mort", "0", "5", "0", "1", "TRUE", "", "0"));
        Add(new LIEUXRow("volcano", "volcano", "The Volcano", "Le Volcan", "6", "1", "3", "1", "TRUE", "tempup", "1"));
        Add(new LIEUXRow("alabaster", "alabaster", "Alabaster", "L'Albâtre", "1", "2", "1", "1", "TRUE", "tempdown", "2"));
    }

    class NestedLIEUX
    {
        static NestedLIEUX() { }
        internal static readonly LIEUX instance = new();
    }
}
