namespace Barnrunner.Platform;

/// <summary>Kinds of animation parameters.</summary>
public enum ParameterKind { Bool, Int, Trigger }
