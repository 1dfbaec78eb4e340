namespace Nivra.Presentation;

// Card flights and fades at their normal pace or twice as fast.
public sealed class GameSpeedButton : SettingButton
{
    protected override void Change() => EffectSettings.SetFast(!Tween.System.Pace.Fast);

    protected override string Value() => EffectSettings.Word(Tween.System.Pace.Fast ? "fast" : "normal");
}
