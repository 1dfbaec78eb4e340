namespace Nivra.Engine;

// What the backend draws, kept up to date as components are added and destroyed, so a
// drawn frame walks the renderers (sprites, texts, lines) and not every component.
public sealed partial class Runtime
{
    // Every live renderer, in execution order, creation order breaking ties; none destroyed.
    public IReadOnlyList<Component> Renderers => Swept(IndexOf<Renderer>());

    // The live components that move things for show only.
    public IReadOnlyList<Component> AmbientMotions => Swept(IndexOf<IAmbientMotion>());
}
