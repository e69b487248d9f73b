namespace BridalStudio;

/// <summary>A bad command line; the message names the option.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
