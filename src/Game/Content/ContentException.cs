namespace ForgeArena.Game.Content;

/// <summary>A level data file that cannot be used; the message names the file, the entry and the field, on one line.</summary>
public sealed class ContentException(string message) : Exception(message.ReplaceLineEndings(" "));
