/*
 * Plays the error sound on each call, then, for a target that still exists, starts a sideways
 * punch and a colour flash that run on as tweens after Show returns.
 */
namespace Nivra.Presentation;

// A refused press: the sound "Error", and what was pressed shakes and flashes red.
public static class Refusal
{
    public const string SHAKE = "refusalshake";

    public static void Show(GameObject? target)
    {
        SoundManager.SPlaySound("Error", 1f, false);
        if (target == null || target.IsDestroyed) return;
        Tween.StopByName(target, SHAKE);
        Tween.PunchPosition(target, Tween.Args("amount", new Vector3(0.12f, 0f, 0f), "time", 0.4f, "name", SHAKE));
        var face = target.transform.Find("frontplane/Card")?.gameObject.GetComponent<SpriteRenderer>()
            ?? target.transform.Find("plate")?.gameObject.GetComponent<SpriteRenderer>();
        if (face == null) return;
        var was = face.color;
        // Four fifths of the way to red at the same alpha: white (1, 1, 1) becomes about (0.96,
        // 0.44, 0.42).
        face.color = Color.Lerp(was, new Color(0.95f, 0.3f, 0.28f, was.a), 0.8f);
        Tween.ColorTo(face.gameObject, Tween.Args("color", was, "time", 0.6f, "easetype", EaseType.easeInQuad, "includechildren", false));
    }
}
