/*
 * Each press stores the opposite of the pace in force, and storing applies it before the plate
 * rereads it.
 */
namespace Nivra.Presentation;

// Full or reduced animations.
public sealed class ReducedMotionButton : SettingButton
{
    protected override void Change() => EffectSettings.SetReducedMotion(!EffectSettings.ReducedMotion());

    protected override string Value() => EffectSettings.Word(EffectSettings.ReducedMotion() ? "reduced" : "full");
}
