namespace Nivra.Game;

// The one-per-scene components keep their instance in the game's RunContext; a destroyed
// one (the scene was left) is looked up again in the current scene.
public static class Instances
{
    public static T? Cached<T>(ref T? instance) where T : Component
    {
        if (instance != null && instance.IsAlive) return instance;
        return instance = Component.FindObjectOfType<T>();
    }
}
