namespace Barnrunner.Content;

/// <summary>A sprite the game draws at start-up: its name and its size in pixels at scale 1.</summary>
public readonly record struct SpriteSize(string Name, int Width, int Height);
