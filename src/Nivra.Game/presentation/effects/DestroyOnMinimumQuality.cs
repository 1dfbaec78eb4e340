namespace Nivra.Presentation;

// An object kept only above the lowest quality (the storm's snow, the table's ornaments).
public sealed class DestroyOnMinimumQuality : Component
{
    public override void Start()
    {
        if (Application.qualityLevel == 0) Destroy(gameObject);
    }
}
