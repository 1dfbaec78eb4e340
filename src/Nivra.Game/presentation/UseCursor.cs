/*
 * Switches an icon and its disc on or off through the static SetCursorActive, which finds the
 * cursor in the scene and does nothing when there is none. While active is set, Update moves the
 * object after the pointer each frame.
 */
using Nivra.Cards;

namespace Nivra.Presentation;

// While a resource is being placed, the pointer carries its icon.
public sealed class UseCursor : Component
{
    public const string NAME = "USE CURSOR";
    static readonly Vector3 Offset = new(0.32f, -0.32f, 0f);
    const float Z = -6f;

    public SpriteRenderer? icon;
    public SpriteRenderer? disc;
    public bool active;

    public static UseCursor? Instance() => FindObjectOfType<UseCursor>();

    public static void SetCursorActive(bool on, string iconId)
    {
        var cursor = Instance();
        if (cursor == null) return;
        cursor.active = on;
        if (cursor.icon != null) cursor.icon.enabled = on;
        if (cursor.disc != null) cursor.disc.enabled = on;
        if (!on) return;
        if (cursor.icon != null)
        {
            cursor.icon.sprite = CardLook.Icon(iconId);
            cursor.icon.color = iconId == Notation.DEATH ? new Color(1f, 0.45f, 0.4f) : CardLook.ResourceColor(iconId);
        }
        // Placed at once, so that it does not appear where it was last left until the next Update.
        cursor.Follow();
    }

    public override void Update()
    {
        if (active) Follow();
    }

    void Follow()
    {
        var camera = Camera.main;
        if (camera == null) return;
        var at = camera.ScreenToWorldPoint(Input.mousePosition) + Offset;
        // The depth is fixed, whatever z the camera's conversion gives.
        transform.position = new Vector3(at.X, at.Y, Z);
    }
}
