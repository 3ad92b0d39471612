namespace Barnrunner.Game.Tests.Fixtures;

/// <summary>Which runner a <see cref="RunnerScene"/> is built with.</summary>
public enum Variant { Rooster, Can, Prens, Skate }
