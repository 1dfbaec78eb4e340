namespace Nivra.Cards;

// A region: what is still needed to cross it, in material, food and survivors.
public class PlaceCardInfo : CardInfo
{
    public const int MATERIAL = 0, FOOD = 1, SURVIVORS = 2;

    public int[] Needed;
    public int[] initNeeded;
    public bool IsLegendary;
    public string Special;
    public int SpecialValue;

    public PlaceCardInfo(string? name, string? id, int material, int food, int survivors,
        bool isLegendary, string? special, int specialValue)
        : base(name, id, true, "", null, null, null, "", true, null, null, "")
    {
        Needed = new[] { material, food, survivors };
        initNeeded = new[] { material, food, survivors };
        IsLegendary = isLegendary;
        Special = special ?? "";
        SpecialValue = specialValue;
    }

    // Released resources put the whole requirement back.
    public void Reinit() => Needed = (int[])initNeeded.Clone();
}
