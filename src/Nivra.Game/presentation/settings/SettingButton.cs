namespace Nivra.Presentation;

// A setting shown as its value on a plate ("On", "Français", "1600 × 900"); a press
// changes it and the plate shows the new value at once.
public abstract class SettingButton : TextButton
{
    public override void Start()
    {
        base.Start();
        Refresh();
    }

    public override void OnClic()
    {
        if (!Changeable()) return;
        Change();
        Refresh();
        foreach (var other in FindObjectsOfType<SettingButton>())
            if (other != this && other.IsAlive) other.Refresh();
    }

    protected abstract void Change();
    protected abstract string Value();
    protected virtual bool Changeable() => true;

    // The window can also change by its own keys (F11): the plate follows.
    public override void Update()
    {
        base.Update();
        if (label != null && Time.frameCount % 15 == 0 && label.text != Value()) Refresh();
    }

    public void Refresh()
    {
        if (label != null) label.text = Value();
        Dim(!Changeable());
    }
}
