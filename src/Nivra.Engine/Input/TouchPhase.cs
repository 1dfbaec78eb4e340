/*
 * Gives the stage a touch is in; a default value reads Began.
 */
namespace Nivra.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }
