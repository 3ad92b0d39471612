namespace Barnrunner.Platform;

/// <summary>How a body moves: by the simulation, only when code moves it, or never.</summary>
public enum BodyKind { Dynamic, Kinematic, Static }
