namespace Nivra.Presentation;

// The interface's size, stepping from 90 % up to 150 % and round again.
public sealed class InterfaceScaleButton : SettingButton
{
    protected override void Change() => InterfaceScale.Set(InterfaceScale.Next(InterfaceScale.Percent(PreferenceStore.Current)));

    protected override string Value() => InterfaceScale.Word(InterfaceScale.Percent(PreferenceStore.Current));
}
