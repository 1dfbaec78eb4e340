/*
 * Flips GLOBALS.NIGHT_MODE, which NightMode polls, so the veil follows without a call from here,
 * and saves it as 1 or 0 under the key NightMode reads at Start.
 */
using Nivra.Frontend;
using Nivra.Progress;

namespace Nivra.Presentation;

// Night mode on or off, kept in the store (mouse play only).
public sealed class NightModeButton : SettingButton
{
    public override void Start()
    {
        if (GLOBALS.MOBILE)
        {
            // The whole button goes, so base.Start and its refresh are skipped.
            Destroy(gameObject);
            return;
        }
        base.Start();
    }

    protected override void Change()
    {
        GLOBALS.NIGHT_MODE = !GLOBALS.NIGHT_MODE;
        PreferenceStore.Current.SetInt(NightMode.KEY, GLOBALS.NIGHT_MODE ? 1 : 0);
        PreferenceStore.Current.Save();
    }

    protected override string Value() => MenuTexts.Get(GLOBALS.NIGHT_MODE ? "on" : "off");
}
