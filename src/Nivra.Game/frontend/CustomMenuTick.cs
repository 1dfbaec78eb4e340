/*
 * The box's state is kept in step in three places, the label, GLOBALS.USE_STOCK and the preference
 * store, and the difficulty is recomputed whenever it changes.
 */
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Frontend;

// The stock aid's box: ticked, the run shows the stock.
public sealed class CustomMenuTick : TextButton
{
    public const string STORE_KEY = "CUSTOM_Stock";

    public bool Tick;

    public override void Start()
    {
        base.Start();
        // A stored choice wins over the Tick set beforehand, which serves only as the fallback.
        Tick = PreferenceStore.Current.GetInt(STORE_KEY, Tick ? 1 : 0) == 1;
        GLOBALS.USE_STOCK = Tick;
        GLOBALS.COMPUTE_DIFF();
        updateVisual();
    }

    public override void OnClic()
    {
        if (FadeToWhite.IS_FADING) return;
        Tick = !Tick;
        updateVisual();
        GLOBALS.USE_STOCK = Tick;
        PreferenceStore.Current.SetInt(STORE_KEY, Tick ? 1 : 0);
        GLOBALS.COMPUTE_DIFF();
    }

    public void updateVisual()
    {
        if (label != null) label.text = Tick ? "[x]" : "[ ]";
    }
}
