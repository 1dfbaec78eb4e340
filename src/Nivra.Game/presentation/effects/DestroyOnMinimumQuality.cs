namespace Nivra.Presentation;

// An object kept only above the lowest quality (the storm's snow, the table's ornaments).
// It is looked at as soon as it is laid (the quality is settled before a scene is built):
// an object laid hidden, as the snow is until the storm comes near, never starts.
public sealed class DestroyOnMinimumQuality : Component
{
    public override void Awake()
    {
        if (Application.qualityLevel == 0) Destroy(gameObject);
    }
}
