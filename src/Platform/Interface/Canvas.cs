namespace Barnrunner.Platform;

/// <summary>Marks the root of an interface: its children with <see cref="UiRect"/> are drawn over the scene.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders draw on top and take input first.</summary>
    public int Order { get; set; }
}
