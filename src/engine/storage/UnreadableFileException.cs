namespace Ostrel.Engine;

/// <summary>A file that is refused as it is, before any of it is read: not a regular file, or too large for its kind.</summary>
public sealed class UnreadableFileException(string message) : IOException(message);
