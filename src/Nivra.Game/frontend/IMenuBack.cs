namespace Nivra.Frontend;

// What Escape presses on a menu screen: the way back from it.
public interface IMenuBack
{
    bool IsAlive { get; }
    void GoBack();
}
