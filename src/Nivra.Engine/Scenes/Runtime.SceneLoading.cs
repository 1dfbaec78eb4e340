namespace Nivra.Engine;

// Scenes by name. Loading one destroys the objects of the current scene except those
// marked to survive, builds the new one in one creation batch and raises SceneLoaded.
public sealed partial class Runtime
{
    readonly Dictionary<string, Action> sceneBuilders = new(StringComparer.Ordinal);
    string? pendingScene;

    public event Action<string>? SceneLoaded;

    public void RegisterScene(string name, Action build) => sceneBuilders[name] = build;

    // A build without that scene, for a world that must do without it.
    public void UnregisterScene(string name) => sceneBuilders.Remove(name);

    // Inside a frame the load happens at the end of it; outside, at once.
    public void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
        {
            Debug.LogWarning($"Scene \"{name}\" is not registered");
            return;
        }
        pendingScene = name;
        if (!inFrame) FinishSceneLoad();
    }

    void FinishSceneLoad()
    {
        var name = pendingScene;
        pendingScene = null;
        if (name == null) return;
        foreach (var o in ActiveScene.objects) destroyQueue.Add(o);
        delayedDestroys.RemoveAll(d => d.obj.scene == ActiveScene);
        CommitDestroys();
        ActiveScene = new Scene(name);
        using (Batch()) sceneBuilders[name]();
        SceneLoaded?.Invoke(name);
    }
}
