using Nivra.Decks;
using Nivra.Rules;

namespace Nivra.Presentation;

// The left edge under health holds what the run uses, stacked from the top with no gap
// left by what it does not: the stock, the pets, the character with its powers, and the
// objectives or the scenario's goal.
[ExecutionOrder(40)]
public sealed class LeftColumn : Component
{
    public const string STOCK = "STOCK", PETS = "PETS", CHARACTER = "CHARACTER", OBJECTIVES = "OBJECTIVES";
    public const float TOP = 3.75f, GAP = 0.15f;
    public const float STOCK_HEIGHT = 1.75f, PETS_HEIGHT = 0.85f, POWERS_HEIGHT = 1.9f, OBJECTIVES_HEIGHT = 1.95f;
    const float POWER_STEP = 1.05f;

    public override void Start()
    {
        float top = TOP;
        if (Stock.BelongsToThisRun()) top = Place(STOCK, top, STOCK_HEIGHT);
        if (PetCount.BelongsToThisRun()) top = Place(PETS, top, PETS_HEIGHT);

        var panel = GameObject.Find(CHARACTER);
        if (panel != null)
        {
            Move(panel, top - POWERS_HEIGHT / 2f);
            Move(GameObject.Find(CharacterManager.FIRST_POWER), top - 0.42f);
            Move(GameObject.Find(CharacterManager.SECOND_POWER), top - 0.42f - POWER_STEP);
            top -= POWERS_HEIGHT + GAP;
        }
        if (ObjectiveDeck.Instance() != null) Move(GameObject.Find(OBJECTIVES), top - 1.15f);
    }

    static float Place(string name, float top, float height)
    {
        Move(GameObject.Find(name), top - height / 2f);
        return top - height - GAP;
    }

    static void Move(GameObject go, float y)
    {
        if (go == null) return;
        var at = go.transform.position;
        go.transform.position = new Vector3(at.X, y, at.Z);
    }
}
