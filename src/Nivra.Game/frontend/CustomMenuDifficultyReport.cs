/*
 * Each frame the difficulty factor is recomputed and turned into localized words, and the mesh is
 * rewritten only when the resulting text differs.
 */
using Nivra.Content;
using Nivra.Progress;

namespace Nivra.Frontend;

// Names the difficulty the custom settings make, as they change.
public sealed class CustomMenuDifficultyReport : Component
{
    public TextMesh? txt;
    public float currentDiff = -1f;
    string? shown;

    public override void Start() => txt = GetComponent<TextMesh>();

    public override void Update()
    {
        GLOBALS.COMPUTE_DIFF();
        currentDiff = GLOBALS.DIFF_FACTOR;
        string text = Localization.GetLockText("difficulty") + " " + Localization.GetLockText(DifficultyKey(currentDiff));
        if (txt == null || text == shown) return;
        shown = text;
        txt.text = text;
    }

    /// <summary>
    /// The factor is floored before matching: 1.9 gives 1 and "easy", 0.9 gives 0 and "veryeasy", 4
    /// gives "impossible".
    /// </summary>
    public static string DifficultyKey(float factor) => (int)MathF.Floor(factor) switch
    {
        <= 0 => "veryeasy",
        1 => "easy",
        2 => "medium",
        3 => "hard",
        _ => "impossible",
    };
}
