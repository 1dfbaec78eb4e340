using Nivra.Frontend;
using Nivra.Progress;

namespace Nivra.Presentation;

// The double touch that zooms the table, on or off, kept in the store (touch play only).
public sealed class DoubleTouchButton : SettingButton
{
    GameObject? check;

    public override void Start()
    {
        check = transform.Find("check")?.gameObject;
        base.Start();
    }

    protected override void Change()
    {
        GLOBALS.DOUBLETOUCH = !GLOBALS.DOUBLETOUCH;
        PreferenceStore.Current.SetInt(MobileZoom.KEY, GLOBALS.DOUBLETOUCH ? 1 : 0);
        PreferenceStore.Current.Save();
    }

    protected override string Value()
    {
        check?.SetActive(GLOBALS.DOUBLETOUCH);
        return MenuTexts.Get(GLOBALS.DOUBLETOUCH ? "on" : "off");
    }
}
