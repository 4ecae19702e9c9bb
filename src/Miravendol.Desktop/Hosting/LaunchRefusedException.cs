namespace Miravendol.Desktop.Hosting;

/// <summary>The run cannot start as asked; the message says why (the program prints it and ends with exit code 2).</summary>
public sealed class LaunchRefusedException(string message) : Exception(message);
