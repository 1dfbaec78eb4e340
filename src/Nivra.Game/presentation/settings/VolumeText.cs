/*
 * Polls the chosen volume every frame, so a change made anywhere shows without a call to this
 * component.
 */
namespace Nivra.Presentation;

// Shows a volume as a whole percentage (90 for 0.9).
public sealed class VolumeText : Component
{
    public bool IsMusic = true;
    public TextMesh? text;

    public override void Awake() => text = GetComponent<TextMesh>();

    public override void Update()
    {
        if (text == null) return;
        // Rounded before the cast, which alone would cut a product just under 90 to 89.
        string shown = ((int)MathF.Round((IsMusic ? SoundManager.MusicVolume : SoundManager.SFXVolume) * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (text.text != shown) text.text = shown;
    }
}
