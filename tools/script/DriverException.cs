namespace Ostrel.Tools;

/// <summary>The game did not let the driver do what a script or a test asked.</summary>
public sealed class DriverException(string message) : Exception(message);
