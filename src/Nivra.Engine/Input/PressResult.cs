namespace Nivra.Engine;

// What a capture did with a press: kept it for itself, or let it go on to the object
// under the pointer.
public enum PressResult { PassOn, Taken }
