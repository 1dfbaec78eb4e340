using Nivra.Cards;

namespace Nivra.Presentation;

// The "Damage" sprite of the end-turn and travel buttons: what the event will strike
// with, and how many times when more than once.
public static class DamageIcon
{
    public const string SPRITE = "Damage";
    public const string AMOUNT = "amount", DISC = "disc";
    public const float DiscSize = 0.5f;

    public static void Show(Component button, DamageInfo? dam)
    {
        var sprite = button.transform.Find(SPRITE)?.gameObject.GetComponent<SpriteRenderer>();
        if (sprite == null) return;
        sprite.gameObject.SetActive(dam != null);
        if (dam == null) return;
        sprite.sprite = CardLook.Icon(dam.Type);
        var amount = sprite.transform.Find(AMOUNT)?.gameObject.GetComponent<TextMesh>();
        if (amount != null) amount.text = dam.Amount > 1 ? dam.Amount.ToString() : "";
    }
}
