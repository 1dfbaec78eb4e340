namespace Nivra.Presentation;

// On a very wide screen (twice as wide as high, and more) the table keeps its height and
// gains room at its sides: the notes and labels that carry words grow to be read.
public sealed class ResizeForTallScreen : Component
{
    public const float WIDE = 2.1f, SCALE = 1.22f;

    public override void Start()
    {
        if (IsWide(Screen.width, Screen.height)) transform.localScale = new Vector3(SCALE, SCALE, SCALE);
    }

    public static bool IsWide(int width, int height) => height > 0 && (float)width / height >= WIDE;
}
