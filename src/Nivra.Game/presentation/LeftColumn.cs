using Nivra.Rules;

namespace Nivra.Presentation;

// The left edge under health holds what the run uses, stacked from the top with no gap
// left by what it does not: the stock, the pets and the character with its powers. With
// the stock, the character stands beside it, clear of the ideas further down.
[ExecutionOrder(40)]
public sealed class LeftColumn : Component
{
    public const string STOCK = "STOCK", PETS = "PETS", CHARACTER = "CHARACTER";
    public const float TOP = 3.75f, GAP = 0.15f;
    public const float STOCK_HEIGHT = 1.75f, PETS_HEIGHT = 0.85f, POWERS_HEIGHT = 1.9f;
    const float POWER_STEP = 1.05f;

    public override void Start()
    {
        float top = TOP;
        float shift = 0f;
        if (Stock.BelongsToThisRun())
        {
            Place(STOCK, top, STOCK_HEIGHT);
            shift = BESIDE_STOCK;
            top = TOP_BESIDE_STOCK;
        }
        else if (PetCount.BelongsToThisRun()) top = Place(PETS, top, PETS_HEIGHT);

        if (GameObject.Find(CHARACTER) == null) return;
        foreach (var name in new[] { CHARACTER, CharacterManager.FIRST_POWER, CharacterManager.SECOND_POWER })
            Shift(GameObject.Find(name), shift);
        Move(GameObject.Find(CHARACTER), top - POWERS_HEIGHT / 2f);
        Move(GameObject.Find(CharacterManager.FIRST_POWER), top - 0.42f);
        Move(GameObject.Find(CharacterManager.SECOND_POWER), top - 0.42f - POWER_STEP);
    }

    // From the left edge to just right of the stock panel, a little higher so as to clear
    // the region deck.
    const float BESIDE_STOCK = 2.85f, TOP_BESIDE_STOCK = 3.9f;

    static void Shift(GameObject? go, float dx)
    {
        if (go == null || dx == 0f) return;
        var at = go.transform.position;
        go.transform.position = new Vector3(at.X + dx, at.Y, at.Z);
    }

    static float Place(string name, float top, float height)
    {
        Move(GameObject.Find(name), top - height / 2f);
        return top - height - GAP;
    }

    static void Move(GameObject? go, float y)
    {
        if (go == null) return;
        var at = go.transform.position;
        go.transform.position = new Vector3(at.X, y, at.Z);
    }
}
