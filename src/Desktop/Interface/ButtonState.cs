namespace Barnrunner.Desktop;

/// <summary>The look a button shows.</summary>
public enum ButtonState { Normal, Hovered, Pressed, Disabled }
