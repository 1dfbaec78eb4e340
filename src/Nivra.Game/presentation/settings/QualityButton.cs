namespace Nivra.Presentation;

// Low, medium or high: what the screen draws. Each press goes to the next, round to low.
public sealed class QualityButton : SettingButton
{
    protected override void Change() => EffectSettings.SetQuality((Application.qualityLevel + 1) % (EffectSettings.HIGH + 1));

    protected override string Value() => EffectSettings.Word("q" + Math.Clamp(Application.qualityLevel, 0, EffectSettings.HIGH));
}
