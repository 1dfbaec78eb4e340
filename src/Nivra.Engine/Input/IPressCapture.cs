namespace Nivra.Engine;

// A component that takes the pointer while it stands (an open choice): it hears every
// press first, before the object under the pointer.
public interface IPressCapture
{
    PressResult OnPress(PointerPress press);
}
