namespace Nivra.Progress;

// Writes the unlock level of the scene on its object's text.
public sealed class DisplayUnlockLevel : Component
{
    public override void Start()
    {
        var text = GetComponent<TextMesh>();
        if (text != null) text.text = Metagame.CURRENT_UNLOCK_LEVEL.ToString();
    }
}
