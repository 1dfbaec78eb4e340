global using System.Numerics;
global using Nivra.Engine;
global using Random = Nivra.Engine.Random;
global using Debug = Nivra.Engine.Debug;
global using Color = Nivra.Engine.Color;
global using Nivra.Game;
