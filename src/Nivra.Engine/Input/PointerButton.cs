/*
 * Tells presses apart by button, numbered as Input's button methods number them.
 */
namespace Nivra.Engine;

public enum PointerButton { Primary = 0, Secondary = 1, Middle = 2 }
