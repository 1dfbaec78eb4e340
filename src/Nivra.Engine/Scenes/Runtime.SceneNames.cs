namespace Nivra.Engine;

public sealed partial class Runtime
{
    // Whether a scene of that name can be loaded, so a caller can choose another before asking.
    public bool HasScene(string name) => name != null && sceneBuilders.ContainsKey(name);
}
