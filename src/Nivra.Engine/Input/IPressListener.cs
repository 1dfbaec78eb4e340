namespace Nivra.Engine;

// A component that hears every press nothing captured, wherever it lands, after the object
// under the pointer (a table that reads a press on its cards itself).
public interface IPressListener
{
    void OnPress(PointerPress press);
}
