using Nivra.Progress;

namespace Nivra.Presentation;

// An object for one kind of screen only: true keeps it for the mouse, false for touch.
public sealed class DestroyOnMobile : Component
{
    public bool DestroyMobile = true;

    // Looked at before the object is ever drawn; a layout that sets the flag looks at once.
    public override void Start() => Check();

    public void Check()
    {
        if (GLOBALS.MOBILE == DestroyMobile && !gameObject.IsDestroyed) Destroy(gameObject);
    }

    public static void Only(GameObject obj, bool mouse) =>
        obj.AddComponent<DestroyOnMobile>().Configure(mouse);

    void Configure(bool mouse)
    {
        DestroyMobile = mouse;
        Check();
    }
}
