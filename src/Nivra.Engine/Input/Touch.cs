using System.Numerics;

namespace Nivra.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }

public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);
