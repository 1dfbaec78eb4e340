using Nivra.Frontend;
using Nivra.Rules;

namespace Nivra.Presentation;

// Whether the table asks before a turn ends while Travel is open; "Don't ask again" on
// that question turns it off, and this plate turns it on again. Kept in the store.
public sealed class AskTravelOpenButton : SettingButton
{
    protected override void Change() => Hand.AskBeforeEndingTravel = !Hand.AskBeforeEndingTravel;

    protected override string Value() => MenuTexts.Get(Hand.AskBeforeEndingTravel ? "on" : "off");
}
