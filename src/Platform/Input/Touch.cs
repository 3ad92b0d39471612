using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>One finger on the screen; position in pixels, origin bottom-left.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position);
