/*
 * Keeps a pet counter on the table in a Guide run and removes its own object in other runs,
 * recounting only when the pile signature differs from the last one counted.
 */
using Nivra.Decks;
using Nivra.Progress;

namespace Nivra.Rules;

// The pets the band owns over its deck, hand and discard pile: the Guide must reach the
// end with exactly four.
public sealed class PetCount : Component
{
    public const string PET_TEXT = "pet";

    public TextMesh? petcount;
    public int currentPet;
    public bool Active = true;

    public static PetCount? Instance() => FindObjectOfType<PetCount>();

    public static void Activate(bool active)
    {
        var pets = Instance();
        if (pets != null) pets.Active = active;
    }

    public static bool BelongsToThisRun() => GLOBALS.SCENARIO == "Guide";

    public override void Start()
    {
        if (!BelongsToThisRun())
        {
            Destroy(gameObject);
            return;
        }
        petcount = transform.Find(PET_TEXT)?.gameObject.GetComponent<TextMesh>();
    }

    /// <summary>
    /// Null until the first count, so that one runs whatever the signature is.
    /// </summary>
    int? counted;

    public override void Update()
    {
        // While inactive, counted stays as it was, so a pile change made meanwhile is picked up
        // once Active returns.
        if (!Active || petcount == null) return;
        int piles = PileSignature.Now();
        if (counted == piles) return;
        counted = piles;
        int pets = PlayerCards.PetCount();
        petcount.text = pets.ToString();
        // Compared before currentPet is overwritten: going from 0 to 2 punches, 2 to 2 does not.
        if (pets != currentPet)
            Tween.PunchScale(petcount.gameObject, Tween.Args("amount", new Vector3(0.1f, 0.1f, 0f), "time", 0.5f));
        currentPet = pets;
    }
}
