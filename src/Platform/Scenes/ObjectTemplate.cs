namespace Barnrunner.Platform;

/// <summary>
/// A template that spawning copies: a name and the code that fills a fresh object with its
/// components and children. The object arrives at the requested position and rotation.
/// </summary>
public sealed record ObjectTemplate(string Name, Action<SceneObject> Build);
