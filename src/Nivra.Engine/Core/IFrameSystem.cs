namespace Nivra.Engine;

// A facility stepped once a frame after the components (tweens, for instance).
public interface IFrameSystem
{
    void Frame(float deltaTime, float unscaledDeltaTime);
    void ObjectDestroyed(GameObject obj);
}
