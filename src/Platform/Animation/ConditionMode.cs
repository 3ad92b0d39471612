namespace Barnrunner.Platform;

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode { IsTrue, IsFalse, Equals, NotEqual, Greater, Less, Triggered }
