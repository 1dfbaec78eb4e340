using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Rules;

namespace Nivra.Presentation;

// A point of health for three cards from the supply (a Death card drawn is put aside and
// another drawn). The last point would end the run: that press asks first.
public sealed class PVResource : Button
{
    public const int CARDS = 3;
    public const string LAST_POINT = "pvlastpoint";

    public override void OnClic()
    {
        var hand = Hand.Instance();
        var health = Health.Instance();
        if (ClicToPlay.IsModeActive() || Confirmation.IsOpen || GameOverMode.IsRunOver()
            || hand == null || health == null || !hand.CanStartTurn())
        {
            Refusal.Show(gameObject);
            return;
        }
        if (health.HP <= 1)
        {
            Confirmation.Ask(LAST_POINT, Trade);
            return;
        }
        Trade();
    }

    static void Trade()
    {
        Health.Instance()?.AffectHP(-1);
        if (GameOverMode.IsRunOver()) return;
        CardEffectManager.DrawResources(CARDS);
    }

    // It answers no card: nothing is ever placed on it.
    public override void LightUp(string res) { }
}
