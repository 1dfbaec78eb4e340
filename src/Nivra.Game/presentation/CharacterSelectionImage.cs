namespace Nivra.Presentation;

// A character's portrait. The Author shows none; an empty or unknown name shows the
// anonymous face.
public sealed class CharacterSelectionImage : Component
{
    public SpriteRenderer? tSprite;
    public string Shown = "";

    public override void Awake() => tSprite = GetComponent<SpriteRenderer>();

    public void ChangeImage(string name)
    {
        tSprite ??= GetComponent<SpriteRenderer>();
        if (tSprite == null) return;
        if (name == "Author")
        {
            tSprite.enabled = false;
            Shown = "";
            return;
        }
        Shown = PortraitBank.HasPortrait(name) ? name : "Guy";
        tSprite.sprite = PortraitBank.GetPortrait(Shown);
        tSprite.enabled = true;
    }
}
