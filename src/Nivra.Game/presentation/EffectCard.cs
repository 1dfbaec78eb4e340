using Nivra.Cards;
using Nivra.Content;

namespace Nivra.Presentation;

// One option of an effect choice: the effect's icon, its value, and its name underneath.
public sealed class EffectCard : BaseCard
{
    public EffectCardInfo? Info;

    public void Show(EffectCardInfo info)
    {
        Info = info;
        var image = transform.Find("image")?.gameObject.GetComponent<SpriteRenderer>();
        if (image != null) image.sprite = CardLook.Icon(info.Effect);
        var value = transform.Find("effect")?.gameObject.GetComponent<TextMesh>();
        // Zero or less is blanked here because ValueText would print it; a value of 1 also comes
        // back blank, except for a chance draw.
        if (value != null) value.text = info.Value <= 0 ? "" : Card.ValueText(info.Effect, info.Value);
        var name = transform.Find("name")?.gameObject.GetComponent<TextMesh>();
        if (name != null) name.text = Localization.GetLockText(info.Effect);
    }

    // The reason this option can change nothing now (a text key), or null.
    public string? Refused;

    // An option that can do nothing stays in sight, greyed, and says why when pressed.
    public void Refuse(string? reasonKey)
    {
        Refused = reasonKey;
        if (reasonKey == null) return;
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>())
            if (sprite.gameObject.name != "shadow") sprite.color = Color.Lerp(sprite.color, new Color(0.45f, 0.47f, 0.5f, sprite.color.a), 0.6f);
        foreach (var text in GetComponentsInChildren<TextMesh>()) text.color = text.color.WithAlpha(0.55f);
    }

    public override void OnMouseEnter() => Tween.Scale(gameObject, Tween.Args("scale", new Vector3(1.08f, 1.08f, 1f), "time", 0.15f));
    public override void OnMouseExit() => Tween.Scale(gameObject, Tween.Args("scale", Vector3.One, "time", 0.15f));
}
