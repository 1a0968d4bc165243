namespace Decant.Engine;

/// <summary>
/// One save trouble: the file it is about, where the old file is kept when it was moved aside, and what
/// went wrong in the system's words.
/// </summary>
public sealed record SaveNotice(SaveTrouble Trouble, string File, string? KeptAt = null, string Detail = "");
