namespace Barnrunner.Game;

/// <summary>
/// One interface language: its code (also the name of its text file under "Languages/"), its
/// number on the flag panel, and its own name as a language menu shows it.
/// </summary>
public sealed record Language(string Code, int FlagNumber, string NativeName, bool RightToLeft = false);
